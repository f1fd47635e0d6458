using System.Text.Json;

namespace Savannah.Protocol;

/// <summary>An ad of our own: a tip about the game, with a picture.</summary>
/// <param name="Tips">The same tip in each language, by the language's code.</param>
/// <param name="Picture">A PNG. It travels in the document, so an ad is either whole or absent.</param>
public sealed record HouseAd(Dictionary<string, string> Tips, byte[] Picture)
{
    public const string InterstitialUnit = "interstitial";
    public const string RewardedUnit = "rewarded";

    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Null when the text is not an ad.</summary>
    public static HouseAd? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<HouseAd>(json, Strict);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The tip in a language, or else in the first that there is.</summary>
    public string? TipIn(string language) => Tips.GetValueOrDefault(language) ?? Tips.Values.FirstOrDefault();

    public string ToJson() => JsonSerializer.Serialize(this, Strict);
}
