/*
 * Keeps a string and two indices into it, whose span is the selection; when they are equal,
 * nothing is selected. Apply turns a keystroke into a move of the caret or a call to Insert, which
 * replaces the selection, so typing, pasting, cutting and deleting share one path. Reset takes
 * text as it is, without Insert's filter or limit.
 */
namespace Savannah.Engine;

/// <summary>One line of text with a caret and a selection, and what each keystroke does to them.</summary>
internal sealed class TextEditor
{
    // The end of the selection that stays put; the caret is the other.
    private int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(_anchor, Caret);

    public int SelectionEnd => Math.Max(_anchor, Caret);

    private bool HasSelection => _anchor != Caret;

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        // Neighbour can return -1 or one past the end; this brings it back into the text.
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            _anchor = Caret;
    }

    /// <param name="limit">The greatest length of the text.</param>
    /// <param name="secret">Keeps the text off the clipboard.</param>
    public void Apply(Keystroke stroke, int limit, bool secret)
    {
        Clipboard clipboard = World.Current.Host.Clipboard;
        switch (stroke.Key)
        {
            case Key.None:
                Insert(stroke.Characters, limit);
                break;
            // Must come before the plain arrow case: it collapses the selection to one edge
            // instead of stepping on from the caret.
            case Key.Left or Key.Right when HasSelection && !stroke.Shift:
                MoveTo(stroke.Key == Key.Left ? SelectionStart : SelectionEnd, select: false);
                break;
            case Key.Left or Key.Right:
                MoveTo(Neighbour(stroke.Key == Key.Left ? -1 : 1, stroke.Control), stroke.Shift);
                break;
            case Key.Home or Key.End:
                MoveTo(stroke.Key == Key.Home ? 0 : Text.Length, stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                // Selects what is to go, so that Insert removes it; at the end of the text the
                // selection stays empty and nothing changes.
                if (!HasSelection)
                    MoveTo(Neighbour(stroke.Key == Key.Backspace ? -1 : 1, stroke.Control), select: true);
                Insert("", limit);
                break;
            case Key.A when stroke.Control:
                (_anchor, Caret) = (0, Text.Length);
                break;
            case Key.C or Key.X when stroke.Control && HasSelection && !secret:
                clipboard.Text = Text[SelectionStart..SelectionEnd];
                if (stroke.Key == Key.X)
                    Insert("", limit);
                break;
            case Key.V when stroke.Control:
                // Insert drops control characters, so without the spaces pasted lines would run
                // together.
                Insert(clipboard.Text.ReplaceLineEndings(" "), limit);
                break;
        }
    }

    private void Insert(string characters, int limit)
    {
        string rest = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        string added = string.Concat(characters.Where(character => !char.IsControl(character)));
        // With limit 5 and "bc" selected in "abcd", pasting "wxyz" leaves room for 3: "awxyd".
        // Text already over the limit gives 0, so it can still be shortened.
        int length = Math.Clamp(limit - rest.Length, 0, added.Length);
        if (length > 0 && char.IsHighSurrogate(added[length - 1]))
            length--;

        Text = rest.Insert(SelectionStart, added[..length]);
        MoveTo(SelectionStart + length, select: false);
    }

    // Never between the halves of a surrogate pair; by words, only at the start of one.
    private int Neighbour(int direction, bool byWord)
    {
        int index = Caret + direction;
        // By words in "ab cd", left from 5 passes 4 and stops at 3, where a space precedes "c".
        while (index > 0 && index < Text.Length
            && (char.IsLowSurrogate(Text[index]) || (byWord && (Text[index] == ' ' || Text[index - 1] != ' '))))
            index += direction;
        return index;
    }
}
