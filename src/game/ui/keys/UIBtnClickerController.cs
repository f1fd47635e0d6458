namespace Savannah.Game.Ui;

/// <summary>A keyboard shortcut for a HUD button, which works while no modal window is open.</summary>
public sealed class UIBtnClickerController : KeyClicker
{
    protected override bool IsListening => !Canvas.IsModalOpen;
}
