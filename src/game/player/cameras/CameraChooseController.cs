namespace Savannah.Game.Player;

/// <summary>The HUD's switch between the two cameras. The sprite on its object shows the one in use.</summary>
public sealed class CameraChooseController : Component
{
    /// <summary>The name of the fixed camera's sprite.</summary>
    public string Fixed { get; set; } = null!;

    /// <summary>The name of the free camera's sprite.</summary>
    public string Free { get; set; } = null!;

    public void OnPointerDown()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        RpgData.IsCameraFixed = !RpgData.IsCameraFixed;
    }

    protected override void OnEnable()
    {
        RpgData.OnCameraModeChanged += ShowMode;
        ShowMode();
    }

    protected override void OnDisable() => RpgData.OnCameraModeChanged -= ShowMode;

    private void ShowMode() => Require<Sprite>().SpriteName = RpgData.IsCameraFixed ? Fixed : Free;
}
