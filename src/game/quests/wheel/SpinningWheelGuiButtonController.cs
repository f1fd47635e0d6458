/*
 * Opens the wheel's window on a click, or does nothing while there is none. The latest button to
 * wake becomes Instance.
 */
namespace Savannah.Game.Quests;

/// <summary>The HUD's button for the fortune wheel.</summary>
public sealed class SpinningWheelGuiButtonController : Component
{
    public static SpinningWheelGuiButtonController? Instance { get => field.IfExists(); private set; }

    public void OnBtnClickAction() => WheelGuiController.I?.Open();

    protected override void OnWake() => Instance = this;
}
