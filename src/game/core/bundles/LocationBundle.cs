using System.IO.Compression;
using System.Text;

namespace Savannah.Game.Core;

/// <summary>
/// An opened bundle, whose scene can be loaded until it is disposed of. The file is a zip with the location's
/// document at its root, named after the scene. It holds data only, and is never unpacked to the disk.
/// </summary>
public sealed class LocationBundle : IDisposable
{
    private const string DocumentExtension = ".json";
    private const int LargestDocument = 16 << 20;

    private LocationBundle(SceneRecipe recipe)
    {
        SceneName = recipe.Name;
        Scenes.Register(recipe);
    }

    public string SceneName { get; }

    /// <summary>Null, with a warning, when the file is not a bundle that this game can play.</summary>
    public static LocationBundle? Open(string path)
    {
        try
        {
            using ZipArchive archive = ZipFile.OpenRead(path);
            return new LocationBundle(ReadRecipe(archive));
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"{path} is not a location: {exception.Message}");
            return null;
        }
    }

    public void Dispose() => Scenes.Unregister(SceneName);

    private static SceneRecipe ReadRecipe(ZipArchive archive)
    {
        if (!archive.Entries.All(entry => BundleUtils.IsValidName(entry.FullName)))
            throw new InvalidDataException("An entry's name is not one plain path segment.");

        ZipArchiveEntry document = archive.Entries.First(entry => Path.GetExtension(entry.Name) == DocumentExtension);
        string sceneName = Path.GetFileNameWithoutExtension(document.Name);
        if (Scenes.Names.Contains(sceneName))
            throw new InvalidDataException($"It would replace the scene '{sceneName}'.");

        BundleReader reader = Assets.Load<BundleReader>(BundleReader.Path)
            ?? throw new InvalidOperationException("The content has no reader for bundles.");
        return reader.Read(sceneName, ReadText(document)) with { Name = sceneName };
    }

    private static string ReadText(ZipArchiveEntry entry)
    {
        if (entry.Length > LargestDocument)
            throw new InvalidDataException("The document is too large.");

        byte[] bytes = new byte[entry.Length];
        using Stream stream = entry.Open();
        stream.ReadExactly(bytes);
        return Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
    }
}
