namespace Savannah.Game.Ui;

/// <summary>Shows the settings that have sliders and writes them back, and asks before the quality changes.</summary>
public class SettingsWindowTabController : Component
{
    public Slider MusicSlider { get; set; } = null!;

    public Slider SoundSlider { get; set; } = null!;

    public Slider SensitivitySlider { get; set; } = null!;

    /// <summary>The prompt that a new quality needs a restart.</summary>
    public SceneObject RestartWindow { get; set; } = null!;

    /// <summary>The quality that has been chosen and not yet stored.</summary>
    public LevelOfQuality LazyQuality { get; private set; }

    public void SetMusic(float value) => RpgData.MusicLevel = value;

    public void SetSound(float value) => GlobalAudioManager.SetVolume(value);

    public void SetSensitivity(float value) => RpgData.TurnSensitivity = value;

    public void SetLowQualityLevel() => SetQualityLevel((int)LevelOfQuality.LOW);

    public void SetMidQualityLevel() => SetQualityLevel((int)LevelOfQuality.MID);

    public void SetHighQualityLevel() => SetQualityLevel((int)LevelOfQuality.HIGH);

    public void SetQualityLevel(int value)
    {
        LazyQuality = (LevelOfQuality)value;
        if (value != RpgData.QualityLevel)
            AskForRestart();
    }

    public void SetSelectedQualityLevel() => RpgData.QualityLevel = (int)LazyQuality;

    protected virtual void AskForRestart() => RestartWindow.SetActive(true);

    protected override void OnStart()
    {
        MusicSlider.Value = RpgData.MusicLevel;
        SoundSlider.Value = GlobalAudioManager.GetVolume();
        SensitivitySlider.Value = RpgData.TurnSensitivity;
    }
}

/// <summary>The character window's settings tab, whose prompt opens with a click.</summary>
public sealed class SettingsWindowTabGuiController : SettingsWindowTabController
{
    protected override void AskForRestart()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        base.AskForRestart();
    }
}
