/*
 * Pairs a locale with a text, so that a list of these names a location or skin.
 */
using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>A text in one language.</summary>
public sealed class LocalizationValueDto
{
    [JsonProperty("locale")]
    public string Locale { get; init; } = "";

    [JsonProperty("value")]
    public string Value { get; init; } = "";

    public override string ToString() => $"Locale: {Locale}, value: {Value}";
}
