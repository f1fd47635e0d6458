/*
 * Describes one downloadable location; GameStateDto.GetDlc returns the first entry whose SceneName
 * equals the requested name, case included, or null when none does.
 */
using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>The price and the name of a downloadable location.</summary>
public sealed class DlcSceneDto
{
    [JsonProperty("sceneName")]
    public string SceneName { get; init; } = "";

    [JsonProperty("price")]
    public int Price { get; init; }

    [JsonProperty("localizedName")]
    public List<LocalizationValueDto> LocalizedNames { get; init; } = [];

    public override string ToString() =>
        $"Scene name: {SceneName}, price: {Price}, names: {LocalizedNames.ToStringList(",")}";
}
