namespace Savannah.Game.Ui;

/// <summary>The prompt to load the scene anew in the quality that has been chosen.</summary>
public sealed class RestartToApplyGraphicsGui : Component
{
    public SettingsWindowTabController SettingsWindowTabController { get; set; } = null!;

    public void OnRestartBtnAction()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        GameController.Instance?.RestartForReal();
        SettingsWindowTabController.SetSelectedQualityLevel();
    }

    public void OnCancelBtnAction()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        SceneObject.SetActive(false);
    }
}
