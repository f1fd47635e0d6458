namespace Savannah.Engine;

/// <summary>Shows and sets a scroll view's position: 0 at the top or left. It hides while everything fits.</summary>
public sealed class ScrollBar : Component, IPointerListener
{
    /// <summary>The shortest that the thumb gets, as a share of the track.</summary>
    private const float ShortestThumb = 0.12f;

    private float _position;
    private float? _request;
    private float _thumbShare = 1;
    private float _grip;

    public Widget Thumb { get; set; } = null!;

    public bool IsHorizontal { get; set; }

    [NotCopied]
    public float Value
    {
        get => _request ?? _position;
        set => _request = Maths.Clamp01(value);
    }

    void IPointerListener.OnPointer(PointerEvent happening)
    {
        if (happening is not (PointerEvent.Press or PointerEvent.Drag) || _thumbShare >= 1)
            return;

        var track = Require<Widget>();
        Vector2 share = track.ScreenToLocal(Input.PointerPosition) / track.Size;
        float along = 0.5f + (IsHorizontal ? share.X : -share.Y);
        if (happening == PointerEvent.Press)
        {
            // The thumb is held where it was grabbed; a press beside it brings its middle there.
            float withinThumb = along - _position * (1 - _thumbShare);
            _grip = withinThumb >= 0 && withinThumb <= _thumbShare ? withinThumb : _thumbShare / 2;
        }

        Value = (along - _grip) / (1 - _thumbShare);
    }

    internal float? TakeRequest()
    {
        float? request = _request;
        _request = null;
        return request;
    }

    internal void Show(float position, float visibleShare)
    {
        (_position, _thumbShare) = (position, MathF.Max(visibleShare, ShortestThumb));
        float start = position * (1 - _thumbShare), end = start + _thumbShare;
        Thumb.Place = Thumb.Place with
        {
            AnchorMin = IsHorizontal ? new Vector2(start, 0) : new Vector2(0, 1 - end),
            AnchorMax = IsHorizontal ? new Vector2(end, 1) : new Vector2(1, 1 - start),
        };
        Require<Widget>().Alpha = visibleShare < 1 ? 1 : 0;
    }
}
