namespace Savannah.Content;

/// <summary>
/// Everything that a location's files say. Lengths are in metres, angles in degrees clockwise from north, and a point
/// is [east, north] from the middle. All water lies at height 0.
/// </summary>
public sealed class LocationData
{
    public int Seed { get; set; }

    public TerrainData Terrain { get; } = new();

    public PaletteData Palette { get; } = new();

    public SkyData Sky { get; } = new();

    [MaxLength(12)]
    public List<CourseData> Waters { get; } = [];

    [MaxLength(32)]
    public List<CourseData> Paths { get; } = [];

    [MaxLength(200)]
    public List<PlaceData> Places { get; } = [];

    [MaxLength(500)]
    public List<PropData> Props { get; } = [];

    [MaxLength(80)]
    public List<ScatterData> Scatter { get; } = [];

    [MaxLength(1000)]
    public List<PlacementData> Placements { get; } = [];

    public PlaceData Place(string name) =>
        Places.Find(place => place.Name == name)
            ?? throw new InvalidDataException($"There is no place named '{name}'.");

    /// <summary>Where something is, counted from the middle of the location.</summary>
    public Vector2 PointOf(SiteData site) => site.Place is null ? site.At : Place(site.Place).At + site.At;
}
