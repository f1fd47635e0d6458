namespace Savannah.Game.Core;

/// <summary>Shows the start menu through the camera below it, and hands over to the player's camera on Play.</summary>
public sealed class StartSceneController : Component
{
    /// <summary>The line in the log by which the time to the menu is measured.</summary>
    public const string ShownMessage = "The start menu is shown";

    private SceneObject? _playerCamera;
    private SceneObject _mainMenuCamera = null!;

    public void PlayBtnAction()
    {
        ShowMenuCamera(false);
        RootController.Instance?.SetUiActive(true);
        Scenes.Unload(CoreConfig.MainMenuLogicScene);
        if (SavannahCutSceneController.I is { } dialogs)
            dialogs.StartRoutine(dialogs.TryShowDialogWithDelay());
    }

    protected override void OnStart()
    {
        _playerCamera = GameController.Instance?.PlayerCamera?.SceneObject;
        _mainMenuCamera = GetInChildren<Camera>(includeInactive: true)!.SceneObject;

        // So that play begins with a glide from the menu's view to the animal.
        if (_playerCamera is not null)
            Utils.AssignTransformNoScale(_playerCamera.Transform, _mainMenuCamera.Transform);
        ShowMenuCamera(true);
        EngineLog.Info(ShownMessage);
        AnalyticsController.StartSceneShown();
    }

    protected override void OnDestroy() => LoadingSceneController.ShowStartUiOnEnterHome = false;

    private void ShowMenuCamera(bool shown)
    {
        _mainMenuCamera.SetActive(shown);
        _playerCamera?.SetActive(!shown);
    }
}
