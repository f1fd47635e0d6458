using Newtonsoft.Json;

namespace Savannah.Game.Social;

/// <summary>The days on which the player fought in the clan war.</summary>
public sealed class TwDataDto
{
    /// <summary>Days of the week, by week of the year.</summary>
    [JsonProperty("playedDays")]
    public Dictionary<int, List<int>> PlayedDaysDictionary { get; set; } = [];

    /// <summary>The week's own list, or a new one that is not kept.</summary>
    public List<int> GetDays(int week) => PlayedDaysDictionary.GetValueOrDefault(week) ?? [];
}
