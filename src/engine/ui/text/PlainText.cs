using System.Globalization;
using System.Text;

namespace Savannah.Engine;

/// <summary>
/// Makes text that a person wrote fit to be shown as one line of his own words: nothing in it can break the line, turn
/// the direction of the text round, or hide between letters.
/// </summary>
public static class PlainText
{
    /// <summary>
    /// Line breaks, tabs and other spaces become one plain space, and the ends are trimmed; characters that steer the
    /// text rather than show (controls, direction marks and overrides, zero-width joiners and spaces), private and
    /// unassigned ones are dropped. Text that is already plain is returned as it is.
    /// </summary>
    public static string Line(string text)
    {
        if (IsLine(text))
            return text;

        var line = new StringBuilder(text.Length);
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune))
            {
                if (line.Length > 0 && line[^1] != ' ')
                    line.Append(' ');
            }
            else if (Shows(rune))
            {
                line.Append(rune.ToString());
            }
        }

        return line.ToString().TrimEnd(' ');
    }

    private static bool IsLine(string text)
    {
        if (text is [' ', ..] or [.., ' '] || text.Contains("  ", StringComparison.Ordinal))
            return false;

        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.Value != ' ' && (Rune.IsWhiteSpace(rune) || !Shows(rune)))
                return false;
        }

        return true;
    }

    private static bool Shows(Rune rune) => rune != Rune.ReplacementChar && Rune.GetUnicodeCategory(rune) is not (
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        or UnicodeCategory.Surrogate);
}
