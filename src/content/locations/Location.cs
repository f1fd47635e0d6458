namespace Savannah.Content;

/// <summary>
/// The land of a loaded scene: its heights, named places and map, and the objects that were placed on it.
/// </summary>
public sealed class Location : Component
{
    private readonly Dictionary<string, SceneObject> _named = [];

    /// <summary>The square, in x and z, that <see cref="Map"/> shows. Animals cannot leave it.</summary>
    public Rect Area => LocationMap.AreaOf(Land);

    /// <summary>The land from above, with north (+z) at the top. It is drawn when first asked for.</summary>
    public Picture Map => field ??= LocationMap.Draw(Land, Scenery);

    public LocationData Data => Land.Data;

    /// <summary>
    /// The object whose collider is the surface of all water. An animal is inside it while it wades or swims.
    /// </summary>
    public SceneObject Water => WaterObject;

    internal Land Land { get; set; } = null!;

    internal IReadOnlyList<SceneryBatch> Scenery { get; set; } = [];

    internal SceneObject WaterObject { get; set; } = null!;

    /// <summary>The ground at [east, north]. Where it is below 0, that is the depth of the water.</summary>
    public Vector3 GroundAt(Vector2 point) => Land.GroundAt(point);

    /// <summary>The ground at [east, north], or the surface of the water that covers it.</summary>
    public Vector3 SurfaceAt(Vector2 point) => Land.SurfaceAt(point);

    /// <summary>The middle of a named place.</summary>
    public Vector3 Place(string name) => SurfaceAt(Data.Place(name).At);

    /// <summary>The object of the placement with that name.</summary>
    public SceneObject Find(string name) =>
        _named.GetValueOrDefault(name) ?? throw new InvalidDataException($"No placement is named '{name}'.");

    internal void Populate()
    {
        List<Action> builders = [];
        foreach (PlacementData placement in Data.Placements)
        {
            var kind = Placeable.At(placement.Template);
            SceneObject target =
                kind.Create(placement, SurfaceAt(Data.PointOf(placement)) + Vector3.Up * placement.Lift);
            _named.TryAdd(target.Name, target);
            builders.Add(() => kind.Build(target, placement, this));
        }

        builders.ForEach(build => build());
    }
}
