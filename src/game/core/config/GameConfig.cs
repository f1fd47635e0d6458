namespace Savannah.Game.Core;

/// <summary>The settings of this build of the game.</summary>
public sealed class ConfigDataHolder
{
    public const string Path = "Config/GameConfig";

    public string AppleGameId { get; set; } = "";

    /// <summary>The base address of the API server, without a closing slash; empty when the game is offline.</summary>
    public string ApiServer { get; set; } = "";

    /// <summary>The location in the names of the built-in scenes.</summary>
    public string DefaultLocationName { get; set; } = "";

    /// <summary>
    /// The web address of a store page, with "{0}" for the application's id; empty when there is no store.
    /// </summary>
    public string StorePage { get; set; } = "";

    /// <summary>The web addresses of our pages on social networks. A network without a page is left out.</summary>
    public Dictionary<SocialNetwork, string> SocialPages { get; set; } = [];
}

/// <summary>Access to the <see cref="ConfigDataHolder"/>.</summary>
public static class GameConfig
{
    public static string AppleGameId => Data.AppleGameId;

    public static string ApiServer => Data.ApiServer;

    public static string DefaultLocationName => Data.DefaultLocationName;

    public static string StorePage => Data.StorePage;

    public static IReadOnlyDictionary<SocialNetwork, string> SocialPages => Data.SocialPages;

    private static ConfigDataHolder Data =>
        field ??= ConfigAsset.Load<ConfigDataHolder>(ConfigDataHolder.Path, "Can't load game config");
}
