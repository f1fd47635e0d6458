namespace Savannah.Content;

/// <summary>
/// A creature's surface while it is being made: rings of points, joined by facets into closed shells.
/// </summary>
internal sealed partial class Skin
{
    /// <summary>How much darker than the flank the back is painted.</summary>
    private const float BackShade = 0.13f;

    /// <summary>How much neighbouring facets differ in tone, so that they show in flat light too.</summary>
    private const float Mottle = 0.04f;

    private readonly List<SkinPoint> _points = [];
    private readonly List<int> _standIns = [];
    private readonly List<Facet> _facets = [];

    /// <summary>The region that new facets belong to.</summary>
    public Region Region { get; set; }

    public int PointCount => _points.Count;

    public SkinPoint this[int index]
    {
        get => _points[index];
        set => _points[index] = value;
    }

    /// <param name="standIn">The point that takes its place in the coarse mesh, if it is not needed there.</param>
    public int Add(SkinPoint point, int? standIn = null)
    {
        _standIns.Add(standIn is { } other ? _standIns[other] : _points.Count);
        _points.Add(point);
        return _points.Count - 1;
    }

    /// <summary>Adds a ring that spans two half axes. With no size it is a single point.</summary>
    public int[] Ring(Vector3 centre, Vector3 right, Vector3 up, Vector2[] outline, Binding binding, float along = 0) =>
        right == default
            ? [Add(new SkinPoint(centre, binding, along))]
            : Ring(outline.Select(at => new SkinPoint(centre + right * at.X + up * at.Y, binding, along, at.Y)));

    /// <summary>Adds a ring. The coarse mesh keeps only every other corner of a fine one.</summary>
    public int[] Ring(IEnumerable<SkinPoint> points)
    {
        int[] ring = [.. points.Select(point => Add(point))];
        for (int i = 1; ring.Length is 8 or 12 && i < ring.Length; i += 2)
            _standIns[ring[i]] = ring[(i * 2 < ring.Length ? i - 1 : i + 1) % ring.Length];
        return ring;
    }

    public void Face(Dye dye, params ReadOnlySpan<int> corners)
    {
        Vector3 first = _points[corners[0]].Position, normal = default;
        float rise = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            SkinPoint point = _points[corners[i]];
            normal += Vector3.Cross(
                point.Position - first, _points[corners[(i + 1) % corners.Length]].Position - first);
            rise += point.Rise / corners.Length;
        }

        float back = Region == Region.Trim ? 0 : Maths.SmoothStep(0, 1, rise);
        float shade = 1 - BackShade * back - Mottle * Noise(_facets.Count);
        _facets.Add(new Facet([.. corners], Region, (normal * 1e4f).Normalized, shade) { Dye = dye });
    }

    /// <summary>Joins a ring to the next. Either may be a point, or have twice the corners of the other.</summary>
    /// <param name="dyeOf">The dye of each side, or null to leave that side open.</param>
    public void Join(int[] from, int[] to, Func<int, Dye?> dyeOf)
    {
        int sides = Math.Max(from.Length, to.Length);
        for (int side = 0; side < sides; side++)
        {
            int[] corners = [Corner(from, side), Corner(to, side), Corner(to, side + 1), Corner(from, side + 1)];
            if (dyeOf(side) is { } dye)
                Face(dye, [.. corners.Distinct()]);
        }

        // Rounds toward the top on both flanks, which keeps a change of corner count symmetrical.
        int Corner(int[] ring, int side) =>
            ring[(side * ring.Length + (side * 2 > sides ? sides - 1 : 0)) / sides % ring.Length];
    }

    public void Join(int[] from, int[] to, Dye dye) => Join(from, to, _ => dye);

    public void CloseStart(int[] ring, Dye dye) => Close(ring, dye);

    public void CloseEnd(int[] ring, Dye dye) => Close([.. Enumerable.Reverse(ring)], dye);

    /// <summary>Where a ray from outside first meets a region.</summary>
    public Vector3? Hit(Vector3 origin, Vector3 direction, Region region)
    {
        const float Slack = 1e-3f;
        float nearest = float.MaxValue;
        foreach (Facet facet in _facets.Where(facet => region.HasFlag(facet.Region)))
        {
            Vector3 a = _points[facet.Corners[0]].Position;
            for (int i = 2; i < facet.Corners.Count; i++)
            {
                Vector3 ab = _points[facet.Corners[i - 1]].Position - a, ac = _points[facet.Corners[i]].Position - a;
                Vector3 p = Vector3.Cross(direction, ac), q = Vector3.Cross(origin - a, ab);
                float area = Vector3.Dot(ab, p);
                float u = Vector3.Dot(origin - a, p) / area, v = Vector3.Dot(direction, q) / area;
                if (area > 0 && u >= -Slack && v >= -Slack && u + v <= 1 + Slack)
                    nearest = MathF.Min(nearest, Vector3.Dot(ac, q) / area);
            }
        }

        return nearest < float.MaxValue ? origin + direction * nearest : null;
    }

    /// <summary>A repeatable number in 0..1 that looks random.</summary>
    public static float Noise(int seed)
    {
        uint bits = (uint)(seed + 1) * 0x9E3779B1;
        bits = (bits ^ bits >> 15) * 0x85EBCA6B;
        return (bits >> 16) / 65535f;
    }

    private void Close(int[] ring, Dye dye)
    {
        if (ring.Length > 2)
            Face(dye, ring);
    }
}
