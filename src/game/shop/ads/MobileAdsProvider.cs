/*
 * Init attaches the handlers and starts both loads; from then on a closed ad requests the next
 * one, and a failed load is requested again after a pause. The rewarded unit is reused for the
 * provider's whole life, while an interstitial request builds a new unit with its own handlers.
 */
namespace Savannah.Game.Shop;

/// <summary>Keeps one interstitial and one rewarded ad loaded, and never gives up on the server.</summary>
public sealed class MobileAdsProvider : IAdProvider
{
    /// <summary>The wait after a failed load, in seconds.</summary>
    private const float RetryDelay = 5;

    private readonly AdUnit _rewardBasedVideo = new(HouseAd.RewardedUnit, () => AdCard.Create(AdCard.RewardedPath));
    private AdUnit? _interstitial;
    private Action? _onRewardedVideoSuccess;

    /// <summary>
    /// Call once: a second call would attach the rewarded handlers again, and one finished video
    /// would run the success action twice.
    /// </summary>
    public void Init()
    {
        _rewardBasedVideo.Loaded += () => EngineLog.Info("Reward ad loaded");
        _rewardBasedVideo.FailedToLoad += error => Retry(
            "rewarded HandleRewardBasedVideoFailedToLoad event received with message: " + error, RequestRewardedVideo);
        _rewardBasedVideo.RanOut += () => _onRewardedVideoSuccess?.Invoke();
        _rewardBasedVideo.Closed += RequestRewardedVideo;
        RequestInterstitial();
        RequestRewardedVideo();
    }

    public bool IsInterstitialAvailable() => _interstitial is { IsLoaded: true };

    public bool IsRewardedVideoAvailable() => _rewardBasedVideo.IsLoaded;

    public void ShowInterstitial(string tag) => _interstitial?.Show();

    public void ShowRewardedVideo(string tag, Action onSuccess, Action? onFail)
    {
        if (!_rewardBasedVideo.IsLoaded)
        {
            onFail?.Invoke();
            return;
        }

        // Stored before showing, because the RanOut handler reads this field to give the reward.
        _onRewardedVideoSuccess = onSuccess;
        _rewardBasedVideo.Show();
    }

    /// <summary>
    /// Returns at once and waits in a coroutine. Failures repeat this without limit, so three in a
    /// row add 15 seconds of waiting.
    /// </summary>
    private static void Retry(string message, Action request)
    {
        EngineLog.Info(message);
        CoroutineLauncher.Start(Later());

        IEnumerator<Wait> Later()
        {
            yield return Wait.Seconds(RetryDelay);
            request();
        }
    }

    private void RequestRewardedVideo() => CoroutineLauncher.Start(_rewardBasedVideo.Load());

    private void RequestInterstitial()
    {
        _interstitial = new AdUnit(HouseAd.InterstitialUnit, () => AdCard.Create(AdCard.InterstitialPath));
        _interstitial.Loaded += () => EngineLog.Info("Interstitial ad loaded");
        _interstitial.FailedToLoad += _ => Retry("Interstitial ad failed to load", RequestInterstitial);
        _interstitial.Closed += RequestInterstitial;
        CoroutineLauncher.Start(_interstitial.Load());
    }
}
