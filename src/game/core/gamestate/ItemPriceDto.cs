using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>The price of a pet or a chat icon.</summary>
public sealed class ItemPriceDto
{
    [JsonProperty("id")]
    public int Id { get; init; }

    [JsonProperty("price")]
    public int Price { get; init; }

    [JsonProperty("frameType")]
    public string? FrameType { get; init; }

    public override string ToString() => $"Id: {Id}, price: {Price}";
}
