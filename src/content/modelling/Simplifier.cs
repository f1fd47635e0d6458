namespace Savannah.Content;

/// <summary>
/// Makes a far mesh from a finer one, by merging neighbouring corners wherever that hardly moves the surface. The
/// facets that remain keep their colours and normals, so light falls on them as before; where the finer mesh is smooth,
/// the facets that meet at a corner keep sharing it. Asked to, it also keeps the borders between paints where they are,
/// so that a pattern of stripes or patches survives.
/// </summary>
public sealed class Simplifier
{
    private const int Passes = 8;

    /// <summary>An edge is a rim unless the normals on its two sides add up to at least this length.</summary>
    private const float RimBelow = 1.01f;

    private readonly Mesh _mesh;
    private readonly bool _keepsPaint;
    private readonly bool _isSmooth;
    private readonly List<Point> _points = [];
    private readonly List<Face> _faces = [];

    private Simplifier(Mesh mesh, bool keepsPaint)
    {
        (_mesh, _keepsPaint) = (mesh, keepsPaint);
        Dictionary<Vector3, Point> points = [];
        // A mesh of facets gives each its own corners, so that it stays flat; a smooth one lets them share.
        _isSmooth = mesh.Indices.Length > mesh.Indices.Distinct().Count();
        foreach (int[] indices in mesh.Indices.Chunk(3))
        {
            Vertex[] looks = [.. indices.Select(index => mesh.Vertices[index])];
            var face = new Face(looks, [.. looks.Select(PointAt)]);
            _faces.Add(face);
            Array.ForEach(face.Corners, corner => corner.Faces.Add(face));
            for (int i = 0; i < 3 && _isSmooth; i++)
                face.Corners[i].Shows(indices[i], looks[i]);
        }

        _faces.ForEach(Anchor);

        Point PointAt(Vertex vertex)
        {
            if (!points.TryGetValue(vertex.Position, out Point? point))
                _points.Add(points[vertex.Position] = point = new Point(vertex));
            return point;
        }
    }

    /// <param name="share">Roughly how far the surface may move, as a share of the mesh's size.</param>
    /// <param name="keepsPaint">
    /// A border between two paints is held like a rim, so that its corners slide only along it.
    /// </param>
    public static Mesh Simplify(Mesh mesh, float share, bool keepsPaint = false)
    {
        var simplifier = new Simplifier(mesh, keepsPaint);
        float tolerance = mesh.Bounds.Size.Length() * share;

        // The tolerance grows by steps, so that the most harmless merges come first.
        for (int pass = 1; pass <= Passes; pass++)
            simplifier._points.ForEach(point => MergeAway(point, tolerance * pass / Passes));
        return simplifier.Build();
    }

    /// <summary>Ties a face's corners to its plane, and to its rims, lest leaves and ears shrink to nothing.</summary>
    private void Anchor(Face face)
    {
        Vector3 normal = face.Normal();
        for (int i = 0; i < 3; i++)
        {
            (Point from, Point to) = (face.Corners[i], face.Corners[(i + 1) % 3]);
            from.Anchor(normal);
            Face[] sides = [.. from.Faces.Intersect(to.Faces)];
            bool border = _keepsPaint && Array.Exists(sides, side => side.Looks[0].Paint != face.Looks[0].Paint);
            if (!border && sides.Aggregate(Vector3.Zero, (sum, side) => sum + side.Normal()).Length() >= RimBelow)
                continue;

            Vector3 outward = Vector3.Cross(to.Position - from.Position, normal).Normalized;
            from.Anchor(outward);
            to.Anchor(outward);
        }
    }

