using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>The balance of one kind of wild animal: how it fights, what it senses, and what it is worth.</summary>
public sealed class AnimalStatsDto : FightingStatsDto
{
    [JsonProperty("name")]
    public string Name { get; init; } = "";

    [JsonProperty("isAggressive")]
    public bool IsAggressive { get; init; }

    /// <summary>In metres.</summary>
    [JsonProperty("senseDistance")]
    public float SenseDistance { get; init; }

    [JsonProperty("rewardXp")]
    public int RewardXp { get; init; }

    [JsonProperty("rewardMana")]
    public int RewardMana { get; init; }

    [JsonProperty("rewardHealth")]
    public int RewardHealth { get; init; }

    [JsonProperty("rewardCoinsMin")]
    public int RewardCoinsMin { get; init; }

    [JsonProperty("rewardCoinsMax")]
    public int RewardCoinsMax { get; init; }
}
