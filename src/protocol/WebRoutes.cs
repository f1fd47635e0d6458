namespace Savannah.Protocol;

/// <summary>Where, below its base address, our one server plays each of its parts.</summary>
public static class WebRoutes
{
    /// <summary>Followed by the application's identifier: the configuration document.</summary>
    public const string Config = "/api/config/";

    /// <summary>The base of the repository of location bundles.</summary>
    public const string PrimaryContent = "/content";

    /// <summary>The base of the same repository, asked when the primary one fails.</summary>
    public const string FallbackContent = "/mirror";

    /// <summary>Followed by the name of an ad unit: the next <see cref="HouseAd"/> for it.</summary>
    public const string Ads = "/ads/";

    /// <summary>A page that always answers, to GET and to HEAD.</summary>
    public const string InternetCheck = "/ping";
}
