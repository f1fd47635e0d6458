using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>One of the player's skills.</summary>
public sealed class PlayerSkillDTO
{
    [JsonProperty("name")]
    public string Name { get; init; } = "";

    [JsonProperty("requiredLvl")]
    public int RequiredLvl { get; init; }

    /// <summary>The rage that one use costs.</summary>
    [JsonProperty("manaCost")]
    public int ManaCost { get; init; }

    /// <summary>The button's cool-down, in seconds.</summary>
    [JsonProperty("countDownSecond")]
    public float CountDown { get; init; }

    [JsonProperty("castTime")]
    public float CastTime { get; init; }

    [JsonProperty("damageCoefficient")]
    public float DamageCoefficient { get; init; }

    /// <summary>Numbers that only this skill has.</summary>
    [JsonProperty("specifiers")]
    public List<DictStrFloatDTO> Specifiers { get; init; } = [];
}

/// <summary>A named number.</summary>
public sealed class DictStrFloatDTO
{
    [JsonProperty("key")]
    public string Key { get; init; } = "";

    [JsonProperty("value")]
    public float Value { get; init; }

    public override string ToString() => $"Dictionary<string,float>: {Key}, Value: {Value}";
}
