namespace Savannah.Game.Ui;

/// <summary>Turns a term's key into text in the player's language. The game's own keys end in "Key".</summary>
public static class Localizer
{
    public static string Localize(string key) => Localization.Translate(key);

    /// <summary>A term with values in place of its "{0}", "{1}" and so on.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(Localize(key), values);

    public static string GetCurrentLanguageCode() => Localization.Language;
}
