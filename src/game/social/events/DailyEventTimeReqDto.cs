using Newtonsoft.Json;

namespace Savannah.Game.Social;

/// <summary>A window of the daily event, as the server gives it: in seconds since 1970, UTC.</summary>
public sealed class DailyEventTimeReqDto
{
    [JsonProperty("startDate")]
    public double StartSeconds { get; init; }

    [JsonProperty("endDate")]
    public double EndSeconds { get; init; }

    [JsonIgnore]
    public DateTime StartDate => TimeUtils.FromEpochSeconds(StartSeconds);

    [JsonIgnore]
    public DateTime EndDate => TimeUtils.FromEpochSeconds(EndSeconds);
}
