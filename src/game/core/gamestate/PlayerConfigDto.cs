using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>The balance of the player's animal.</summary>
public sealed class PlayerConfigDto
{
    /// <summary>How fast health returns, for wild animals too.</summary>
    [JsonProperty("HPRestoreSpeed")]
    public float HpRestoreSpeed { get; init; }

    /// <summary>The attack before any point is spent on it.</summary>
    [JsonProperty("ATKInit")]
    public int AtkInit { get; init; }

    [JsonProperty("ATKPerPoint")]
    public int AtkPerPoint { get; init; }

    /// <summary>Seconds after a fight before health returns.</summary>
    [JsonProperty("restoreStatsDelayTime")]
    public float RestoreStatsDelayTime { get; init; }

    [JsonProperty("pointsPerLevel")]
    public int PointsPerLevel { get; init; }

    /// <summary>Seconds of boost before any point is spent on it.</summary>
    [JsonProperty("boostInit")]
    public int BoostInit { get; init; }

    /// <summary>Seconds of boost for each point.</summary>
    [JsonProperty("boostPerPointCoef")]
    public int BoostPerPointCoef { get; init; }

    [JsonProperty("ragePerAttack")]
    public int RagePerAttack { get; init; }

    [JsonProperty("rageDescreaseSpeed")]
    public float RageDescreaseSpeed { get; init; }

    [JsonProperty("ragePerDamage")]
    public int RagePerDamage { get; init; }

    /// <summary>The level from which downloadable locations can be entered.</summary>
    [JsonProperty("minLvlForDlc")]
    public int MinDlcLevel { get; init; }

    [JsonProperty("minLvlForOnline")]
    public int MinOnlineLevel { get; init; }

    [JsonProperty("maxCoinsAmount")]
    public int MaxCoinsAmount { get; init; }

    [JsonProperty("critPercents")]
    public float CritPercents { get; init; }

    /// <summary>In degrees.</summary>
    [JsonProperty("stealthAttackAngle")]
    public float StealthAttackAngle { get; init; }

    /// <summary>In seconds.</summary>
    [JsonProperty("coinsCastTime")]
    public float CoinsCastTime { get; init; }

    [JsonProperty("playerSkills")]
    public List<PlayerSkillDTO> Skills { get; init; } = [];

    /// <summary>The maximum health, by the points spent on health.</summary>
    [JsonProperty("healthPerPoint")]
    public List<int> HealthPerPoint { get; init; } = [];

    /// <summary>The experience that each level needs.</summary>
    [JsonProperty("xpPerLevel")]
    public List<int> XpPerLevel { get; init; } = [];

    public PlayerSkillDTO? GetSkill(string name) => Skills.Find(skill => skill.Name == name);
}
