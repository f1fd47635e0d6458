namespace Savannah.Game.Wild;

/// <summary>An area drawn as an outline, from which points can be picked evenly.</summary>
public sealed class CustomPolygon : Component
{
    private readonly List<Triangle> _triangles = [];

    /// <summary>The corners, in the order in which they are joined.</summary>
    public CustomPolygonPoint[] Points { get; set; } =
        [new(new Vector3(0, 0, -3)), new(new Vector3(3, 0, 2)), new(new Vector3(-2, 0, 2))];

    /// <summary>Three indices into <see cref="Points"/> for each triangle.</summary>
    public int[] GetTriangleIndices() => [.. Polygon.Triangulate([.. Points.Select(point => point.Position)])];

    /// <summary>A point in the world. An outline without an area gives the object's own position.</summary>
    public Vector3 GetRandomPointInPoly()
    {
        if (_triangles.Count == 0)
            return Transform.Position;

        // Rounding can leave the last weight just short of the draw.
        float draw = Rng.Value;
        (Vector3 a, Vector3 b, Vector3 c, _) = _triangles.Find(triangle => triangle.Weight >= draw) ?? _triangles[^1];

        (float u, float v) = (Rng.Value, Rng.Value);
        if (u + v >= 1)
            (u, v) = (1 - u, 1 - v);
        return a + u * (b - a) + v * (c - a);
    }

    protected override void OnWake()
    {
        Vector3[][] triples =
            [.. GetTriangleIndices().Select(index => Transform.TransformPoint(Points[index].Position)).Chunk(3)];
        float whole = triples.Sum(Area), weight = 0;
        foreach (Vector3[] corners in triples)
        {
            weight += Area(corners) / whole;
            _triangles.Add(new Triangle(corners[0], corners[1], corners[2], weight));
        }
    }

    private static float Area(Vector3[] corners) =>
        Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2;

    /// <summary>Its weight is the share of the whole area that it and the triangles before it cover.</summary>
    private sealed record Triangle(Vector3 A, Vector3 B, Vector3 C, float Weight);
}
