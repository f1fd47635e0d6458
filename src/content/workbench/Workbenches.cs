namespace Savannah.Content;

/// <summary>What workbench scenes are built on.</summary>
public static class Workbenches
{
    /// <summary>The bare land of the tutorial's valley, playable, with whatever a workbench adds to it.</summary>
    public static SceneRecipe Valley(string name, Action<Scene> furnish) => new(name, report =>
    {
        Dictionary<string, string> files = Locations.FilesOf("tutorial")
            .Where(file => file.Key is "land.json" or "play.json" or "wildlife.json").ToDictionary();
        return Locations.Recipe(name, LocationReader.Read(files)).Prepare(report) + furnish;
    });
}
