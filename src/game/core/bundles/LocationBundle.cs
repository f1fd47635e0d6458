using System.IO.Compression;
using System.Text;

namespace Savannah.Game.Core;

/// <summary>
/// An opened bundle, whose scene can be loaded until it is disposed of. The file is a flat zip of the location's
/// text files, and gives its own name to the scene. It holds data only, and is never unpacked to the disk.
/// </summary>
public sealed class LocationBundle : IDisposable
{
    /// <summary>The most that a bundle may unpack to, in bytes.</summary>
    private const int LargestContent = 16 << 20;

    private LocationBundle(SceneRecipe recipe)
    {
        SceneName = recipe.Name;
        Scenes.Register(recipe);
    }

    public string SceneName { get; }

    /// <summary>Null, with a warning, when the file is not a bundle that this game can play.</summary>
    public static LocationBundle? Open(string path) =>
        TryRead(path) is { } recipe ? new LocationBundle(recipe) : null;

    /// <summary>Whether the file is a bundle that this game can play. A matching digest doesn't make it one.</summary>
    public static bool IsLocation(string path) => TryRead(path) is not null;

    private static SceneRecipe? TryRead(string path)
    {
        try
        {
            using ZipArchive archive = ZipFile.OpenRead(path);
            return ReadRecipe(Path.GetFileNameWithoutExtension(path), archive);
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"{path} is not a location: {exception.Message}");
            return null;
        }
    }

    public void Dispose() => Scenes.Unregister(SceneName);

    private static SceneRecipe ReadRecipe(string sceneName, ZipArchive archive)
    {
        if (!archive.Entries.All(entry => BundleUtils.IsValidName(entry.FullName)))
            throw new InvalidDataException("An entry's name is not one plain path segment.");
        if (archive.Entries.Sum(entry => entry.Length) > LargestContent)
            throw new InvalidDataException("It is too large.");
        if (Scenes.Names.Contains(sceneName))
            throw new InvalidDataException($"It would replace the scene '{sceneName}'.");

        BundleReader reader = Assets.Load<BundleReader>(BundleReader.Path)
            ?? throw new InvalidOperationException("The content has no reader for bundles.");
        return reader.Read(sceneName, archive.Entries.ToDictionary(entry => entry.Name, ReadText));
    }

    private static string ReadText(ZipArchiveEntry entry)
    {
        byte[] bytes = new byte[entry.Length];
        using Stream stream = entry.Open();
        stream.ReadExactly(bytes);
        return Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
    }
}
