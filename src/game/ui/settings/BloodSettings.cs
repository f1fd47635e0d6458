/*
 * Copies the stored blood mode into two toggles with opposite values each time the component is
 * enabled.
 */
namespace Savannah.Game.Ui;

/// <summary>Shows whether blood is drawn.</summary>
public sealed class BloodSettings : Component
{
    public Toggle On { get; set; } = null!;

    public Toggle Off { get; set; } = null!;

    public void SetView() => (On.IsOn, Off.IsOn) = (RpgData.IsBloodMode, !RpgData.IsBloodMode);

    protected override void OnEnable() => SetView();
}
