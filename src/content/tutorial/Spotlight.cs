namespace Savannah.Content;

/// <summary>Dims the screen except for one widget, which it follows, and points at that.</summary>
internal sealed class Spotlight : Component
{
    /// <summary>In canvas units.</summary>
    private const float Margin = 10, Corner = 22, ArrowSize = 56;

    /// <summary>Enough to reach past the edge of any screen, in canvas units.</summary>
    private const float Far = 6000;

    private static readonly Color Shade = Theme.Dimmer with { A = 0.48f };

    private Widget _above = null!;
    private Widget _below = null!;

    public Func<Widget?> Target { get; set; } = null!;

    /// <summary>An arrow asks for a click, so a step that only explains has none.</summary>
    public bool HasArrow { get; set; } = true;

    public Widget Hole { get; private set; } = null!;

    /// <summary>Adds a hidden spotlight.</summary>
    public static Spotlight AddTo(Widget layer, string name, Func<Widget?> target)
    {
        Panel root = layer.Child<Panel>(name, Place.Fill()).FadingIn(0.25f).Hidden();
        Widget hole = root.Box("Hole", Place.Sized(100, 100));
        hole.Image("Corners", Shapes.Cutout, Place.Fill(), Shade).Corner = Corner;
        hole.Image("Top", null, Place.TopRow(-Far, Far, -Far, -Far), Shade);
        hole.Image("Bottom", null, Place.BottomRow(-Far, Far, -Far, -Far), Shade);
        hole.Image("Left", null, Place.LeftColumn(-Far, Far), Shade);
        hole.Image("Right", null, Place.RightColumn(-Far, Far), Shade);
        Sprite rim = hole.Image("Rim", Shapes.Outline, Place.Fill(-2), Theme.Gold);
        rim.Corner = Corner + 2;
        rim.SceneObject.Add<TweenAlpha>(
            glow => (glow.To, glow.Duration, glow.Style) = (0.45f, 0.5f, TweenStyle.PingPong));

        return root.SceneObject.Add<Spotlight>(light =>
        {
            (light.Target, light.Hole) = (target, hole);
            light._above = hole.Icon("arrow-down", Place.Top(0, -ArrowSize - 4, ArrowSize, ArrowSize), Theme.Gold)
                .Bobbing(new Vector2(0, 12));
            light._below = hole.Icon("arrow-up", Place.Bottom(0, -ArrowSize - 4, ArrowSize, ArrowSize), Theme.Gold)
                .Bobbing(new Vector2(0, -12));
        });
    }

    protected override void OnLateFrame()
    {
        if (Target() is not { } target)
            return;

        Rect area = target.ScreenRect;
        Hole.Size = area.Size / Canvas.Scale + new Vector2(Margin * 2);
        Hole.MoveToScreen(area.Center);
        bool isLow = area.Center.Y < Application.ScreenSize.Y / 3;
        (_above.Enabled, _below.Enabled) = (HasArrow && isLow, HasArrow && !isLow);
    }
}
