/*
 * Looks a term up in the tables in the order they were added, first in the current language, then
 * in the first language of the first table.
 */
namespace Savannah.Engine;

/// <summary>One world's term tables and language.</summary>
internal sealed class Translator(string wantedLanguage)
{
    private readonly List<string> _languagesWithoutSource = ["en"];
    private string _wanted = wantedLanguage;

    public event Action? Changed;

    public List<TermTable> Sources { get; } = [];

    public HashSet<string> MissingTerms { get; } = [];

    public List<string> Languages =>
        Sources is [{ Languages.Count: > 0 } builtIn, ..] ? builtIn.Languages : _languagesWithoutSource;

    public string Language
    {
        // The wish is checked on each read, so one that isn't offered yet takes effect once the
        // first source lists it.
        get => Languages.Contains(_wanted) ? _wanted : Languages[0];
        set
        {
            _wanted = value;
            AnnounceChange();
        }
    }

    public string? Find(string term) => Find(term, Language) ?? Find(term, Languages[0]);

    public void AnnounceChange() => Guard.Raise(Changed, static listener => listener());

    private string? Find(string term, string language)
    {
        foreach (TermTable source in Sources)
        {
            // An empty text counts as found and ends the search; only null moves on.
            if (source.Find(term, language) is { } text)
                return text;
        }

        return null;
    }
}
