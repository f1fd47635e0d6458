/*
 * Carries the analytics set-up of the configuration document: for each of three platforms, an
 * optional identifier and a list of named key and value settings. GameStateDto holds one instance
 * under "analyticsManager".
 */
using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>The analytics providers of each platform.</summary>
public sealed class AnalyticsManagerDto
{
    [JsonProperty("identifierAndroid")]
    public string? IdentifierAndroid { get; init; }

    [JsonProperty("identifierIOS")]
    public string? IdentifierIos { get; init; }

    [JsonProperty("identifierWSA")]
    public string? IdentifierWsa { get; init; }

    [JsonProperty("anProvidersAndroid")]
    public List<AnalyticsProviderDTO> AnProvidersAndroid { get; init; } = [];

    /// <summary>
    /// The key ends in "iOS", while the identifier's key ends in "IOS"; each has to follow the
    /// document's own spelling.
    /// </summary>
    [JsonProperty("anProvidersiOS")]
    public List<AnalyticsProviderDTO> AnProvidersiOs { get; init; } = [];

    [JsonProperty("anProvidersWSA")]
    public List<AnalyticsProviderDTO> AnProvidersWsa { get; init; } = [];
}

/// <summary>One setting of an analytics provider.</summary>
public sealed class AnalyticsProviderDTO
{
    [JsonProperty("name")]
    public string Name { get; init; } = "";

    [JsonProperty("key")]
    public string Key { get; init; } = "";

    [JsonProperty("value")]
    public string Value { get; init; } = "";
}
