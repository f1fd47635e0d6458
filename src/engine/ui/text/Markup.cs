using System.Globalization;

namespace Savannah.Engine;

/// <summary>
/// Colour within a text: "[RRGGBB]" begins a colour, "[-]" goes back to the one before, and "[[" is a bracket.
/// Any other bracket is shown as it stands.
/// </summary>
public static class Markup
{
    private const int ColorTagLength = 8;

    /// <summary>Makes text that a player wrote show as written.</summary>
    public static string Escape(string text) => text.Replace("[", "[[");

    public static string Colored(string text, Color color)
    {
        PackedColor packed = color;
        return $"[{packed.R:X2}{packed.G:X2}{packed.B:X2}]{text}[-]";
    }

    /// <summary>Applies the colour tag at the start of a text, if there is one, and returns its length.</summary>
    internal static int ReadTag(ReadOnlySpan<char> text, Stack<Color> colors)
    {
        if (text is ['[', '-', ']', ..])
        {
            colors.TryPop(out _);
            return 3;
        }

        if (text is not ['[', _, _, _, _, _, _, ']', ..]
            || !uint.TryParse(text[1..7], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb))
            return 0;

        colors.Push(Color.Hex(rgb));
        return ColorTagLength;
    }
}
