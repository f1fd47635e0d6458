namespace Savannah.Engine;

/// <summary>A square of a <see cref="NavSurface"/>, counted from the one that is centred on the origin.</summary>
internal readonly record struct NavCell(int X, int Z)
{
    public NavCell Beside(int right, int ahead) => new(X + right, Z + ahead);

    /// <summary>The length, in cells, of the shortest walk by straight and diagonal steps.</summary>
    public float StepsTo(NavCell other)
    {
        (int across, int along) = (Math.Abs(other.X - X), Math.Abs(other.Z - Z));
        return Math.Max(across, along) + (MathF.Sqrt(2) - 1) * Math.Min(across, along);
    }
}
