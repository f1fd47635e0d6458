namespace Savannah.Content;

/// <summary>
/// Fades the widget on its object once it has been read, although the pointer still rests on its button.
/// </summary>
internal sealed class Tooltip : Component
{
    // In seconds.
    private const float ReadingTime = 2;
    private const float FadeTime = 0.3f;

    private float _hovered;

    public Button Owner { get; set; } = null!;

    protected override void OnFrame()
    {
        // Only once the highlight has gone, or a faded tooltip would flash up as the pointer leaves.
        _hovered = Owner.Highlight!.Alpha > 0 ? _hovered + Time.RealDelta : 0;
        Require<Widget>().Alpha = Maths.InverseLerp(ReadingTime + FadeTime, ReadingTime, _hovered);
    }
}
