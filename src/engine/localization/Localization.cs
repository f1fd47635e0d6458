namespace Savannah.Engine;

/// <summary>Turns terms into text in the player's language.</summary>
public static class Localization
{
    /// <summary>The language or the set of terms has changed, so translated texts are out of date.</summary>
    public static event Action Changed
    {
        add => Translator.Changed += value;
        remove => Translator.Changed -= value;
    }

    /// <summary>The code of the current language: the system's if the game speaks it, else the game's first.</summary>
    public static string Language
    {
        get => Translator.Language;
        set => Translator.Language = value;
    }

    /// <summary>The codes of the languages of the first source, which is the one built into the game.</summary>
    public static IReadOnlyList<string> Languages => Translator.Languages;

    /// <summary>Every term that was asked for and not found. The content check wants this empty.</summary>
    public static IReadOnlyCollection<string> MissingTerms => Translator.MissingTerms;

    private static Translator Translator => World.Current.Translator;

    /// <summary>The text of a term. A term that no source holds stands for itself, and is noted as missing.</summary>
    public static string Translate(string? term)
    {
        if (string.IsNullOrEmpty(term))
            return "";
        if (Translator.Find(term) is { } text)
            return text;

        if (Translator.MissingTerms.Add(term))
            EngineLog.Warning($"There is no term '{term}'.");
        return term;
    }

    public static bool Has(string term) => Translator.Find(term) is not null;

    /// <summary>Of the sources that hold a term, the one added first is used.</summary>
    public static void AddSource(TermTable source)
    {
        Translator.Sources.Add(source);
        Translator.AnnounceChange();
    }

    /// <summary>Texts that were translated from the source stay as they are.</summary>
    public static void RemoveSource(TermTable source) => Translator.Sources.Remove(source);
}
