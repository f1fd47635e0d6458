namespace Savannah.Content;

/// <summary>
/// Fades what hangs over something in the world (a building site's sign, an animal's thought bubble, a talker's
/// speech mark, a word rising over an animal, another player's name, chat bubble and emote) as it nears what the HUD
/// draws, a side panel's board among it, so that it is gone by the time it would lie under it, where it would look like
/// one of the HUD's own buttons half buried or be drawn over a panel; and while the HUD is cleared away for a
/// cut-scene.
/// </summary>
internal sealed class OutOfTheHudsWay : Component
{
    /// <summary>The way to the HUD over which it fades, in canvas units.</summary>
    private const float Approach = 24;

    /// <summary>In seconds.</summary>
    private const float FadeTime = 0.2f;

    private WorldAnchor Sign => field ??= Require<WorldAnchor>();

    // What the sign shows, which is smaller than the panel that carries it.
    private Widget Face => field ??= Sign.Transform.Children[0].SceneObject.Require<Widget>();

    // The face with whatever of it stands out beyond its edges, as a chat bubble over a name does.
    private Rect Shown
    {
        get
        {
            Rect shown = Face is Label text ? text.TextScreenRect : Face.ScreenRect;
            IReadOnlyList<Transform> parts = Face.Transform.Children;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i].SceneObject.Get<Widget>() is { IsVisible: true, Alpha: > 0 } part)
                    shown = shown.Union(part is Label label ? label.TextScreenRect : part.ScreenRect);
            }

            return shown;
        }
    }

    protected override void OnLateFrame()
    {
        // Its place is known also while it is faded out, and so not drawn. By the HUD it fades with the distance, so
        // that however quickly the view turns it is never seen on a panel; it is back at once with the HUD, as the
        // rest of the HUD is.
        Rect shown = Shown;
        Sign.Alpha = HudFootprint.IsShown
            ? Maths.Clamp01(HudFootprint.DistanceTo(shown) / (Approach * Canvas.Scale))
            : Maths.MoveTowards(Sign.Alpha, 0, Time.RealDelta / FadeTime);
    }
}
