namespace Savannah.Engine;

/// <summary>One corner of a triangle. The renderer reads its fields from memory, so their order matters.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, PackedColor Color)
{
    public Vector2 Uv { get; set; }

    /// <summary>The entry of the material's palette by which the colour is multiplied.</summary>
    public byte Paint { get; set; }

    /// <summary>How far the wind moves this vertex: 0 is rooted, 255 the tip of a blade of grass.</summary>
    public byte Sway { get; set; }

    /// <summary>The two bones that move this vertex.</summary>
    public byte BoneA { get; set; }

    public byte BoneB { get; set; }

    /// <summary>The share of <see cref="BoneB"/>, as 0..1.</summary>
    public float BoneBlend { get; set; }
}

/// <summary>
/// Triangles that never change once made, so any thread may make them and any number of objects share them. A
/// triangle's front is the side from which its corners run clockwise: the normal is <c>Cross(b - a, c - a)</c>.
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public Vertex[] Vertices => vertices;

    public int[] Indices => indices;

    public Bounds Bounds { get; } =
        vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));

    /// <summary>For a skin: from the mesh's space to each bone's, in the pose in which it was modelled.</summary>
    public Matrix4x4[] BindPoses { get; init; } = [];
}
