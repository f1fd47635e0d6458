using System.Globalization;
using System.Text;

namespace Savannah.Server;

/// <summary>
/// Tells whether a text can be shown as a player's name. One with control, format or line-breaking characters could
/// start a line of its own, reverse what follows it or hide letters, and so pass for the game's words or another
/// player's name; no name that a player types needs them.
/// </summary>
internal static class PlayerName
{
    public static bool IsShowable(string name)
    {
        foreach (Rune rune in name.EnumerateRunes())
        {
            // A lone surrogate reads as the replacement character, which no keyboard types.
            if (rune == Rune.ReplacementChar || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control
                or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                return false;
        }

        return true;
    }
}
