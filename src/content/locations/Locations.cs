namespace Savannah.Content;

/// <summary>Turns folders of location files into scenes, whether they are built in or downloaded.</summary>
public static class Locations
{
    public static void Install()
    {
        StoneRing.Install();
        Waterfall.Install();
        Register(CoreConfig.GameScene, "savannah");
        Register(CoreConfig.HomeScene, "home");
        Register(CoreConfig.TutorialScene, "tutorial");
        Assets.Register(BundleReader.Path, () => new BundleReader((name, files) =>
            Recipe(name, PlayableLocation.Require(LocationReader.Read(files)))));
    }

    /// <summary>The texts of the files in one of the content's location folders, by their names.</summary>
    public static Dictionary<string, string> FilesOf(string folder) =>
        EmbeddedText.NamesIn($"locations/{folder}{Path.DirectorySeparatorChar}")
            .ToDictionary(name => Path.GetFileName(name), EmbeddedText.Read);

    /// <summary>The scene of a location that <see cref="LocationReader"/> has read.</summary>
    public static SceneRecipe Recipe(string sceneName, LocationData data) =>
        new(sceneName, report => new LocationBuilder(data, report).Fill);

    /// <summary>The scene of a built-in folder, which is read only when the scene is loaded.</summary>
    public static SceneRecipe Recipe(string sceneName, string folder) =>
        new(sceneName, report => new LocationBuilder(LocationReader.Read(FilesOf(folder)), report).Fill);

    private static void Register(string sceneName, string folder) => Scenes.Register(Recipe(sceneName, folder));
}
