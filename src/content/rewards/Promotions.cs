namespace Savannah.Content;

/// <summary>What our server says of the downloadable locations, which are all that we promote.</summary>
public static class Promotions
{
    /// <summary>The address that the promotion's document sends the player to.</summary>
    public static string Featured => PagePath(Bundles.Snow);

    public static string MoreApps() => EmbeddedText.Read("documents/more-apps.json");

    public static string CrossPromo() => EmbeddedText.Read("documents/promotion.json");

    public static string PagePath(string location) => $"/lands/{location}";

    public static string PicturePath(string location) => $"/lands/{location}.png";

    /// <summary>The web page about a location.</summary>
    public static string Page(string location) => EmbeddedText.Read("documents/land.html")
        .Replace("{picture}", PicturePath(location))
        .Replace("{story}", EmbeddedText.Read($"documents/{location}.html"));
}
