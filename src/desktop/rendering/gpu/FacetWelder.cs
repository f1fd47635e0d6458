namespace Savannah.Desktop;

/// <summary>
/// Lets the facets of a mesh share their corners. A flat-shaded triangle takes its look from its last corner alone, so
/// the other two may belong to its neighbours, and the mesh needs a third of the vertices.
/// </summary>
internal sealed class FacetWelder
{
    /// <summary>
    /// The longest edge of a facet, in metres. A welded facet is hazed as at one corner, and across anything larger
    /// the far hills would show steps of haze from facet to facet.
    /// </summary>
    private const float LongestEdge = 20;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly Dictionary<Vertex, int> _atPlace = [];
    private readonly Dictionary<Vertex, int> _leading = [];
    private readonly HashSet<int> _taken = [];

    /// <summary>The welded mesh; none if it has a triangle that is too large, or not flat and plain.</summary>
    public static Mesh? Weld(Mesh mesh)
    {
        var welder = new FacetWelder();
        (Vertex[] vertices, int[] indices) = (mesh.Vertices, mesh.Indices);
        for (int i = 0; i < indices.Length; i += 3)
        {
            ReadOnlySpan<Vertex> corners = [vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]];
            if (LookOf(corners[0]) != LookOf(corners[1]) || LookOf(corners[0]) != LookOf(corners[2])
                || IsLarge(corners))
                return null;

            welder.Add(corners);
        }

        return new Mesh([.. welder._vertices], [.. welder._indices]);
    }

    private static bool IsLarge(ReadOnlySpan<Vertex> corners) =>
        Vector3.Distance(corners[0].Position, corners[1].Position) > LongestEdge
        || Vector3.Distance(corners[1].Position, corners[2].Position) > LongestEdge
        || Vector3.Distance(corners[2].Position, corners[0].Position) > LongestEdge;

    private static (Vector3, PackedColor, byte) LookOf(in Vertex corner) => (corner.Normal, corner.Color, corner.Paint);

    private static Vertex PlaceOf(in Vertex corner) => corner with { Normal = default, Color = default, Paint = 0 };

    private void Add(ReadOnlySpan<Vertex> corners)
    {
        int last = 0;
        for (int corner = 1; corner < 3; corner++)
        {
            if (CostToLead(corners[corner]) < CostToLead(corners[last]))
                last = corner;
        }

        _indices.AddRange(Share(corners[(last + 1) % 3]), Share(corners[(last + 2) % 3]), Lead(corners[last]));
    }

    private int CostToLead(in Vertex corner)
    {
        if (_leading.ContainsKey(corner))
            return 0;

        return _atPlace.TryGetValue(PlaceOf(corner), out int index) && _taken.Contains(index) ? 2 : 1;
    }

    private int Share(in Vertex corner) =>
        _atPlace.TryGetValue(PlaceOf(corner), out int index) ? index : Append(corner);

    private int Lead(in Vertex corner)
    {
        if (_leading.TryGetValue(corner, out int index))
            return index;

        index = Share(corner);
        if (_taken.Contains(index))
            index = Append(corner);
        _vertices[index] = corner;
        _taken.Add(index);
        return _leading[corner] = index;
    }

    private int Append(in Vertex corner)
    {
        _vertices.Add(corner);
        return _atPlace[PlaceOf(corner)] = _vertices.Count - 1;
    }
}
