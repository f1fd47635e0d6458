/*
 * Builds the addresses of the promotion documents from constant paths, one per platform and bundle
 * id, joined to the server's address at each read.
 */
namespace Savannah.Game.Shop;

/// <summary>Where the documents that promote things are.</summary>
public static class Api
{
    public const string MoreAppsPath = $"/moreApps/{Utils.RuntimePlatform}/{NetworkUtils.BundleId}";
    public const string CrossPromoPath = $"/crossPromo/{Utils.RuntimePlatform}/{NetworkUtils.BundleId}";

    public static string MoreAppsUrl => Application.Server + MoreAppsPath;

    public static string CrossPromoUrl => Application.Server + CrossPromoPath;
}
