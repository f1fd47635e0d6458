/*
 * Grows one vertex list and one index list, which Build copies into a Mesh. AddTriangle and
 * AddQuad end in AddFacet, which gives each triangle three vertices of its own so that its normal
 * stays flat. AddVertex and Connect are the way to share vertices, with normals the caller
 * supplies.
 */
namespace Savannah.Engine;

/// <summary>Collects faceted, painted triangles into a mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>Adds a vertex that triangles can share, and returns its index.</summary>
    public int AddVertex(Vertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void Connect(int a, int b, int c) => _indices.AddRange(a, b, c);

    /// <summary>Adds a flat-shaded triangle, clockwise from its front; the corners' own normals are ignored.</summary>
    public void AddFacet(Vertex a, Vertex b, Vertex c)
    {
        Vector3 normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Normalized;
        a.Normal = b.Normal = c.Normal = normal;
        Connect(AddVertex(a), AddVertex(b), AddVertex(c));
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) =>
        AddFacet(new Vertex(a, default, color), new Vertex(b, default, color), new Vertex(c, default, color));

    /// <summary>
    /// Corners run clockwise round the edge; the cut is from a to c, so six vertices are added.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    public void AddMesh(Mesh mesh, Matrix4x4 placement)
    {
        // Read before the loop adds anything: with 10 vertices already here, the mesh's index 0
        // becomes 10.
        int first = _vertices.Count;
        Matrix4x4.Invert(placement, out Matrix4x4 inverse);
        // Keeps normals perpendicular under uneven scale: stretching x by 2 takes (1, 1, 0) to
        // (0.5, 1, 0) before normalizing.
        var forNormals = Matrix4x4.Transpose(inverse);
        foreach (Vertex vertex in mesh.Vertices)
        {
            _vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, placement),
                Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized,
            });
        }

        // A mirror turns triangles inside out.
        bool mirrored = placement.GetDeterminant() < 0;
        (int second, int third) = mirrored ? (2, 1) : (1, 2);
        int[] indices = mesh.Indices;
        // When mirrored, corners 0, 1, 2 are connected as 0, 2, 1.
        for (int i = 0; i < indices.Length; i += 3)
            Connect(first + indices[i], first + indices[i + second], first + indices[i + third]);
    }

    public Mesh Build(Matrix4x4[]? bindPoses =
        null) => new([.. _vertices], [.. _indices]) { BindPoses = bindPoses ?? [] };
}
