using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>A set of stats for the player's animal. The document doesn't carry one.</summary>
public sealed class PlayerStatsDto : FightingStatsDto
{
    [JsonProperty("critPercents")]
    public int CritPercents { get; init; }
}
