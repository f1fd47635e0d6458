namespace Savannah.Content;

/// <summary>Every text of the game: the JSON files of this folder, one for each feature.</summary>
public static class Terms
{
    private const string Folder = "terms/";

    /// <summary>The text of each file, by its name.</summary>
    public static IEnumerable<(string Name, string Json)> Files =>
        EmbeddedText.NamesIn(Folder).Select(name => (name, EmbeddedText.Read(name)));

    public static void Install()
    {
        var table = new TermTable { Languages = ["en", "ru"] };
        foreach ((_, string json) in Files)
            table.AddJson(json);
        Localization.AddSource(table);
    }
}
