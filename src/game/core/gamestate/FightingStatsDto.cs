using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>
/// How an animal fights and moves, as the balance gives it to the player's animal and to each kind of wild animal.
/// Speeds are in metres a second, distances in metres.
/// </summary>
public abstract class FightingStatsDto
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
}
