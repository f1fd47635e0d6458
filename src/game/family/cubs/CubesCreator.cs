/*
 * Spawns animals at the cubs' marker from the data in CubSystem: OnStart handles the cubs already
 * there, and OnCubAdded brings later ones while this component is enabled. AddCub keeps each
 * animal in _cubes under its cub's id, where GetCub looks it up.
 */
using System.Globalization;

namespace Savannah.Game.Family;

/// <summary>Gives every living cub an animal at home.</summary>
public sealed class CubesCreator : Component
{
    public const string CubPath = GameFamilySpawner.CubPath;

    private readonly Dictionary<int, SceneObject> _cubes = [];

    public static CubesCreator? Instance { get => field.IfExists(); private set; }

    public void AddCub(CubData data)
    {
        if (AppModel.ResourceManager.Load<Template>(CubPath) is { } template
            && Utils.FindMarkerTransform(GameFamilySpawner.CubsMarker) is { } place)
            _cubes[data.Id] = template.Instantiate(place.Position, place.Rotation, null, cub => ConfigCub(cub, data));
    }

    /// <summary>
    /// Throws for an id that AddCub has not spawned, as when the template or the marker was
    /// missing.
    /// </summary>
    public SceneObject GetCub(int id) => _cubes[id];

    /// <summary>The animal stays until the scene is next loaded.</summary>
    public bool RealeaseCub(int id)
    {
        // The entry in _cubes is kept, so GetCub still finds the animal afterwards.
        CubSystem.ReleaseCub(id);
        SimpleQuestSystem.Instance?.RegisterItem(SimpleQuestSystem.Instance.ReleaseCub);
        return true;
    }

    public void ReleaseCurrentCub() => RealeaseCub(CubSystem.CurrentCubId);

    protected override void OnWake() => Instance = this.KeepFirst(Instance);

    protected override void OnEnable() => CubSystem.OnCubAdded += AddCub;

    protected override void OnStart()
    {
        foreach (int id in CubSystem.GetCubIds())
            AddCub(CubSystem.GetCubeById(id));
    }

    protected override void OnDisable() => CubSystem.OnCubAdded -= AddCub;

    private static void ConfigCub(SceneObject cub, CubData data)
    {
        // CubController reads the name and CubEmotionsController the id in their OnStart, so both
        // must be set before then.
        cub.Require<Stats>().Name = data.CubName;
        cub.Require<CubController>().CubId = data.Id;
        cub.Require<CubIdHolder>().Id = data.Id.ToString(CultureInfo.InvariantCulture);
    }
}
