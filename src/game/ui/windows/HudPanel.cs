namespace Savannah.Game.Ui;

/// <summary>A part of the HUD, which comes and goes without a sound and doesn't count as a window.</summary>
public abstract class HudPanel : AbstractGuiController
{
    public override void Open() => SetInfoWindow(true);

    public override void Close() => SetInfoWindow(false);
}
