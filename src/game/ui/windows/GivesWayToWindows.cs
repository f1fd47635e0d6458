namespace Savannah.Game.Ui;

/// <summary>
/// Hides a HUD prompt while a window is open. Under the window's dimmer it would still peek out below the frame, and
/// read as part of the window.
/// </summary>
public sealed class GivesWayToWindows : Component
{
    private Widget Face => field ??= Require<Widget>();

    protected override void OnLateFrame() => Face.Alpha = WindowScreen.AnyOpen ? 0 : 1;
}
