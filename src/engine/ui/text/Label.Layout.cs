namespace Savannah.Engine;

// Fitting the text into the widget.
public sealed partial class Label
{
    /// <summary>The smallest share of its font size to which a text shrinks.</summary>
    private const float SmallestShare = 0.6f;

    private readonly TextLayout _layout = new();
    private (string, Vector2, float, FontWeight, Overflow, bool, bool) _laidOutFor;
    private float _fittedSize;
    private bool _truncated;

    /// <summary>The room that the text takes as it is shown, in canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            Fit(Size);
            return new Vector2(_layout.Width, _layout.Lines.Length * Typeface.LineHeight) * _fittedSize;
        }
    }

    /// <summary>Where on the screen the text shows, in pixels: within the label's rectangle, as its alignment puts it.</summary>
    public Rect TextScreenRect
    {
        get
        {
            Rect room = ScreenRect;
            if (Size.X <= 0)
                return room;

            Vector2 shown = Vector2.Min(TextSize, Size) * (room.Width / Size.X);
            Vector2 min = room.Min + (room.Size - shown) * Alignment.Anchor;
            return new Rect(min.X, min.Y, shown.X, shown.Y);
        }
    }

    /// <summary>Whether some of the text had to give way to an ellipsis.</summary>
    public bool IsTruncated
    {
        get
        {
            Fit(Size);
            return _truncated;
        }
    }

    internal override void Arrange()
    {
        if (Overflow == Overflow.GrowHeight)
            Place = Place with { Size = Place.Size with { Y = Place.Size.Y + TextSize.Y - Size.Y } };
        else if (Overflow == Overflow.GrowWidth)
            Place = Place with { Size = Place.Size with { X = Place.Size.X + TextSize.X - Size.X } };
    }

    /// <summary>How far a place in a text of one line lies from its start, in canvas units.</summary>
    internal float OffsetOf(int index)
    {
        Fit(Size);
        float offset = 0;
        foreach (TextLayout.Letter letter in _layout.Letters)
            offset += letter.Index < index ? letter.Advance : 0;
        return offset * _fittedSize;
    }

    internal int IndexAt(float offset)
    {
        Fit(Size);
        foreach (TextLayout.Letter letter in _layout.Letters)
        {
            if (offset < letter.Advance * _fittedSize / 2)
                return letter.Index;
            offset -= letter.Advance * _fittedSize;
        }

        return Text.Length;
    }

    private void Fit(Vector2 box)
    {
        // Sizes that differ only by rounding must not count as a change.
        box = Vector2.Round(box * 16) / 16;
        box.X = Overflow == Overflow.GrowWidth ? float.PositiveInfinity : box.X;
        box.Y = Overflow is Overflow.GrowWidth or Overflow.GrowHeight ? float.PositiveInfinity : box.Y;
        string text = Text;
        var settings = (text, box, FontSize, Weight, Overflow, Wraps, UsesMarkup);
        if (settings == _laidOutFor)
            return;

        _laidOutFor = settings;
        _layout.Read(text, Typeface.Of(Weight), UsesMarkup);
        float smallest = Overflow == Overflow.Shrink ? FontSize * SmallestShare : FontSize;
        _fittedSize = FontSize;
        while ((!WrapInto(box) || _layout.SplitsWord) && _fittedSize - 1 >= smallest)
            _fittedSize--;

        _truncated = !WrapInto(box);
        if (_truncated)
            _layout.Truncate(LinesIn(box), box.X / _fittedSize, Typeface.Of(Weight));
    }

    private bool WrapInto(Vector2 box)
    {
        _layout.Wrap(box.X / _fittedSize);
        return _layout.Lines.Length <= LinesIn(box);
    }

    private int LinesIn(Vector2 box) =>
        Wraps ? (int)Math.Clamp(box.Y / (_fittedSize * Typeface.LineHeight) + 0.1f, 1, short.MaxValue) : 1;
}
