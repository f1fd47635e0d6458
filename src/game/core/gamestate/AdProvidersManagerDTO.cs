/*
 * Carries the ad set-up of the configuration document as plain data: for each of three platforms,
 * a current provider and a list of providers with their named identifiers. GameStateDto holds one
 * instance and has it filled from JSON by the quoted keys, so renaming a property is harmless but
 * changing a key breaks the match.
 */
using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>The ad providers of each platform.</summary>
public sealed class AdProvidersManagerDTO
{
    /// <summary>
    /// Stays null when the document leaves the key out, whereas a list left out stays empty.
    /// </summary>
    [JsonProperty("currentProviderAndroid")]
    public string? CurrentProviderAndroid { get; init; }

    [JsonProperty("currentProvideriOS")]
    public string? CurrentProvideriOS { get; init; }

    [JsonProperty("currentProviderWSA")]
    public string? CurrentProviderWSA { get; init; }

    [JsonProperty("adProvidersAndroid")]
    public List<AdProviderDto> AdProvidersAndroid { get; init; } = [];

    [JsonProperty("adProvidersiOS")]
    public List<AdProviderDto> AdProvidersiOS { get; init; } = [];

    [JsonProperty("adProvidersWSA")]
    public List<AdProviderDto> AdProvidersWSA { get; init; } = [];
}

/// <summary>An ad provider and our accounts with it.</summary>
public sealed class AdProviderDto
{
    [JsonProperty("name")]
    public string Name { get; init; } = "";

    [JsonProperty("identifiers")]
    public List<AdIdentifierDTO> Identifiers { get; init; } = [];

    public override string ToString() => $"Ad Provider name: {Name}, Identifiers: {Identifiers.ToStringList(",")}";
}

/// <summary>The id of an ad account or unit.</summary>
public sealed class AdIdentifierDTO
{
    [JsonProperty("name")]
    public string Name { get; init; } = "";

    [JsonProperty("identifier")]
    public string Identifier { get; init; } = "";

    /// <summary>
    /// With the name "banner" and the identifier "42" this gives "Ad identifier name: banner,
    /// identifier: 42".
    /// </summary>
    public override string ToString() => $"Ad identifier name: {Name}, identifier: {Identifier}";
}
