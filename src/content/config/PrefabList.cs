/*
 * Gathers templates that other content classes define into one holder, registered under
 * PrefabDataHolder.Path, so that they can all be had from a single asset.
 */
namespace Savannah.Content;

/// <summary>The effect and loot templates that the rules share.</summary>
internal static class PrefabList
{
    /// <summary>
    /// Registers a function, so the templates are looked up when the holder is made, not during
    /// Install.
    /// </summary>
    public static void Install() => Assets.Register(PrefabDataHolder.Path, () => new PrefabDataHolder
    {
        StealthAttackLabel = FloatingLabels.Stealth,
        DamageLabel = FloatingLabels.Damage,
        StatsLabel = FloatingLabels.Reward,
        PouncedAttackLabel = FloatingLabels.Pounced,
        LevelUp = PlayerEffects.LevelUp,
        EatPreyTrigger = PreyZone.Template,
        DummySign = WildEffects.StunSign,
        MeatLoot = LootTemplates.Meat,
        CoinLoot = LootTemplates.Coin,
        ExtraCoins = LootTemplates.ExtraCoins,
    });
}
