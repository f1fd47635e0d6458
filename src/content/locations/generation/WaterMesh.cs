/*
 * Covers the wet cells of the land with flat meshes at height 0, in square blocks that each get a
 * fine and a coarse version. Build walks the blocks and has Sheet mesh each one twice, at
 * different strides. Within a sheet, cells that meet at a corner share its vertex.
 */
namespace Savannah.Content;

/// <summary>Lays sheets of water, or of ice, wherever the ground dips below height 0.</summary>
internal static class WaterMesh
{
    private const int CellsPerSheet = Land.CellsPerChunk * 2;

    public static (Mesh Near, Mesh Far)[] Build(Land land)
    {
        List<(Mesh Near, Mesh Far)> sheets = [];
        for (int row = 0; row < land.Cells; row += CellsPerSheet)
        {
            for (int column = 0; column < land.Cells; column += CellsPerSheet)
                sheets.Add((Sheet(land, column, row, 1), Sheet(land, column, row, TerrainMesh.FarStride)));
        }

        // The fine sheet decides, as it samples corners that the coarse one skips: a small pond
        // between coarse corners leaves Far empty while Near has triangles.
        return [.. sheets.Where(sheet => sheet.Near.Indices.Length > 0)];
    }

    private static Mesh Sheet(Land land, int left, int bottom, int stride)
    {
        var mesh = new MeshBuilder();
        Dictionary<(int, int), int> corners = [];
        for (int row = bottom; row < Math.Min(bottom + CellsPerSheet, land.Cells); row += stride)
        {
            for (int column = left; column < Math.Min(left + CellsPerSheet, land.Cells); column += stride)
            {
                int east = column + stride, north = row + stride;
                // One wet corner is enough, so water reaches under the bank and the rising ground
                // draws the shoreline. Heights of -1, 2, 2 and 2 keep the cell; a height of
                // exactly 0 counts as dry.
                if (!IsWet(column, row) && !IsWet(east, row) && !IsWet(column, north) && !IsWet(east, north))
                    continue;

                mesh.Connect(Corner(column, row), Corner(column, north), Corner(east, north));
                mesh.Connect(Corner(column, row), Corner(east, north), Corner(east, row));
            }
        }

        return mesh.Build();

        bool IsWet(int column, int row) => land.SampleAt(column, row).Height < 0;

        int Corner(int column, int row)
        {
            if (corners.TryGetValue((column, row), out int index))
                return index;

            Vector2 point = land.PointOf(column, row);
            // The depth is negative at the dry corners of a kept cell: a height of 2 gives -2.
            Color color = GroundPaint.Water(land.Data.Palette, -land.SampleAt(column, row).Height);
            // Ice varies in brightness from 0.93 to 1.07 by grid corner, so the fine and coarse
            // sheets agree wherever they share one. Alpha is set last, to make it opaque whatever
            // the water colour had.
            if (land.Data.Terrain.Frozen)
                color = color.Shaded(1 + Noise.Hash(column, row, 0) * 0.07f) with { A = 1 };
            return corners[(column, row)] =
                mesh.AddVertex(new Vertex(new Vector3(point.X, 0, point.Y), Vector3.Up, color));
        }
    }
}
