/*
 * Turns a skin's facets into renderable meshes: a faceted one, and a coarse one for far away. Both
 * walk the facets, make vertices through VertexAt and triangles through Fan, then hand the bind
 * poses to the builder. They only read the skin, so one skin can yield both.
 */
namespace Savannah.Content;

internal sealed partial class Skin
{
    public Mesh ToMesh(float scale, Matrix4x4[] bindPoses)
    {
        var mesh = new MeshBuilder();
        // Each facet gets vertices of its own, even at corners it shares, so that its one normal
        // stays flat up to the edge.
        foreach (Facet facet in _facets)
            Fan(
                mesh,
                [.. facet.Corners.Select(corner => mesh.AddVertex(VertexAt(corner, facet, facet.Normal, scale)))]);
        return mesh.Build(bindPoses);
    }

    /// <summary>
    /// The skin for far away: no eyes, half the corners, and smooth, because vertices are what a software renderer pays
    /// for and smooth facets share theirs.
    /// </summary>
    public Mesh ToCoarseMesh(float scale, Matrix4x4[] bindPoses, bool keepsCorners)
    {
        var normals = new Vector3[_points.Count];
        foreach (Facet facet in _facets)
        {
            foreach (int corner in facet.Corners)
                normals[Kept(corner)] += facet.Normal;
        }

        var mesh = new MeshBuilder();
        Dictionary<(int, Dye), int> shared = [];
        foreach (Facet facet in _facets)
        {
            // A quad whose corners fold into three becomes a triangle; folded into two it has no
            // area and is dropped.
            int[] corners = [.. facet.Corners.Select(Kept).Distinct()];
            if (corners.Length > 2 && _points[corners[0]].Binding.First != Bone.Eyes)
                Fan(mesh, [.. corners.Select(corner => Share(corner, facet))]);
        }

        return mesh.Build(bindPoses);

        int Kept(int corner) => keepsCorners ? corner : _standIns[corner];

        int Share(int corner, Facet facet)
        {
            // The two sides of a sheet cancel out.
            Vector3 normal = normals[corner].Length() > 0.1f ? normals[corner].Normalized : Vector3.Up;
            // The dye is in the key because a vertex holds one paint. The shade is that of the
            // first facet to ask.
            if (!shared.TryGetValue((corner, facet.Dye), out int index))
                shared[(corner, facet.Dye)] = index = mesh.AddVertex(VertexAt(corner, facet, normal, scale));
            return index;
        }
    }

    private static void Fan(MeshBuilder mesh, int[] vertices)
    {
        // Five corners give 0-1-2, 0-2-3 and 0-3-4, which relies on a convex facet.
        for (int i = 2; i < vertices.Length; i++)
            mesh.Connect(vertices[0], vertices[i - 1], vertices[i]);
    }

    private Vertex VertexAt(int corner, Facet facet, Vector3 normal, float scale)
    {
        SkinPoint point = _points[corner];
        return new Vertex(point.Position * scale, normal, Color.White.Shaded(facet.Shade))
        {
            Paint = (byte)facet.Dye,
            BoneA = (byte)point.Binding.First,
            BoneB = (byte)point.Binding.Second,
            BoneBlend = point.Binding.Share,
        };
    }
}
