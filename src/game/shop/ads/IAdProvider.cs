namespace Savannah.Game.Shop;

/// <summary>A source of full-screen ads and of videos that are watched for a reward.</summary>
public interface IAdProvider
{
    void Init();

    void ShowInterstitial(string tag);

    bool IsInterstitialAvailable();

    /// <summary>A video that is closed before its end runs neither action.</summary>
    void ShowRewardedVideo(string tag, Action onSuccess, Action? onFail);

    bool IsRewardedVideoAvailable();
}
