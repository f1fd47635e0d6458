namespace Savannah.Game.Shop;

/// <summary>
/// Reports promotion events to the game's own server, without waiting for an answer. Nothing creates one.
/// </summary>
public sealed class VantrelAnalytics
{
    private static readonly ILog Logger = LogManager.GetLogger(nameof(VantrelAnalytics));

    private readonly string _apiUrl = GameConfig.ApiServer;

    public void CrossPromoShown(string campaignId) => RegisterEvent("crossPromoShown", ("campaignId", campaignId));

    public void CrossPromoClicked(string campaignId) => RegisterEvent("crossPromoClicked", ("campaignId", campaignId));

    public void MoreAppsClicked(string appId) => RegisterEvent("moreAppsClicked", ("appId", appId));

    public void RegisterEvent(string eventName, params (string Key, string Value)[] parameters)
    {
        string url = GetUrlForEvent(eventName, parameters);
        Logger.InfoF("Url for event {0}: {1}", eventName, url);
        _ = Http.Get(url);
    }

    // The ids come from downloaded documents, so they are escaped: they must not be able to change the request.
    public string GetUrlForEvent(string eventName, params (string Key, string Value)[] parameters) =>
        $"{_apiUrl}/analytics/device/{Device.Id}/registerEvent/{Uri.EscapeDataString(eventName)}?"
        + string.Join('&', parameters.Select(pair =>
            $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));
}
