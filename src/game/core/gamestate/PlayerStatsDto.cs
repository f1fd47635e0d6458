using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>A set of stats for the player's animal. The document doesn't carry one.</summary>
public sealed class PlayerStatsDto
{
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

    [JsonProperty("critPercents")]
    public int CritPercents { get; init; }
}
