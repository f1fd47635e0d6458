namespace Savannah.Engine;

/// <summary>A window onto a larger child, which the wheel, a drag or a bar moves.</summary>
public sealed class ScrollView : Widget
{
    /// <summary>The travel for one notch of the wheel, in canvas units.</summary>
    private const float WheelStep = 64;

    private float _offset;
    private float _range;
    private float? _requested;

    public ScrollView() => (Clip, BlocksPointer) = (ClipShape.Rectangle, true);

    /// <summary>The child that moves. It hangs from the top, or from the left when the view is horizontal.</summary>
    public Widget Content { get; set; } = null!;

    public ScrollBar? Bar { get; set; }

    public bool IsHorizontal { get; set; }

    /// <summary>While it shows the end it keeps doing so as the content grows, as a chat should.</summary>
    public bool FollowsEnd { get; set; }

    /// <summary>
    /// 0 at the start and 1 at the end. A new value allows for content that was added in the same frame.
    /// </summary>
    [NotCopied]
    public float Position
    {
        get => _requested ?? (_range > 0 ? _offset / _range : 0);
        set => _requested = Maths.Clamp01(value);
    }

    internal bool CanScroll => _range > 0;

    internal void Turn(float notches) => ScrollBy(-notches * WheelStep);

    internal void Drag(Vector2 pixels) => ScrollBy((IsHorizontal ? -pixels.X : pixels.Y) / Frame.Scale);

    internal override void Arrange()
    {
        int axis = IsHorizontal ? 0 : 1;
        (float view, float content) = (Size[axis], Content.Size[axis]);
        float? requested = Bar?.TakeRequest() ?? _requested ?? (FollowsEnd && _offset >= _range ? 1 : null);
        _requested = null;
        _range = MathF.Max(content - view, 0);
        _offset = requested * _range ?? MathF.Min(_offset, _range);

        Content.Transform.LocalPosition = IsHorizontal ? new Vector3(-_offset, 0, 0) : new Vector3(0, _offset, 0);
        Bar?.Show(Position, CanScroll ? view / content : 1);
    }

    private void ScrollBy(float distance) => _offset = Math.Clamp(_offset + distance, 0, _range);
}
