namespace Savannah.Game.Ui;

/// <summary>Makes terms of the texts that arrive in downloaded documents.</summary>
public static class LocalizerHelper
{
    public const string LocalizeObjectName = "RuntimeLanguageSource";

    private static readonly List<TempTermData> CachedTerms = [];

    private static SceneObject? _source;

    /// <summary>Notes a term. It is translated from the next <see cref="GenerateLocalization"/> on.</summary>
    public static void AddDataTerms(string key, List<LocalizedTerm> terms) =>
        CachedTerms.Add(new TempTermData(key, terms));

    /// <summary>Offers every term noted so far, for as long as the active scene lasts.</summary>
    public static void GenerateLocalization()
    {
        if (_source.Exists())
        {
            // Destruction is deferred, and until then the old texts would hide the new.
            _source.SetActive(false);
            _source.Destroy();
        }

        _source = new SceneObject(LocalizeObjectName);
        _source.Add<TermSource>(source => source.Table = BuildTable());
    }

    private static TermTable BuildTable()
    {
        var table = new TermTable { Languages = [.. Localization.Languages] };
        foreach ((string key, List<LocalizedTerm> terms) in CachedTerms)
        {
            table.Add(key);
            foreach (LocalizedTerm term in terms)
            {
                if (table.Languages.Contains(term.Locale))
                    table.Set(key, term.Locale, term.Value);
                else
                    Log.ErrF("Language index not found for code: {0}", term.Locale);
            }
        }

        return table;
    }

    private sealed record TempTermData(string Key, List<LocalizedTerm> Terms);
}
