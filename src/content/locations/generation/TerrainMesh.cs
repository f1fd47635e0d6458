namespace Savannah.Content;

/// <summary>A square of ground, modelled round its centre, for near views, far ones and distant ones.</summary>
internal sealed record TerrainChunk(Vector3 Centre, Mesh Near, Mesh Far, Mesh Distant);

/// <summary>
/// Cuts the land into faceted chunks, so that only those in view are drawn, and distant ones coarsely.
/// </summary>
internal sealed class TerrainMesh
{
    /// <summary>A far mesh has one cell for this many of the grid.</summary>
    public const int FarStride = 4;

    /// <summary>A distant mesh has one cell for this many of the grid.</summary>
    public const int DistantStride = 8;

    /// <summary>
    /// A skirt of this depth in metres, for each cell of the grid that a coarse cell spans, hides the cracks between
    /// a fine chunk and a coarse one.
    /// </summary>
    private const float SkirtDepthPerCell = 0.625f;

    private readonly MeshBuilder _mesh = new();
    private readonly Land _land;
    private readonly Vector3 _centre;
    private readonly int _stride;

    private TerrainMesh(Land land, Vector3 centre, int stride) => (_land, _centre, _stride) = (land, centre, stride);

    /// <summary>Dapples the ground: every facet picks one of these slightly different shades.</summary>
    public static Material Dappled { get; } = new()
    {
        Palette = [.. Enumerable.Range(0, Material.PaletteSize).Select(i =>
            new Color(1 + Noise.Hash(i, 0, 0) * 0.018f, 1, 1).Shaded(0.965f + 0.06f * i / Material.PaletteSize))],
    };

    public static float FarDistance(Land land) => Land.CellsPerChunk * land.Cell * 1.6f;

    public static float DistantDistance(Land land) => FarDistance(land) * 3;

    public static TerrainChunk[] Build(Land land)
    {
        const int Half = Land.CellsPerChunk / 2;
        int across = land.Cells / Land.CellsPerChunk;
        var chunks = new TerrainChunk[across * across];
        Parallel.For(0, chunks.Length, i =>
        {
            int column = i % across * Land.CellsPerChunk, row = i / across * Land.CellsPerChunk;
            Vector3 centre = land.Heights.Point(column + Half, row + Half);
            chunks[i] = new TerrainChunk(
                centre,
                new TerrainMesh(land, centre, 1).Build(column, row),
                new TerrainMesh(land, centre, FarStride).Build(column, row),
                new TerrainMesh(land, centre, DistantStride).Build(column, row));
        });
        return chunks;
    }

    private Mesh Build(int left, int bottom)
    {
        int right = left + Land.CellsPerChunk, top = bottom + Land.CellsPerChunk;
        for (int row = bottom; row < top; row += _stride)
        {
            for (int column = left; column < right; column += _stride)
            {
                Corner a = CornerAt(column, row), b = CornerAt(column, row + _stride);
                Corner c = CornerAt(column + _stride, row + _stride), d = CornerAt(column + _stride, row);
                AddGround(a, b, c);
                AddGround(a, c, d);
                if (column == left)
                    AddSkirt(a, b);
                if (row + _stride == top)
                    AddSkirt(b, c);
                if (column + _stride == right)
                    AddSkirt(c, d);
                if (row == bottom)
                    AddSkirt(d, a);
            }
        }

        return _mesh.Build();
    }

    private Corner CornerAt(int column, int row) =>
        new(_land.Heights.Point(column, row), _land.SampleAt(column, row).Earth, _land.ColorAt(column, row));

    /// <summary>Adds a triangle of the grid, cut along the edges of sand and earth so that those are crisp.</summary>
    private void AddGround(Corner a, Corner b, Corner c)
    {
        PaletteData palette = _land.Data.Palette;
        Vector3 middle = (a.Position + b.Position + c.Position) / 3;
        Vector3 normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Normalized;
        var shade = (byte)((Noise.Hash(middle) + 1) / 2 * (Material.PaletteSize - 1));
        float rock = GroundPaint.Rockiness(normal, middle.Y);
        Color cliff = rock > 0 ? GroundPaint.Cliff(palette, middle) : default;
        Color grass = Color.Lerp(a.Grass, Color.Lerp(b.Grass, c.Grass, 0.5f), 2 / 3f);

        ReadOnlySpan<Corner> whole = [a, b, c];
        Add(Cut(whole, BelowTurf, stackalloc Corner[4]), GroundPaint.Sand(palette, middle.Y));
        ReadOnlySpan<Corner> dry = Cut(whole, static corner => -BelowTurf(corner), stackalloc Corner[4]);
        Add(Cut(dry, static corner => -corner.Earth, stackalloc Corner[5]), Color.Lerp(palette.Earth, grass, 0.16f));
        Add(Cut(dry, static corner => corner.Earth, stackalloc Corner[5]), grass);

        void Add(ReadOnlySpan<Corner> polygon, Color soil)
        {
            var look = new Vertex(default, normal, Color.Lerp(soil, cliff, rock)) { Paint = shade };
            for (int i = 2; i < polygon.Length; i++)
                AddTriangle(polygon[0].Position, polygon[i - 1].Position, polygon[i].Position, look);
        }
    }

    private static float BelowTurf(Corner corner) => GroundPaint.TurfLine - corner.Position.Y;

    /// <summary>The part of a convex polygon in which a measure is positive.</summary>
    private static Span<Corner> Cut(ReadOnlySpan<Corner> polygon, Func<Corner, float> measure, Span<Corner> kept)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            Corner start = polygon[i], end = polygon[(i + 1) % polygon.Length];
            float here = measure(start), there = measure(end);
            if (here >= 0)
                kept[count++] = start;
            if (here >= 0 != there >= 0)
                kept[count++] = start.Toward(end, here / (here - there));
        }

        return kept[..count];
    }

    // The eye is always on the finer side, so a crack shows only where a coarse edge passes above the true ground.
    private void AddSkirt(Corner start, Corner end)
    {
        bool bridges = Enumerable.Range(1, _stride - 1)
            .Select(step => Vector3.Lerp(start.Position, end.Position, (float)step / _stride))
            .Any(point => point.Y > _land.Heights.HeightAt(point.X, point.Z));
        if (!bridges)
            return;

        var look = new Vertex(default, Vector3.Up, start.Grass);
        Vector3 drop = Vector3.Down * SkirtDepthPerCell * _stride;
        AddTriangle(end.Position, start.Position, start.Position + drop, look);
        AddTriangle(end.Position, start.Position + drop, end.Position + drop, look);
    }

    private void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vertex look) => _mesh.Connect(
        _mesh.AddVertex(look with { Position = a - _centre }),
        _mesh.AddVertex(look with { Position = b - _centre }),
        _mesh.AddVertex(look with { Position = c - _centre }));

    private readonly record struct Corner(Vector3 Position, float Earth, Color Grass)
    {
        public Corner Toward(Corner other, float t) =>
            new(Vector3.Lerp(Position, other.Position, t), float.Lerp(Earth, other.Earth, t), Grass);
    }
}
