/*
 * Holds a coat's key, price, frame type and names by language; GameStateDto uses this one type for
 * the player's skins and the cubs' skins alike.
 */
using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>A coat in the shop.</summary>
public sealed class SkinDto
{
    [JsonProperty("localizedName")]
    public List<LocalizationValueDto> LocalizedName { get; init; } = [];

    [JsonProperty("key")]
    public string Key { get; init; } = "";

    [JsonProperty("price")]
    public int Price { get; init; }

    [JsonProperty("frameType")]
    public string? FrameType { get; init; }

    public override string ToString() =>
        $"Skin name: {Utils.GetLocalizedValue(LocalizedName)}, key: {Key}, price: {Price}";
}
