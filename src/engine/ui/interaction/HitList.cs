namespace Savannah.Engine;

/// <summary>The widgets that take the pointer, as they were last drawn: input goes to what the player sees.</summary>
internal sealed class HitList
{
    private readonly List<(Widget Widget, WidgetFrame Frame)> _entries = [];

    public int Count => _entries.Count;

    /// <summary>From the bottom to the top.</summary>
    public Widget this[int index] => _entries[index].Widget;

    public void Clear() => _entries.Clear();

    public void Add(Widget widget, in WidgetFrame frame) => _entries.Add((widget, frame));

    public Widget? TopAt(Vector2 pixel)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            (Widget widget, WidgetFrame frame) = _entries[i];
            if (widget.IsActiveAndEnabled && (widget is Panel { IsModal: true } || frame.Contains(pixel)))
                return widget;
        }

        return null;
    }
}
