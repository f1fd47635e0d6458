/*
 * Listens for claimed quests and, if the ad tag is enabled and a video is available, queues this
 * window with the amounts of that claim. The watch button starts the video; when it has run to its
 * end, the stored amounts are paid and the window closes.
 */
namespace Savannah.Game.Quests;

/// <summary>Offers to pay a quest's reward a second time, for watching a video.</summary>
public sealed class DoubleQuestRewardGuiController : VideoOfferGuiController
{
    private int _coinsReward;
    private int _xpReward;

    public static DoubleQuestRewardGuiController? I { get => field.IfExists(); private set; }

    public Label Coins { get; set; } = null!;

    public Label XP { get; set; } = null!;

    private static GameConfigDto Config => AppModel.GameState.GameConfig;

    public void PrepareViewAndOpen(int coins, int xp)
    {
        (_coinsReward, _xpReward) = (coins, xp);
        (Coins.Text, XP.Text) = ($"{coins}", $"{xp}");
        Open();
    }

    public override void Open()
    {
        base.Open();
        AnalyticsController.WatchForDoubleQuestOpened(CloseDelay);
    }

    /// <summary>
    /// With no failure action, a missing video or one closed early pays nothing and leaves the
    /// window open.
    /// </summary>
    public void OnWatchBtn() =>
        AppModel.AdsController.ShowRewardedVideo(AdTags.QuestDoubleReward, OnVideoWatched, OnFailed: null);

    protected override void OnStart()
    {
        base.OnStart();
        I = this;
        SimpleQuestSystem.Instance?.OnQuestClaimend += OnQuestClaimed;
    }

    protected override void OnDestroy() => SimpleQuestSystem.Instance?.OnQuestClaimend -= OnQuestClaimed;

    private void OnQuestClaimed(int coins, int xp)
    {
        // The amounts travel in the lambda and reach the fields only when it runs, so a later
        // claim can't overwrite those of an offer still queued.
        if (Config.IsTagEnabled(AdTags.QuestDoubleReward) && AppModel.AdsController.IsRewardedVideoAvailable())
            WindowQueue.Open(this, WindowTurn.Reward, () => PrepareViewAndOpen(coins, xp));
    }

    private void OnVideoWatched()
    {
        Rewards.Pay(_coinsReward, _xpReward);
        AnalyticsController.WatchForDoubleQuest(CloseDelay);
        Close();
    }
}
