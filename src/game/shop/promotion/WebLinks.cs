namespace Savannah.Game.Shop;

public enum SocialNetwork
{
    Fb,
    Tw,
    Vk,
}

/// <summary>Opens pages in the browser, and tells the player when there is none to open.</summary>
public static class WebLinks
{
    /// <summary>A document names what lies on our own server by its path, since that server's address varies.</summary>
    public static string Resolve(string url) => url.StartsWith('/') ? Application.Server + url : url;

    public static void Open(string url) => TellUnless(Device.OpenUrl(Resolve(url)));

    public static void OpenStore(string applicationId) => TellUnless(Utils.OpenAppInMarket(applicationId));

    public static void OpenSocialPage(SocialNetwork network) =>
        TellUnless(GameConfig.SocialPages.TryGetValue(network, out string? url) && Device.OpenUrl(url));

    /// <summary>Sends the player to the game's own store page, and doesn't ask for a rating again.</summary>
    public static void Rate()
    {
        RpgData.IsRated = true;
        TellUnless(Utils.OpenRateUs());
    }

    private static void TellUnless(bool wasOpened)
    {
        if (!wasOpened)
            InfoWindowController.I?.ShowInfo(Localizer.Localize("NoWebPageKey"));
    }
}
