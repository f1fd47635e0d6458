using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>A decoration that can be bought for the home.</summary>
public sealed class HomeObjectDto
{
    [JsonProperty("name")]
    public string Name { get; init; } = "";

    /// <summary>The style of the frame round its icon.</summary>
    [JsonProperty("frameType")]
    public string? FrameType { get; init; }

    [JsonProperty("price")]
    public int Price { get; init; }

    /// <summary>In minutes.</summary>
    [JsonProperty("time")]
    public int TimeToConstruct { get; init; }
}
