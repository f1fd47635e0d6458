using Newtonsoft.Json;

namespace Savannah.Game.Social;

/// <summary>Damage that counts for a clan on the day that the event name stands for.</summary>
public sealed record TWLeaderboardReqDto(
    [property: JsonProperty("event_name")] string EventName,
    [property: JsonProperty("clan_id")] int ClanId,
    [property: JsonProperty("score")] int Score)
{
    public override string ToString() => $"eventName: {EventName}, clanId: {ClanId}, score: {Score}";
}

/// <summary>Asks for the records of a week of the year.</summary>
public sealed class TWWeekReqDto
{
    [JsonProperty("appId")]
    public string AppId { get; } = BackendUtils.GetAppId();

    [JsonProperty("week")]
    public int Week { get; init; }
}

/// <summary>Asks for the records of certain days.</summary>
public sealed class TWDataConcreteDatesReqDto
{
    [JsonProperty("appId")]
    public string AppId { get; } = BackendUtils.GetAppId();

    /// <summary>Days of the week, by week of the year.</summary>
    [JsonProperty("playedDays")]
    public Dictionary<int, List<int>> PlayedDaysDictionary { get; init; } = [];
}
