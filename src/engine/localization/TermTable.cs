using System.Text.Json;

namespace Savannah.Engine;

/// <summary>Terms and their translations, by language code.</summary>
public sealed class TermTable
{
    private readonly Dictionary<string, Dictionary<string, string>> _terms = [];

    /// <summary>The codes of the languages, such as "en". The first stands in where a translation is missing.</summary>
    public List<string> Languages { get; init; } = [];

    public IReadOnlyCollection<string> Terms => _terms.Keys;

    /// <summary>Adds a term without translations, unless it is here already.</summary>
    public void Add(string term) => _terms.TryAdd(term, []);

    public void Set(string term, string language, string text)
    {
        Add(term);
        _terms[term][language] = text;
    }

    /// <summary>
    /// Adds the terms of a document like <c>{ "PlayKey": { "en": "Play", "ru": "Играть" } }</c>.
    /// </summary>
    public void AddJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (JsonProperty term in document.RootElement.EnumerateObject())
        {
            foreach (JsonProperty translation in term.Value.EnumerateObject())
                Set(term.Name, translation.Name, translation.Value.GetString() ?? "");
        }
    }

    /// <summary>The term's text in exactly that language, or null.</summary>
    public string? Find(string term, string language) => _terms.GetValueOrDefault(term)?.GetValueOrDefault(language);
}
