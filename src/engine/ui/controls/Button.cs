namespace Savannah.Engine;

/// <summary>
/// A pointer target that looks the part: it lights up, sinks when pressed, and is greyed while disabled.
/// </summary>
public class Button : PointerTarget
{
    /// <summary>How far it sinks when pressed, in canvas units.</summary>
    private const float PressDepth = 2;

    /// <summary>The time that the highlight takes to come and go, in seconds.</summary>
    private const float HighlightTime = 0.08f;

    private static readonly Color PressedTint = new(0.86f, 0.84f, 0.82f);

    /// <summary>Presses, releases and clicks this button while it <see cref="IsUsable"/>.</summary>
    public Key Key { get; set; }

    /// <summary>Faded in while the pointer is over the button.</summary>
    public Widget? Highlight { get; set; }

    /// <summary>Multiplies the colours of the button and all that is on it while it is disabled.</summary>
    public Color DisabledTint { get; set; } = new(0.68f, 0.68f, 0.68f, 0.78f);

    /// <summary>
    /// Greys it as if it were disabled while it still answers a click, for what the player can't do yet and should be
    /// told why when he tries.
    /// </summary>
    public bool LooksDisabled { get; set; }

    /// <summary>Visible, enabled, and not behind a modal panel.</summary>
    public bool IsUsable => IsActiveAndEnabled && Get<Widget>() is { IsReachable: true };

    internal Color Tint => !Enabled || LooksDisabled ? DisabledTint : IsPressed ? PressedTint : Color.White;

    internal float Sinking => IsPressed && !LooksDisabled ? PressDepth : 0;

    protected override void OnLateFrame() =>
        Highlight?.Alpha = Maths.MoveTowards(Highlight.Alpha, IsHovered && !LooksDisabled ? 1 : 0, Time.RealDelta / HighlightTime);

    protected override void OnDisable() => Highlight?.Alpha = 0;
}
