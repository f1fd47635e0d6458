using Newtonsoft.Json;

namespace Savannah.Game.Social;

/// <summary>One clan's total for one day.</summary>
public sealed record TWDayDto
{
    [JsonProperty("clanId")]
    public int ClanId { get; init; }

    [JsonProperty("year")]
    public int Year { get; init; }

    [JsonProperty("week")]
    public int Week { get; init; }

    /// <summary>0 is Sunday.</summary>
    [JsonProperty("day")]
    public int Day { get; init; }

    [JsonProperty("score")]
    public int Score { get; init; }

    public override string ToString() => $"clanId {ClanId}, year {Year}, week {Week}, day {Day}, score {Score}";
}

/// <summary>The records of a week. From the server they are both clans', whoever won.</summary>
public sealed class TWWeekRespDto
{
    [JsonProperty("week")]
    public int Week { get; set; }

    [JsonProperty("winners")]
    public List<TWDayDto> DaysDataList { get; set; } = [];

    public override string ToString() => $"week: {Week} \n data: {string.Join("; ", DaysDataList)}";
}

/// <summary>The records of the days that were asked for.</summary>
public sealed class TWDaysRespDto
{
    [JsonProperty("days")]
    public List<TWDayDto> DaysDataList { get; set; } = [];
}
