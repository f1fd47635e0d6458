namespace Savannah.Content;

/// <summary>A square of ground, modelled round its centre, for near views and for far.</summary>
internal sealed record TerrainChunk(Vector3 Centre, Mesh Near, Mesh Far);

/// <summary>Cuts the land into faceted chunks, so that only those in view are drawn, and distant ones coarsely.</summary>
internal static class TerrainMesh
{
    private const int FarStride = 3;
    private const float SoilGrain = 0.032f;
    private const float RockGrain = 0.06f;

    /// <summary>A skirt of this depth, in metres, hides the cracks between a fine chunk and a coarse one.</summary>
    private const float SkirtDepth = 2.5f;

    public static float FarDistance(Land land) => Land.CellsPerChunk * land.Cell * 1.7f;

    public static TerrainChunk[] Build(Land land)
    {
        int across = land.Cells / Land.CellsPerChunk;
        var chunks = new TerrainChunk[across * across];
        Parallel.For(0, chunks.Length, i =>
        {
            int column = i % across * Land.CellsPerChunk, row = i / across * Land.CellsPerChunk;
            Vector3 centre = land.GroundAt(land.PointOf(column + Land.CellsPerChunk / 2, row + Land.CellsPerChunk / 2));
            chunks[i] = new TerrainChunk(centre, Build(land, column, row, centre, 1), Build(land, column, row, centre, FarStride));
        });
        return chunks;
    }

    private static Mesh Build(Land land, int left, int bottom, Vector3 centre, int stride)
    {
        var mesh = new MeshBuilder();
        int right = left + Land.CellsPerChunk, top = bottom + Land.CellsPerChunk;
        for (int row = bottom; row < top; row += stride)
        {
            for (int column = left; column < right; column += stride)
            {
                Vertex a = Corner(column, row), b = Corner(column, row + stride);
                Vertex c = Corner(column + stride, row + stride), d = Corner(column + stride, row);
                AddFacet(a, b, c);
                AddFacet(a, c, d);
                if (column == left)
                    AddSkirt(a, b, column, row, 0, 1);
                if (row + stride == top)
                    AddSkirt(b, c, column, top, 1, 0);
                if (column + stride == right)
                    AddSkirt(c, d, right, row + stride, 0, -1);
                if (row == bottom)
                    AddSkirt(d, a, column + stride, row, -1, 0);
            }
        }

        return mesh.Build();

        Vertex Corner(int column, int row)
        {
            Vector2 point = land.PointOf(column, row);
            var position = new Vector3(point.X, land.SampleAt(column, row).Height, point.Y);
            return new Vertex(position - centre, Vector3.Up, land.ColorAt(column, row));
        }

        void AddFacet(Vertex a, Vertex b, Vertex c)
        {
            Vector3 middle = centre + (a.Position + b.Position + c.Position) / 3;
            Vector3 normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Normalized;
            float rock = GroundPaint.Rockiness(normal, middle.Y);
            float shade = 1 + Noise.Hash(middle) * float.Lerp(SoilGrain, RockGrain, rock);
            Color cliff = rock > 0 ? GroundPaint.Cliff(land.Data.Palette, middle.Y) : default;
            mesh.Connect(Add(a), Add(b), Add(c));

            int Add(Vertex corner) => mesh.AddVertex(
                corner with { Normal = normal, Color = Color.Lerp(corner.Color.Unpack(), cliff, rock).Shaded(shade) });
        }

        // The eye is always on the finer side, so a crack shows only where a coarse edge passes above the true ground.
        void AddSkirt(Vertex start, Vertex end, int column, int row, int east, int north)
        {
            bool bridges = Enumerable.Range(1, stride - 1).Any(step =>
                float.Lerp(start.Position.Y, end.Position.Y, (float)step / stride)
                > Corner(column + east * step, row + north * step).Position.Y);
            if (!bridges)
                return;

            int first = mesh.AddVertex(end), second = mesh.AddVertex(start);
            int third = mesh.AddVertex(start with { Position = start.Position + Vector3.Down * SkirtDepth });
            mesh.Connect(first, second, third);
            mesh.Connect(first, third, mesh.AddVertex(end with { Position = end.Position + Vector3.Down * SkirtDepth }));
        }
    }
}
