namespace Savannah.Content;

/// <summary>All the copies of one scenery model that appear from the same quality up.</summary>
internal sealed record SceneryBatch(string Kind, QualityLevel Quality, SceneryModel Model, ScatterInstance[] Copies);

/// <summary>
/// Strews scenery by a location's rules. Each rule tries one spot in every square of a grid, chosen by the square
/// alone, so a new placement moves nothing but what stood in its way.
/// </summary>
internal sealed class SceneryScatter(Land land)
{
    private const float SquareMetresPerHectare = 10_000;

    /// <summary>No scenery stands further than this past the boundary, in metres.</summary>
    private const float Hinterland = 28;

    private readonly TakenGround _taken = new();

    /// <summary>Half the width of the square that a rule covers, in metres.</summary>
    public static float ReachOf(ScatterData rule, TerrainData terrain) =>
        rule.Radius ?? terrain.Size / 2 + Math.Clamp(rule.Edge.Y, 0, Hinterland);

    public static float SpacingOf(ScatterData rule) => MathF.Sqrt(SquareMetresPerHectare / rule.PerHectare);

    public List<SceneryBatch> Strew(QualityLevel quality)
    {
        LocationData data = land.Data;
        foreach (PlaceData place in data.Places)
            _taken.Take(place.At, place.Radius);
        foreach (PlacementData placement in data.Placements)
            _taken.Take(data.PointOf(placement), placement.Clear);
        foreach (PropData prop in data.Props)
            _taken.Take(data.PointOf(prop), SceneryKinds.All[prop.Kind].Footprint * prop.Scale);

        // Things that take up room get it in the order of their rules; ground cover can be strewn all at once.
        var copies = new List<ScatterInstance>[data.Scatter.Count];
        ILookup<bool, int> rules = Enumerable.Range(0, copies.Length)
            .Where(i => data.Scatter[i].Quality <= quality)
            .ToLookup(i => SceneryKinds.All[data.Scatter[i].Kind].IsCover);
        foreach (int i in rules[false])
            copies[i] = Follow(data.Scatter[i], data.Seed + i * 16);
        Parallel.ForEach(rules[true], i => copies[i] = Follow(data.Scatter[i], data.Seed + i * 16));

        return [.. rules[false].Concat(rules[true])
            .GroupBy(i => (data.Scatter[i].Kind, data.Scatter[i].Quality), i => copies[i])
            .SelectMany(kind => Batch(kind.Key.Kind, kind.Key.Quality, [.. kind.SelectMany(list => list)]))];
    }

    private static IEnumerable<SceneryBatch> Batch(string name, QualityLevel quality, ScatterInstance[] copies)
    {
        SceneryKind kind = SceneryKinds.All[name];
        return copies.GroupBy(copy => (int)(copy.Yaw * 100) % kind.Variants)
            .Select(variant => new SceneryBatch(name, quality, kind.Model(variant.Key), [.. variant]));
    }

    private List<ScatterInstance> Follow(ScatterData rule, int seed)
    {
        SceneryKind kind = SceneryKinds.All[rule.Kind];
        Vector2 centre = land.Data.PointOf(rule);
        float spacing = SpacingOf(rule);
        int squares = (int)MathF.Ceiling(ReachOf(rule, land.Data.Terrain) / spacing);
        List<ScatterInstance> copies = [];
        for (int row = -squares; row <= squares; row++)
        {
            for (int column = -squares; column <= squares; column++)
            {
                Vector2 offset = new Vector2(column + Roll(0) - 0.5f, row + Roll(1) - 0.5f) * spacing;
                Vector2 point = centre + offset;
                float scale = float.Lerp(rule.Scale.X, rule.Scale.Y, Roll(2)), radius = kind.Footprint * scale;
                if (offset.Length() > rule.Radius || !Suits(rule, point, Roll(3)) || !Claim(kind, point, radius))
                    continue;

                Vector3 position = kind.Floats ? land.SurfaceAt(point)
                    : kind.IsCover ? land.GroundAt(point)
                    : land.Footing(point, radius);
                copies.Add(new ScatterInstance(position, Roll(4) * 360, scale, TintOf(kind, point, Roll(5))));

                float Roll(int die) => (Noise.Hash(column, row, seed + die) + 1) / 2;
            }
        }

        return copies;
    }

    private bool Suits(ScatterData rule, Vector2 point, float luck)
    {
        float shore = land.SampleNear(point).Shore;
        if (shore < rule.Shore.X || shore > rule.Shore.Y)
            return false;

        // Luck frays the edges of the patches.
        float patch = Noise.Smooth(point / rule.Patch, land.Data.Seed + (int)rule.Patch) + (luck - 0.5f) * 0.25f;
        if (rule.Cover < 1 && patch > (rule.Cover - 0.5f) * 1.5f)
            return false;

        float beyond = land.Shape.Beyond(point);
        return beyond >= rule.Edge.X && beyond <= MathF.Min(rule.Edge.Y, Hinterland)
            && land.NormalAt(point).Y >= MathF.Cos(rule.MaxSlope * Maths.DegreesToRadians);
    }

    private bool Claim(SceneryKind kind, Vector2 point, float radius)
    {
        GroundSample ground = land.SampleNear(point);
        if (kind.IsCover)
            return kind.Shading != Shading.Foliage || kind.Floats || ground.Earth > 0.3f;
        if (ground.Path < radius + 1 || !_taken.IsFree(point, radius))
            return false;

        _taken.Take(point, radius);
        return true;
    }

    private Color TintOf(SceneryKind kind, Vector2 point, float luck) => kind.TakesGroundColor
        ? Color.Lerp(land.ColorNear(point), luck < 0.5f ? land.Data.Palette.Grass : land.Data.Palette.DryGrass, 0.4f)
            .Shaded(1.14f + luck * 0.12f)
        : new Color(1 - luck * 0.12f, 1 - luck * 0.06f, 0.95f);
}
