/*
 * Gives the pause menu's three ways out: resume, restart and the home scene. Each one resumes the
 * game as well as closing the window, so that the pause doesn't outlast the menu.
 */
namespace Savannah.Game.Ui;

/// <summary>The window that is up while the game is paused.</summary>
public sealed class PauseMenuGuiController : AbstractWindowGuiController
{
    public static PauseMenuGuiController? Instance { get => field.IfExists(); private set; }

    public void ResumeBtnAction()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        GameController.Instance?.ResumeGame();
        Close();
    }

    public void RestartBtnAction()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        GameController.Instance?.RestartGame();
        GameController.Instance?.ResumeGame();
        GeneralActions.Instance?.ShowInterstitialOnRestart();
        Close();
    }

    public void MainMenuBtnAction()
    {
        MultiplayerController.DisconnectedIntentionally = true;
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        GameController.Instance?.ResumeGame();
        // Set before the load is asked for, so that it already holds when loading begins.
        LoadingSceneController.ShowStartUiOnEnterHome = true;
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        GeneralActions.Instance?.ShowInterstitialOnGotoMenu();
        Close();
    }

    protected override void OnWake() => Instance = this;
}
