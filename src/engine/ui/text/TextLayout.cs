/*
 * Turns a text into letters, and those into lines that are ranges over the one letter list. Read
 * must come first; Wrap may then run repeatedly with other widths, as Label does while it tries
 * smaller font sizes, since advances in ems stay the same. Truncate works on the lines of the last
 * Wrap and puts an ellipsis among the letters, so the text must be read again before another Wrap.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Savannah.Engine;

/// <summary>A text broken into lines. All measures are in ems, so one layout serves any scale.</summary>
internal sealed class TextLayout
{
    private const int Ellipsis = '…';

    /// <summary>Keeps rounding from wrapping a text in a box that was measured for it.</summary>
    private const float Slack = 0.01f;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly Stack<Color> _colors = new();

    /// <summary>
    /// A view of the list's own storage, not to be held across a Read or Truncate.
    /// </summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(string text, Typeface typeface, bool markup)
    {
        _letters.Clear();
        _colors.Clear();
        for (int index = 0; index < text.Length;)
        {
            ReadOnlySpan<char> rest = text.AsSpan(index);
            if (markup && Markup.ReadTag(rest, _colors) is > 0 and var tagLength)
            {
                index += tagLength;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out Rune rune, out int length);
            Color? color = _colors.TryPeek(out Color top) ? top : null;
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                _letters.Add(
                    new Letter(rune.Value, index, rune.Value == '\n' ? 0 : typeface.Advance(rune.Value), color));
            // An escaped bracket is one letter but two characters. Index counts characters, so
            // "[[a" gives letters at 0 and 2.
            index += markup && rest.StartsWith("[[") ? 2 : length;
        }
    }

    /// <summary>
    /// Breaks at the last space, which then belongs to neither line. With advances of 0.5 and a
    /// width of 1.6, "ab cd" overflows at c and gives the ranges 0..2 and 3..5.
    /// </summary>
    public void Wrap(float width)
    {
        _lines.Clear();
        (Width, SplitsWord) = (0, false);
        int start = 0, lastSpace = -1;
        float used = 0;
        for (int i = 0; i < _letters.Count; i++)
        {
            Letter letter = _letters[i];
            used += letter.Advance;
            if (letter.CodePoint == ' ')
            {
                lastSpace = i;
            }
            else if (letter.CodePoint == '\n' || (used > width + Slack && i > start))
            {
                int gap = letter.CodePoint == '\n' ? i : lastSpace;
                // A gap before start means that the line has no space to break at, so the word is
                // cut before letter i. The test i > start leaves such a line at least one letter,
                // however narrow the box.
                SplitsWord |= gap < start;
                AddLine(start, gap < start ? i : gap);
                start = gap < start ? i : gap + 1;
                (i, used) = (start - 1, 0);
            }
        }

        // Runs for an empty text too, so there is at least one line, which Truncate relies on.
        AddLine(start, _letters.Count);
    }

    /// <summary>Drops what doesn't fit, and ends the last line with an ellipsis.</summary>
    public void Truncate(int lines, float width, Typeface typeface)
    {
        int kept = Math.Min(lines, _lines.Count);
        (int start, int end, float used) = _lines[kept - 1];
        float ellipsis = typeface.Advance(Ellipsis);
        while (end > start && used + ellipsis > width)
            used -= _letters[--end].Advance;

        // Letters after the ellipsis stay in the list, but no line covers them.
        _letters.Insert(end, new Letter(Ellipsis, 0, ellipsis, end > 0 ? _letters[end - 1].Color : null));
        _lines.RemoveRange(kept - 1, _lines.Count - kept + 1);
        // The widest line may be among those just removed.
        Width = 0;
        foreach (Line line in _lines)
            Width = MathF.Max(Width, line.Width);
        AddLine(start, end + 1);
    }

    private void AddLine(int start, int end)
    {
        float width = 0;
        foreach (Letter letter in Letters[start..end])
            width += letter.Advance;
        _lines.Add(new Line(start, end, width));
        Width = MathF.Max(Width, width);
    }

    /// <param name="Index">Where it stands in the text.</param>
    /// <param name="Color">The colour that markup gives it, if any.</param>
    public readonly record struct Letter(int CodePoint, int Index, float Advance, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}
