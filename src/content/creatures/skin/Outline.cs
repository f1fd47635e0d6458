namespace Savannah.Content;

/// <summary>Cross-sections of lofted shapes, clockwise from the top, about two units across.</summary>
internal static class Outline
{
    public static readonly Vector2[] Wedge = Round(3);
    public static readonly Vector2[] Diamond = Round(4);
    public static readonly Vector2[] Pentagon = Round(5);
    public static readonly Vector2[] Hexagon = Round(6);
    public static readonly Vector2[] Octagon = Round(8);

    /// <summary>A shell with a rim, whose first and last sides are its hollow.</summary>
    public static readonly Vector2[] Cupped =
        [new(0, -0.35f), new(0.68f, 0.5f), new(1, 0.35f), new(0, -1), new(-1, 0.35f), new(-0.68f, 0.5f)];

    /// <param name="boxiness">0 for an ellipse, toward 1 for a box.</param>
    /// <param name="pear">Above 0 the lower half is the wider one, below 0 the upper.</param>
    public static Vector2[] Round(int corners, float boxiness = 0, float pear = 0)
    {
        var outline = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            (float x, float y) = float.SinCosPi(2f * i / corners);
            outline[i] = new Vector2(Swell(x) * (1 - pear * y), Swell(y));
        }

        return outline;

        float Swell(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), 1 - boxiness), value);
    }
}
