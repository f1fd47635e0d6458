namespace Savannah.Game.Ui;

// When ads are shown, and what a watched video pays.
public sealed partial class GeneralActions
{
    /// <summary>Before the coin multiplier.</summary>
    public const int VideoCoins = 100;

    private const int VideoMeat = 2;

    /// <summary>In seconds.</summary>
    private const float AdDelayAfterDeath = 2;

    /// <summary>Shows an ad, but never to a player who is still being taught.</summary>
    public static void ShowInterstitial(AdTags tag)
    {
        if (RpgData.IsGameTutorialEnded)
            AppModel.AdsController.ShowInterstitial(tag);
    }

    public void ShowInterstitialOnRestart() => ShowInterstitial(AdTags.OnRestart);

    public void ShowInterstitialOnGotoMenu() => ShowInterstitial(AdTags.GotoMenu);

    /// <param name="askForVideoAds">The revival window offers a video this time, which is ad enough.</param>
    public void ShowAdsAfterDied(bool askForVideoAds)
    {
        if (!askForVideoAds)
            StartRoutine(ShowInterstitialLater(AdTags.AfterDeath, AdDelayAfterDeath));
    }

    public void ShowWatchVideoForMoney() => ShowVideo(AdTags.FreeCoins, Reward.Coins, static () =>
    {
        RpgData.AddCoins(VideoCoins);
        Toast(Reward.Coins, "VideoCoinsResultSuccessKey", VideoCoins);
    });

    public void ShowWatchVideoForFood() => ShowVideo(AdTags.FreeCoins, Reward.Meat, static () =>
    {
        RpgData.AddMeat(VideoMeat);
        Toast(Reward.Meat, "VideoMeatResultSuccessKey", VideoMeat);
    });

    public void ShowVideoToSkipQuestTimer(Action onSuccess)
    {
        AnalyticsController.TrackSkipQuestTimer();
        ShowVideo(AdTags.QuestTimerSkip, Reward.None, onSuccess);
    }

    public void ShowVideoAdsResurrect() =>
        AppModel.AdsController.ShowRewardedVideo(AdTags.Revival, static () => RpgData.AddCoins(VideoCoins), null);

    /// <param name="delay">In seconds.</param>
    internal static IEnumerator<Wait> ShowInterstitialLater(AdTags tag, float delay)
    {
        yield return Wait.Seconds(delay);
        ShowInterstitial(tag);
    }

    /// <summary>Shows a rewarded video, or says under the reward's icon that there is none.</summary>
    private static void ShowVideo(AdTags tag, Reward reward, Action onSuccess) =>
        AppModel.AdsController.ShowRewardedVideo(tag, onSuccess, () => Toast(reward, "VideoResultFailKey", 0));

    private static void Toast(Reward reward, string term, int amount) =>
        InfoAboutReceiveMoneyGui.Instance?.ShowNotification(reward, term, amount, 0, InfoAboutReceiveMoneyGui.LifeTime);
}
