namespace Savannah.Game.Ui;

/// <summary>Lets the back key click a window's close button. Of several windows, the one opened last answers.</summary>
public sealed class UIBackKeyNavigation : KeyClicker
{
    private static readonly List<UIBackKeyNavigation> Targets = [];

    public UIBackKeyNavigation() => KeyCode = Key.Escape;

    protected override bool IsListening => Targets.FindLast(static target => target.IsReachable) == this;

    // A window that offers no way back must not let the key close the one behind it.
    private bool IsReachable => Get<Widget>() is null or { IsReachable: true };

    protected override void OnEnable() => Targets.Add(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        Targets.Remove(this);
    }
}
