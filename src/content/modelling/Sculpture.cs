namespace Savannah.Content;

/// <summary>A cross-section of a limb: its centre and its radius.</summary>
public readonly record struct Girth(Vector3 Centre, float Radius);

/// <summary>Shapes rigid things (trees, rocks, ruins) from rough, faceted, painted forms.</summary>
public class Sculpture(int seed = 0)
{
    private readonly MeshBuilder _mesh = new();
    private readonly Random _dice = new(seed);

    /// <summary>Moves, turns and stretches the forms that are added from now on.</summary>
    public Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// How much the wind moves the forms that are added from now on, as 0..1 for each metre of height.
    /// </summary>
    public float Sway { get; set; }

    /// <summary>A level offset toward a compass angle in degrees, raised by a height.</summary>
    public static Vector3 Toward(float degrees, float distance, float height = 0)
    {
        (float sine, float cosine) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new Vector3(sine * distance, height, cosine * distance);
    }

    public float Between(float min, float max) => min + (max - min) * _dice.NextSingle();

    /// <summary>A point on the ground within a radius of the origin.</summary>
    public Vector3 Within(float radius) => Toward(Between(0, 360), radius * MathF.Sqrt(Between(0, 1)));

    /// <summary>Compass angles that go round the circle about evenly.</summary>
    public float[] Spokes(int count)
    {
        float first = Between(0, 360);
        return [.. Enumerable.Range(0, count).Select(i => first + (i + Between(-0.25f, 0.25f)) * 360 / count)];
    }

    public Mesh Build() => _mesh.Build();

    /// <summary>A triangle, clockwise from its front. One without area is left out.</summary>
    public void Facet(Vector3 a, Vector3 b, Vector3 c, Paint paint)
    {
        (a, b, c) = (Vector3.Transform(a, Frame), Vector3.Transform(b, Frame), Vector3.Transform(c, Frame));
        Vector3 normal = Vector3.Cross(b - a, c - a).Normalized;
        if (normal == Vector3.Zero)
            return;

        Color color = paint.At((a + b + c) / 3, normal);
        _mesh.AddFacet(Corner(a, color), Corner(b, color), Corner(c, color));
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Paint paint)
    {
        Facet(a, b, c, paint);
        Facet(a, c, d, paint);
    }

    /// <summary>
    /// A thin leaf that is seen from both sides. It is lit like level ground, so that grass melts into it.
    /// </summary>
    public void Blade(Vector3 root, Vector3 tip, float width, Color rootColor, Color tipColor)
    {
        Vector3 across = Toward(Noise.Hash(tip) * 180, width / 2);
        _mesh.Connect(Add(root - across, rootColor), Add(tip, tipColor), Add(root + across, rootColor));

        int Add(Vector3 point, Color color) => _mesh.AddVertex(Corner(Vector3.Transform(point, Frame), color));
    }

    /// <summary>
    /// A soft spot of light, to be drawn added to what lies behind it: three crossed discs, bright at the centre and
    /// fading to nothing at the rim, so that it looks round from every side.
    /// </summary>
    public void Glow(Vector3 centre, float radius, Color core)
    {
        const int RimCorners = 8;
        Color none = Color.Black;
        foreach ((Vector3 u, Vector3 v) in (ReadOnlySpan<(Vector3, Vector3)>)
            [(Vector3.Right, Vector3.Up), (Vector3.Up, Vector3.Forward), (Vector3.Forward, Vector3.Right)])
        {
            int middle = Add(centre, core), first = Add(centre + u * radius, none), previous = first;
            for (int corner = 1; corner < RimCorners; corner++)
            {
                (float sine, float cosine) = MathF.SinCos(corner * MathF.Tau / RimCorners);
                int next = Add(centre + (u * cosine + v * sine) * radius, none);
                _mesh.Connect(middle, previous, next);
                previous = next;
            }

            _mesh.Connect(middle, previous, first);
        }

        int Add(Vector3 point, Color color) => _mesh.AddVertex(Corner(Vector3.Transform(point, Frame), color));
    }

