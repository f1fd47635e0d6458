namespace Savannah.Game.Ui;

/// <summary>A panel of two buttons for the player's sex, which goes as soon as one is pressed.</summary>
public sealed class SexTutorialController : AbstractUIConroller
{
    public static SexTutorialController? Instance { get => field.IfExists(); private set; }

    public void OnBoyPressed() => Choose(isBoy: true);

    public void OnGirlPressed() => Choose(isBoy: false);

    public void Common() => Close();

    protected override void OnWake() => Instance = this;

    private void Choose(bool isBoy)
    {
        RpgData.IsPlayerBoy = isBoy;
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        SetInfoWindow(false);
    }
}
