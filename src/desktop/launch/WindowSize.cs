/*
 * Reads window sizes from text, checks them against the smallest and largest allowed, and writes
 * them back in the same form.
 */
namespace Savannah.Desktop;

/// <summary>The size of a window, written as in "1280x720".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    private const int LongestSide = 16384;

    public static WindowSize Default => new(1280, 720);

    public static WindowSize Smallest => new(GameWindow.MinimumWidth, GameWindow.MinimumHeight);

    public static bool TryParse(string text, out WindowSize size)
    {
        // Text without two whole numbers around a single x becomes 0x0. A size out of range, such
        // as 20000x720, returns false but is still left in the result.
        size = text.Split('x', 'X') is [var left, var right]
            && int.TryParse(left, out int width) && int.TryParse(right, out int height)
            ? new WindowSize(width, height)
            : default;
        return size is
        {
            Width: >= GameWindow.MinimumWidth and <= LongestSide,
            Height: >= GameWindow.MinimumHeight and <= LongestSide,
        };
    }

    public override string ToString() => $"{Width}x{Height}";
}
