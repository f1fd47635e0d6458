namespace Savannah.Engine;

/// <summary>A bar whose value the player sets by pressing and dragging along the widget on its object.</summary>
public sealed class Slider : Bar, IPointerListener
{
    /// <summary>The number of equal steps from 0 to 1; 0 for any value.</summary>
    public int Steps { get; set; }

    void IPointerListener.OnPointer(PointerEvent happening)
    {
        if (happening is not (PointerEvent.Press or PointerEvent.Drag))
            return;

        var track = Require<Widget>();
        float travel = track.Size.X - (Thumb?.Size.X ?? 0);
        float value = track.ScreenToLocal(Input.PointerPosition).X / travel + 0.5f;
        Value = Steps > 0 ? MathF.Round(value * Steps) / Steps : value;
    }
}
