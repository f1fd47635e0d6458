namespace Savannah.Game.Ui;

/// <summary>The list of locations through which the player leaves the tutorial.</summary>
public sealed class TutorialScenesListController : Component
{
    private bool _clicked;

    /// <param name="bundleName">The name of the chosen location.</param>
    public void OnStaticSceneClicked(string bundleName)
    {
        if (_clicked)
            return;

        _clicked = true;
        MultiplayerController.DisconnectedIntentionally = true;
        AnalyticsController.RegisterTutorialStep("play_offline");
        AnalyticsController.RegisterTutorialStep("play_" + bundleName);
        AnalyticsController.CompleteTutorial();
        GeneralActions.Instance?.TakeToSceneWithFamily(CoreConfig.GetFullSceneName(bundleName), true);
    }

    public void OnOnlineClicked() => RestrictionGuiController.Instance?
        .OpenRestrictionWindow("PlayOnlineRestrictionKey", AppModel.GameState.PlayerConfig.MinOnlineLevel);
}
