namespace Savannah.Game.Core;

/// <summary>The effect and loot templates that many features share.</summary>
public sealed class PrefabDataHolder
{
    public const string Path = "Config/PrefabList";

    public Template StealthAttackLabel { get; set; } = null!;

    public Template DamageLabel { get; set; } = null!;

    /// <summary>The label of a reward.</summary>
    public Template StatsLabel { get; set; } = null!;

    public Template PouncedAttackLabel { get; set; } = null!;

    /// <summary>The sign over an enemy that a pounce has stunned.</summary>
    public Template DummySign { get; set; } = null!;

    public Template LevelUp { get; set; } = null!;

    /// <summary>The zone in which a dead animal can be eaten or grabbed.</summary>
    public Template EatPreyTrigger { get; set; } = null!;

    public Template MeatLoot { get; set; } = null!;

    /// <summary>Serves for skulls too.</summary>
    public Template CoinLoot { get; set; } = null!;

    /// <summary>The coin that appears on a wild animal.</summary>
    public Template ExtraCoins { get; set; } = null!;
}