    /// <summary>A tube through cross-sections. An end is open unless its radius is zero.</summary>
    /// <param name="roughness">How far each corner may stray, as a fraction of the radius.</param>
    public void Limb(int sides, Paint paint, float roughness, params ReadOnlySpan<Girth> path) =>
        Loft(sides, paint, roughness, path, null);

    /// <summary>A form round an upright axis, from radii and heights listed from the bottom up.</summary>
    public void Lathe(
        Vector3 foot, int sides, Paint paint, float roughness,
        params ReadOnlySpan<(float Radius, float Height)> profile)
    {
        var path = new Girth[profile.Length];
        for (int i = 0; i < path.Length; i++)
            path[i] = new Girth(foot + Vector3.Up * profile[i].Height, profile[i].Radius);
        Loft(sides, paint, roughness, path, Vector3.Up);
    }

    /// <summary>A lumpy ball, given by its radius and half its height.</summary>
    public void Blob(Vector3 centre, float radius, float rise, int sides, Paint paint) => Lathe(
        centre, sides, paint, 0.16f, (0, -rise * 0.85f), (radius * 0.92f, -rise * 0.42f), (radius * 0.86f, rise * 0.5f),
        (0, rise));

    /// <summary>A hewn block that stands on a point.</summary>
    /// <param name="taper">The width of its top, as a fraction of its base.</param>
    /// <param name="wear">How far each corner may stray, in metres.</param>
    public void Block(Vector3 foot, Vector3 size, Paint paint, float taper = 1, float wear = 0.04f)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            float half = i < 4 ? 0.5f : taper / 2;
            Vector3 corner = foot + size * new Vector3(i % 4 < 2 ? -half : half, i / 4, i % 4 is 1 or 2 ? half : -half);
            corners[i] = corner + Stray(corner) * wear;
        }

        Quad(corners[4], corners[5], corners[6], corners[7], paint);
        Quad(corners[3], corners[2], corners[1], corners[0], paint);
        for (int i = 0; i < 4; i++)
            Quad(corners[i], corners[(i + 1) % 4], corners[(i + 1) % 4 + 4], corners[i + 4], paint);
    }

    private static Vector3 Stray(Vector3 point) =>
        new(Noise.Hash(point, 1), Noise.Hash(point, 2), Noise.Hash(point, 3));

    private Vertex Corner(Vector3 point, Color color) =>
        new(point, Vector3.Up, color) { Sway = (byte)(Maths.Clamp01(point.Y * Sway) * byte.MaxValue) };

    private void Loft(int sides, Paint paint, float roughness, ReadOnlySpan<Girth> path, Vector3? fixedAxis)
    {
        Span<Vector3> below = stackalloc Vector3[sides];
        Span<Vector3> above = stackalloc Vector3[sides];
        var across = Toward(Noise.Hash(path[^1].Centre) * 180, 1, 0.01f);
        for (int ring = 0; ring < path.Length; ring++)
        {
            (Vector3 centre, float radius) = path[ring];
            Vector3 axis = fixedAxis
                ?? (path[Math.Min(ring + 1, path.Length - 1)].Centre - path[Math.Max(ring - 1, 0)].Centre).Normalized;
            across = Vector3.ProjectOnPlane(across, axis).Normalized;
            for (int i = 0; i < sides; i++)
            {
                // Each ring is turned by half a side, which makes triangles instead of bands.
                (float sine, float cosine) = MathF.SinCos((i + ring / 2f) * MathF.Tau / sides);
                Vector3 corner = centre + (across * cosine + Vector3.Cross(axis, across) * sine) * radius;
                above[i] = corner + Stray(corner) * new Vector3(1, 0.5f, 1) * radius * roughness;
            }

            for (int i = 0; ring > 0 && i < sides; i++)
            {
                Facet(below[i], below[(i + 1) % sides], above[i], paint);
                Facet(below[(i + 1) % sides], above[(i + 1) % sides], above[i], paint);
            }

            above.CopyTo(below);
        }
    }
}
