namespace Savannah.Content;

/// <summary>
/// Fades what hangs over something in the world (a building site's sign, an animal's thought bubble, a talker's
/// speech mark) while it would lie under the HUD, where it looks like one of the HUD's own buttons half buried or
/// drawn over a panel, and while the HUD is cleared away for a cut-scene.
/// </summary>
internal sealed class OutOfTheHudsWay : Component
{
    /// <summary>In seconds.</summary>
    private const float FadeTime = 0.2f;

    private WorldAnchor Sign => field ??= Require<WorldAnchor>();

    // What the sign shows, which is smaller than the panel that carries it.
    private Widget Face => field ??= Sign.Transform.Children[0].SceneObject.Require<Widget>();

    protected override void OnLateFrame()
    {
        // Its place is known also while it is faded out, and so not drawn.
        bool isInTheWay = !HudFootprint.IsShown || HudFootprint.Covers(Face.ScreenRect);
        // It fades away, but is back at once with the HUD, as the rest of the HUD is.
        Sign.Alpha = isInTheWay ? Maths.MoveTowards(Sign.Alpha, 0, Time.RealDelta / FadeTime) : 1;
    }
}
