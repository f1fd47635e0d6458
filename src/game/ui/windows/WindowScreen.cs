namespace Savannah.Game.Ui;

/// <summary>
/// Marks the dimmed screen of a modal window, so that windows which open by themselves can tell whether the player
/// is already looking at one.
/// </summary>
public sealed class WindowScreen : Component
{
    private static readonly List<WindowScreen> Screens = [];

    /// <summary>Whether any window's screen is showing.</summary>
    public static bool AnyOpen
    {
        get
        {
            foreach (WindowScreen screen in Screens)
            {
                if (screen.SceneObject.IsActiveInHierarchy)
                    return true;
            }

            return false;
        }
    }

    // A screen counts from its waking, while it is still hidden, so that it is known before it first opens.
    protected override void OnWake() => Screens.Add(this);

    protected override void OnDestroy() => Screens.Remove(this);
}
