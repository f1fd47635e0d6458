namespace Savannah.Game.Ui;

/// <summary>
/// Shows which camera is in use. It looks each time that it is shown, since the HUD has a switch too.
/// </summary>
public sealed class CamerasSettings : Component
{
    public Toggle Fixed { get; set; } = null!;

    public Toggle Free { get; set; } = null!;

    public void SetView() => (Fixed.IsOn, Free.IsOn) = (RpgData.IsCameraFixed, !RpgData.IsCameraFixed);

    protected override void OnEnable() => SetView();
}
