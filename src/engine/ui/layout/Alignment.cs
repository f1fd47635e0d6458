namespace Savannah.Engine;

/// <summary>Where content sits in a rectangle that is larger than it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

internal static class AlignmentExtensions
{
    extension(Alignment alignment)
    {
        /// <summary>The point of the rectangle, as a share of its size from the bottom left.</summary>
        public Vector2 Anchor => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
    }
}