    private static void MergeAway(Point point, float tolerance)
    {
        Point? target = point.Faces.SelectMany(face => face.Corners)
            .Where(other => other != point && point.ErrorAt(other.Position) < tolerance * tolerance)
            .OrderBy(other => point.ErrorAt(other.Position))
            .FirstOrDefault(other => !point.Faces.Exists(face => face.Folds(point, other)));
        if (target is null)
            return;

        target.Planes += point.Planes;
        foreach (Face face in point.Faces.ToArray())
        {
            if (face.Corners.Contains(target))
            {
                Array.ForEach(face.Corners, corner => corner.Faces.Remove(face));
                face.IsGone = true;
                continue;
            }

            face.Corners.AsSpan().Replace(point, target, null);
            target.Faces.Add(face);
        }

        point.Faces.Clear();
    }

    private Mesh Build()
    {
        var mesh = new MeshBuilder();
        Dictionary<Vertex, int> shared = [];
        foreach (Face face in _faces.Where(face => !face.IsGone))
        {
            int[] added = [.. face.Corners.Zip(face.Looks, (corner, look) =>
            {
                look = _isSmooth ? corner.SmoothLook(look) : look;
                return Share(corner.Vertex with { Normal = look.Normal, Color = look.Color, Paint = look.Paint });
            })];
            mesh.Connect(added[0], added[1], added[2]);
        }

        return mesh.Build(_mesh.BindPoses);

        int Share(Vertex vertex) =>
            shared.TryGetValue(vertex, out int index) ? index : shared[vertex] = mesh.AddVertex(vertex);
    }

    private sealed class Point(Vertex vertex)
    {
        /// <summary>For each paint, the one vertex that its facets here share; none where they had several.</summary>
        private readonly Dictionary<byte, (int Index, Vertex Look)?> _smooth = [];

        public Vertex Vertex => vertex;

        public Vector3 Position => vertex.Position;

        public List<Face> Faces { get; } = [];

        /// <summary>The planes that it should stay on, as the sum of their outer products.</summary>
        public Matrix4x4 Planes { get; set; }

        public void Anchor(Vector3 normal)
        {
            var plane = new Vector4(normal, -Vector3.Dot(normal, Position));
            Planes += Matrix4x4.Create(plane * plane.X, plane * plane.Y, plane * plane.Z, plane * plane.W);
        }

        /// <summary>The sum of the squared distances from a place to those planes.</summary>
        public float ErrorAt(Vector3 place) => Vector4.Dot(Vector4.Transform(place, Planes), new Vector4(place, 1));

        /// <summary>Notes a vertex of a smooth finer mesh at this point.</summary>
        public void Shows(int index, Vertex look)
        {
            bool isKnown = _smooth.TryGetValue(look.Paint, out (int Index, Vertex Look)? smooth);
            _smooth[look.Paint] = !isKnown || smooth?.Index == index ? (index, look) : null;
        }

        /// <summary>
        /// The look that the facets of a paint share at this point: the finer mesh's, else the first that a facet moved
        /// onto it brings. A facet takes it up, so that the corner stays one vertex. Where the finer mesh had a crease
        /// here, each facet keeps its own.
        /// </summary>
        public Vertex SmoothLook(Vertex own)
        {
            if (!_smooth.TryGetValue(own.Paint, out (int Index, Vertex Look)? smooth))
                _smooth[own.Paint] = smooth = (-1, own);
            return smooth?.Look ?? own;
        }
    }

    private sealed class Face(Vertex[] looks, Point[] corners)
    {
        public Vertex[] Looks => looks;

        public Point[] Corners => corners;

        public bool IsGone { get; set; }

        /// <summary>Its normal; if two points are given, as it would be with the one moved onto the other.</summary>
        public Vector3 Normal(Point? moved = null, Point? onto = null)
        {
            Vector3 At(int i) => (corners[i] == moved ? onto! : corners[i]).Position;
            return Vector3.Cross(At(1) - At(0), At(2) - At(0)).Normalized;
        }

        public bool Folds(Point moved, Point onto) =>
            !corners.Contains(onto) && Vector3.Dot(Normal(), Normal(moved, onto)) < 0;
    }
}
