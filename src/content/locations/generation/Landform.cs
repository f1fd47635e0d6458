namespace Savannah.Content;

/// <summary>What the ground is like at one point.</summary>
/// <param name="Shore">The distance to the waterline; negative in the water.</param>
/// <param name="Path">The distance to the edge of the nearest path; negative on it.</param>
/// <param name="Earth">Roughly the distance to the edge of bare earth; negative on it.</param>
internal readonly record struct GroundSample(float Height, float Shore, float Path, float Earth);

/// <summary>The land as a formula: a rolling plain with hills, closed in by cliffs and carved by water.</summary>
internal sealed class Landform(LocationData data)
{
    private const float LowestPlain = 0.9f;
    private const float FarFromWater = 50;
    private const float FarFromPath = 8;
    private const float LevellingWidth = 12;

    /// <summary>How much narrower than its ramp a hill's cliffs are.</summary>
    private const float CliffFraction = 0.16f;

    private readonly Course[] _waters = [.. data.Waters.Select(water => new Course(water))];
    private readonly Course[] _paths = [.. data.Paths.Select(path => new Course(path))];
    private readonly int _seed = data.Seed;

    /// <summary>The point of the boundary toward a compass angle, at height 0.</summary>
    public Vector3 BoundaryAt(float degrees)
    {
        Vector3 direction = Sculpture.Toward(degrees, 1);
        return direction * BoundaryRadius(new Vector2(direction.X, direction.Z));
    }

    /// <summary>How far a point lies outside the boundary; negative inside.</summary>
    public float Beyond(Vector2 point) =>
        point.Length() - BoundaryRadius(point == default ? Vector2.UnitX : Vector2.Normalize(point));

    public GroundSample Sample(Vector2 point)
    {
        (float shore, float depth) = Course.Nearest(_waters, point, FarFromWater);
        foreach (IslandData island in data.Terrain.Islands)
            shore = MathF.Max(shore, island.Radius - Vector2.Distance(point, island.At));
        shore += Noise.Layered(point / 11, _seed + 10) * 1.7f;

        float path = Course.Nearest(_paths, point, FarFromPath).Distance;
        float height = shore < 0 ? -depth * EaseOut(-shore / (2 + depth * 2.2f)) : DryHeight(point, shore);
        return new GroundSample(height, shore, path, DistanceToEarth(point, path));
    }

    private static float EaseOut(float t) => 1 - MathF.Pow(1 - Maths.Clamp01(t), 1.7f);

    private float BoundaryRadius(Vector2 direction)
    {
        Vector2 squared = direction * direction;
        float roundedSquare = 1 / MathF.Sqrt(MathF.Sqrt(Vector2.Dot(squared, squared)));
        float bays = 0.965f + 0.035f * Noise.Smooth(direction * 3.5f, _seed + 20);
        return data.Terrain.Size / 2 * float.Lerp(1, roundedSquare, 0.8f) * bays;
    }

    private float DryHeight(Vector2 point, float shore)
    {
        float height = Upland(point), wildness = 1;
        foreach (PlaceData place in data.Places)
        {
            float outside = Vector2.Distance(point, place.At) - place.Radius;
            if (!place.Level || outside > LevellingWidth)
                continue;

            float free = Maths.SmoothStep(0, MathF.Min(LevellingWidth, place.Radius + 3), outside);
            height = float.Lerp(Upland(place.At), height, free);
            wildness *= free;
        }

        height += Noise.Smooth(point / 3.1f, _seed + 30) * 0.13f * wildness;
        float bank = MathF.Min(4 + height * 3.6f, FarFromWater - 2);
        return height * EaseOut(shore / bank) + RimHeight(point) * Maths.SmoothStep(0, 7, shore);
    }

    private float Upland(Vector2 point)
    {
        float swell = MathF.Min(65, data.Terrain.Size / 3);
        float height = LowestPlain + data.Terrain.Roll * (Noise.Layered(point / swell, _seed) + 1) / 2;
        foreach (HillData hill in data.Terrain.Hills)
        {
            Vector2 offset = point - hill.At;
            float outside = offset.Length() - hill.Radius, slope = hill.Slope;
            if (outside > slope + 5)
                continue;

            if (hill.Ramp is { } ramp)
            {
                float bearing = MathF.Atan2(offset.X, offset.Y) * Maths.RadiansToDegrees;
                float sheer = Maths.SmoothStep(18, 65, MathF.Abs(Maths.DeltaAngle(bearing, ramp)));
                slope *= float.Lerp(1, CliffFraction, sheer);
                outside += Noise.Layered(point / 12, _seed + 40) * 5 * sheer;
            }

            height += hill.Height * Maths.SmoothStep(slope, 0, outside);
        }

        return height;
    }

    /// <summary>Two ragged steps of cliff with a shelf between them.</summary>
    private float RimHeight(Vector2 point)
    {
        float beyond = Beyond(point);
        if (beyond < -5)
            return 0;

        float ragged = beyond + Noise.Layered(point / 7, _seed + 50) * 3;
        float lower = 0.55f + 0.33f * Noise.Layered(point / 27, _seed + 60);
        float upper = 0.9f * Maths.SmoothStep(-0.3f, 0.4f, Noise.Smooth(point / 48, _seed + 70));
        return data.Terrain.Rim * (lower * Maths.SmoothStep(-1.5f, 3.5f, ragged)
            + upper * Maths.SmoothStep(12, 18, ragged));
    }

    private float DistanceToEarth(Vector2 point, float path)
    {
        // A path that was much narrower than the grid would fall between its points and break up.
        float patches = (0.6f - Noise.Layered(point / 15, _seed + 90)) * 12;
        float distance = MathF.Min(path - data.Terrain.Cell * data.Terrain.Cell * 0.15f, patches);
        foreach (PlaceData place in data.Places)
        {
            if (place.Bare)
                distance = MathF.Min(distance, Vector2.Distance(point, place.At) - place.Radius);
        }

        return distance + Noise.Smooth(point / 2.3f, _seed + 80) * 0.3f;
    }
}
