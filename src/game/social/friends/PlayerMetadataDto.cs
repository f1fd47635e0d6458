using Newtonsoft.Json;

namespace Savannah.Game.Social;

/// <summary>The public profile that every player keeps on the back-end.</summary>
public sealed class PlayerMetadataDto
{
    /// <summary>The display name, "+", and the player's unique id.</summary>
    [JsonProperty("rawName")]
    public string RawName { get; set; } = "";

    [JsonProperty("level")]
    public int Level { get; set; }

    /// <summary>0 or 1; -1 before a clan is chosen.</summary>
    [JsonProperty("clanId")]
    public int ClanId { get; set; }

    [JsonProperty("iconId")]
    public int IconId { get; set; }

    [JsonProperty("lang")]
    public string Lang { get; set; } = "";

    /// <summary>The name of the room that he is in; empty when he is in none.</summary>
    [JsonProperty("realtimeRoom")]
    public string RealtimeRoom { get; set; } = "";

    [JsonProperty("pushToken")]
    public string PushToken { get; set; } = "";

    [JsonProperty("platform")]
    public string Platform { get; set; } = "";

    [JsonProperty("netVersion")]
    public float NetVersion { get; set; }

    [JsonProperty("TwDataDto")]
    public TwDataDto TwDataDto { get; set; } = new();

    /// <summary>Its owner may have written anything; what can't be read gives a blank profile.</summary>
    public static PlayerMetadataDto Parse(string metadata) => Json.TryRead<PlayerMetadataDto>(metadata) ?? new();
}
