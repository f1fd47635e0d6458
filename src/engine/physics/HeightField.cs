namespace Savannah.Engine;

/// <summary>
/// Ground as a square grid of heights. It never changes once made, so any thread may make and read it. Each cell is
/// two flat triangles that meet on the diagonal from (column, row) to (column + 1, row + 1); ground that is drawn
/// from <see cref="CellTriangles"/> is exactly the ground that is stood on.
/// </summary>
public sealed class HeightField
{
    private readonly float[] _heights;

    /// <param name="corner">The x and z of the first grid point.</param>
    /// <param name="columns">Grid points along x: one more than the cells.</param>
    /// <param name="heights">Row by row, rows running along z.</param>
    public HeightField(Vector2 corner, float cellSize, int columns, float[] heights)
    {
        if (cellSize <= 0 || columns < 2 || heights.Length < columns * 2 || heights.Length % columns != 0)
            throw new ArgumentException("A height field needs whole rows and at least one cell.");

        (Corner, CellSize, Columns, Rows, _heights) = (corner, cellSize, columns, heights.Length / columns, heights);
        Bounds = new Bounds(
            Point(0, 0) with { Y = heights.Min() },
            Point(Columns - 1, Rows - 1) with { Y = heights.Max() });
    }

    public Vector2 Corner { get; }

    /// <summary>The distance between grid points, in metres.</summary>
    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    public Bounds Bounds { get; }

    public float this[int column, int row] => _heights[row * Columns + column];

    /// <summary>A square centred on the origin, with the height that a function gives for each x and z.</summary>
    public static HeightField Generate(float size, float cellSize, Func<float, float, float> heightAt)
    {
        int points = (int)MathF.Ceiling(size / cellSize) + 1;
        float start = -(points - 1) * cellSize / 2;
        float[] heights = new float[points * points];
        for (int i = 0; i < heights.Length; i++)
            heights[i] = heightAt(start + i % points * cellSize, start + i / points * cellSize);
        return new HeightField(new Vector2(start), cellSize, points, heights);
    }

    public Vector3 Point(int column, int row) =>
        new(Corner.X + column * CellSize, this[column, row], Corner.Y + row * CellSize);

    /// <summary>The two triangles of the cell whose lowest corner is that grid point, fronts up.</summary>
    public (Triangle Left, Triangle Right) CellTriangles(int column, int row)
    {
        (Vector3 near, Vector3 far) = (Point(column, row), Point(column + 1, row + 1));
        return (new Triangle(near, Point(column, row + 1), far), new Triangle(near, far, Point(column + 1, row)));
    }

    public bool Covers(float x, float z) =>
        x >= Bounds.Min.X && x <= Bounds.Max.X && z >= Bounds.Min.Z && z <= Bounds.Max.Z;

    /// <summary>The height of the surface; beyond the edge, that of the nearest point on it.</summary>
    public float HeightAt(float x, float z) => Sample(x, z).Height;

    /// <summary>The normal of the triangle under a point.</summary>
    public Vector3 NormalAt(float x, float z)
    {
        Vector2 rise = Sample(x, z).Rise;
        return Vector3.Normalize(new Vector3(-rise.X, CellSize, -rise.Y));
    }

    /// <summary>The cell under a point; beyond the edge, the nearest cell.</summary>
    public (int Column, int Row) CellAt(float x, float z) => (
        (int)Math.Clamp((x - Corner.X) / CellSize, 0, Columns - 2),
        (int)Math.Clamp((z - Corner.Y) / CellSize, 0, Rows - 2));

    private (float Height, Vector2 Rise) Sample(float x, float z)
    {
        (int column, int row) = CellAt(x, z);
        float u = Maths.Clamp01((x - Corner.X) / CellSize - column);
        float v = Maths.Clamp01((z - Corner.Y) / CellSize - row);
        (float near, float far) = (this[column, row], this[column + 1, row + 1]);
        Vector2 rise = u >= v
            ? new(this[column + 1, row] - near, far - this[column + 1, row])
            : new(far - this[column, row + 1], this[column, row + 1] - near);
        return (near + u * rise.X + v * rise.Y, rise);
    }
}
