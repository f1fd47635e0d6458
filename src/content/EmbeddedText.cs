using System.Reflection;

namespace Savannah.Content;

/// <summary>The text files that are built into the content, by paths such as "terms/loading.json".</summary>
internal static class EmbeddedText
{
    private static Assembly Content => typeof(EmbeddedText).Assembly;

    public static IEnumerable<string> NamesIn(string folder) =>
        Content.GetManifestResourceNames().Where(name => name.StartsWith(folder, StringComparison.Ordinal)).Order();

    public static string Read(string name)
    {
        using var reader = new StreamReader(
            Content.GetManifestResourceStream(name) ?? throw new FileNotFoundException("No such content.", name));
        return reader.ReadToEnd();
    }
}
