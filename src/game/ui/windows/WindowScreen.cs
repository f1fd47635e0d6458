namespace Savannah.Game.Ui;

/// <summary>
/// Marks the dimmed screen of a modal window, so that windows which open by themselves can tell whether the player
/// is already looking at one. While a question opens over the window, the window answers nothing and gives its close
/// button up, so that only the question offers a way out.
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

    /// <summary>The window's own way out; null for a window without one.</summary>
    public Widget? CloseButton { get; set; }

    /// <summary>Whether another window lies over this one, as the interface was last drawn.</summary>
    public bool IsCovered => Screen is { IsVisible: true, IsReachable: false };

    private Panel Screen => field ??= Require<Panel>();

    // A screen counts from its waking, while it is still hidden, so that it is known before it first opens.
    protected override void OnWake() => Screens.Add(this);

    protected override void OnDestroy() => Screens.Remove(this);

    // The modal screen over it already keeps clicks and keys away; what is left is not to seem to offer them.
    protected override void OnLateFrame() => CloseButton?.Alpha = IsCovered ? 0 : 1;
}
