using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>The balance of one kind of wild animal. Speeds are in metres a second, distances in metres.</summary>
public sealed class AnimalStatsDto
{
    [JsonProperty("name")]
    public string Name { get; init; } = "";

    [JsonProperty("isAggressive")]
    public bool IsAggressive { get; init; }

    [JsonProperty("attack")]
    public int Attack { get; init; }

    [JsonProperty("health")]
    public int Health { get; init; }

    [JsonProperty("walkSpeed")]
    public float WalkSpeed { get; init; }

    [JsonProperty("runSpeed")]
    public float RunSpeed { get; init; }

    [JsonProperty("hitDistance")]
    public float HitDistance { get; init; }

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
