namespace Savannah.Game.Shop;

/// <summary>The one way to the ad provider. Each request names the moment of play at which it is made.</summary>
public sealed class AdController
{
    private const string NoProvider = "No ad provider";

    private static readonly ILog Log = LogManager.GetLogger(nameof(AdController), LogLevel.None);

    /// <summary>Whichever providers the configuration names, the ads come from our own server.</summary>
    public AdController(GameConfigDto gameConfigDto, AdProvidersManagerDTO adProMan) : this(new MobileAdsProvider()) { }

    public AdController(IAdProvider? provider)
    {
        Provider = provider;
        provider?.Init();
    }

    internal IAdProvider? Provider { get; set; }

    public bool IsRewardedVideoAvailable() => Provider?.IsRewardedVideoAvailable() ?? false;

    public bool IsInterstitialAvailable() => Provider?.IsInterstitialAvailable() ?? false;

    public void ShowInterstitial(AdTags tag)
    {
        if (Provider is null)
            Log.Err(NoProvider);
        else if (!IsInterstitialAvailable())
            Log.Info("Interstitial currently not available");
        else
            Provider.ShowInterstitial(tag.ToString());
    }

    /// <param name="OnSuccess">Runs when the player has earned the reward.</param>
    /// <param name="OnFailed">Runs when there is no video to show.</param>
    public void ShowRewardedVideo(AdTags tag, Action OnSuccess, Action? OnFailed)
    {
        if (Provider is null)
        {
            Log.Err(NoProvider);
            OnFailed?.Invoke();
            return;
        }

        ArgumentNullException.ThrowIfNull(OnSuccess);
        if (Provider.IsRewardedVideoAvailable())
        {
            Provider.ShowRewardedVideo(tag.ToString(), OnSuccess, OnFailed);
            return;
        }

        Log.Info("Rewarded video currently not available");
        OnFailed?.Invoke();
    }
}
