namespace Savannah.Content;

/// <summary>A location's ground, sampled and painted on a square grid that is centred on the origin.</summary>
internal sealed class Land
{
    public const int CellsPerChunk = 24;

    /// <summary>The grid reaches at least this many metres past the boundary.</summary>
    public const float Margin = 36;

    private readonly GroundSample[] _samples;
    private readonly Color[] _colors;

    public Land(LocationData data)
    {
        Data = data;
        Shape = new Landform(data);
        Cells = (int)MathF.Ceiling((data.Terrain.Size + Margin * 2) / Cell / CellsPerChunk) * CellsPerChunk;
        Reach = Cells * Cell / 2;

        int side = Cells + 1;
        (_samples, _colors) = (new GroundSample[side * side], new Color[side * side]);
        Parallel.For(0, side, row =>
        {
            for (int column = 0; column < side; column++)
            {
                Vector2 point = PointOf(column, row);
                GroundSample sample = _samples[row * side + column] = Shape.Sample(point);
                _colors[row * side + column] = GroundPaint.Grass(data, point, sample);
            }
        });
        Heights = new HeightField(new Vector2(-Reach), Cell, side, [.. _samples.Select(sample => sample.Height)]);
    }

    public LocationData Data { get; }

    public Landform Shape { get; }

    public HeightField Heights { get; }

    /// <summary>The number of cells along one side.</summary>
    public int Cells { get; }

    /// <summary>The width of a cell, in metres.</summary>
    public float Cell => Data.Terrain.Cell;

    /// <summary>From the middle of the grid to its edge, in metres.</summary>
    public float Reach { get; }

    public Vector2 PointOf(int column, int row) => new Vector2(column, row) * Cell - new Vector2(Reach);

    public GroundSample SampleAt(int column, int row) => _samples[row * (Cells + 1) + column];

    /// <summary>The colour of the grass at a grid point, whether or not any grows there.</summary>
    public Color ColorAt(int column, int row) => _colors[row * (Cells + 1) + column];

    /// <summary>The sample at the grid point nearest to a point.</summary>
    public GroundSample SampleNear(Vector2 point) => _samples[IndexNear(point)];

    public Color ColorNear(Vector2 point) => _colors[IndexNear(point)];

    public Vector3 GroundAt(Vector2 point) => new(point.X, Heights.HeightAt(point.X, point.Y), point.Y);

    public Vector3 SurfaceAt(Vector2 point) => Vector3.Max(GroundAt(point), new Vector3(point.X, 0, point.Y));

    public Vector3 NormalAt(Vector2 point) => Heights.NormalAt(point.X, point.Y);

    /// <summary>Where to stand something of a radius so that its downhill side does not hang in the air.</summary>
    public Vector3 Footing(Vector2 point, float radius)
    {
        Vector3 footing = GroundAt(point);
        foreach (Vector2 side in (ReadOnlySpan<Vector2>)[new(1, 0), new(-1, 0), new(0, 1), new(0, -1)])
            footing.Y = MathF.Min(footing.Y, GroundAt(point + side * radius * 0.7f).Y);
        return footing;
    }

    private int IndexNear(Vector2 point)
    {
        var cell = Vector2.Clamp(Vector2.Round((point + new Vector2(Reach)) / Cell), Vector2.Zero, new Vector2(Cells));
        return (int)cell.Y * (Cells + 1) + (int)cell.X;
    }
}
