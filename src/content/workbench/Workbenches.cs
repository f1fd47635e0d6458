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

    /// <summary>What a workbench without land needs. Escape ends it.</summary>
    public static void AddEssentials(Scene scene)
    {
        SceneObject essentials = scene.Add("Essentials");
        essentials.Add<AdditiveSceneLoader>();
        essentials.Add<TestSceneScript>();
        essentials.Add<QuitOnEscapeOrBack>();
    }

    public static SceneObject AddTrigger(SceneObject owner, float radius)
    {
        owner.Layer = Layers.Zone;
        owner.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (radius, true));
        return owner;
    }

    /// <summary>Shows the last lines of the log.</summary>
    public static void AddLog(this Widget parent, Place place, int lines) => parent.Plate("Log", place)
        .Value("Lines", Place.Fill(16, 10, 16, 10), size: 17, Alignment.TopLeft).Verbatim()
        .SceneObject.Add<LogView>(view => view.LineCount = lines);
}
