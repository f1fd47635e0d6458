using System.Runtime.CompilerServices;

namespace Savannah.Engine;

/// <summary>The triangles of a mesh in nested boxes, built once and shared by every collider of that mesh.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Trees = [];

    private readonly Triangle[] _triangles;
    private readonly List<Node> _nodes = [];

    private TriangleTree(Mesh mesh)
    {
        _triangles = new Triangle[mesh.Indices.Length / 3];
        for (int i = 0; i < _triangles.Length; i++)
            _triangles[i] = new Triangle(Corner(i * 3), Corner(i * 3 + 1), Corner(i * 3 + 2));
        Split(0, _triangles.Length, new float[_triangles.Length]);

        Vector3 Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position;
    }

    public static TriangleTree Of(Mesh mesh) => Trees.GetValue(mesh, static key => new TriangleTree(key));

    /// <summary>The nearest front that a ray meets. Distances are in lengths of the ray's direction.</summary>
    public bool Raycast(in Ray ray, ref float distance, out Triangle nearest)
    {
        bool found = false;
        nearest = default;
        for (int i = 0; i < _nodes.Count;)
        {
            Node node = _nodes[i];
            bool crossed = node.Bounds.Clip(ray, distance, out _, out _);
            i = crossed ? i + 1 : node.Next;
            foreach (Triangle triangle in _triangles.AsSpan(node.First, crossed ? node.Count : 0))
            {
                if (triangle.Raycast(ray, out float reach) && reach <= distance)
                    (found, distance, nearest) = (true, reach, triangle);
            }
        }

        return found;
    }

    /// <summary>
    /// The deepest contact of a shape in the world with the mesh, placed by a matrix and its inverse.
    /// </summary>
    public Contact Touch(in Convex shape, in Matrix4x4 toWorld, in Matrix4x4 toLocal)
    {
        Bounds region = shape.Bounds.Transformed(toLocal);
        Contact deepest = Contact.None;
        for (int i = 0; i < _nodes.Count;)
        {
            Node node = _nodes[i];
            bool near = node.Bounds.Overlaps(region);
            i = near ? i + 1 : node.Next;
            foreach (Triangle triangle in _triangles.AsSpan(node.First, near ? node.Count : 0))
            {
                if (triangle.Bounds.Overlaps(region))
                    deepest = deepest.OrDeeper(Contacts.Between(shape, triangle.Transformed(toWorld)));
            }
        }

        return deepest;
    }

    private void Split(int first, int count, float[] keys)
    {
        Bounds bounds = Bounds.Empty;
        foreach (Triangle triangle in _triangles.AsSpan(first, count))
            bounds = bounds.Including(triangle.Bounds);

        int index = _nodes.Count;
        _nodes.Add(default);
        if (count > LeafSize)
        {
            Vector3 size = bounds.Size;
            int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
            for (int i = first; i < first + count; i++)
                keys[i] = _triangles[i].Bounds.Center[axis];
            Array.Sort(keys, _triangles, first, count);
            Split(first, count / 2, keys);
            Split(first + count / 2, count - count / 2, keys);
        }

        _nodes[index] = new Node(bounds, first, count > LeafSize ? 0 : count, _nodes.Count);
    }

    /// <summary>
    /// Nodes lie in depth-first order, and <paramref name="Next"/> skips a branch, so walks need no stack.
    /// </summary>
    private readonly record struct Node(Bounds Bounds, int First, int Count, int Next);
}
