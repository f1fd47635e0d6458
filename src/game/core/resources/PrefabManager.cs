namespace Savannah.Game.Core;

/// <summary>Access to the templates of the <see cref="PrefabDataHolder"/>.</summary>
public static class PrefabManager
{
    public static Template StealthAttackLabel => Data.StealthAttackLabel;

    public static Template DamageLabel => Data.DamageLabel;

    public static Template StatsLabel => Data.StatsLabel;

    public static Template PouncedAttackLabel => Data.PouncedAttackLabel;

    public static Template DummySign => Data.DummySign;

    public static Template LevelUp => Data.LevelUp;

    public static Template EatPreyTrigger => Data.EatPreyTrigger;

    public static Template MeatLoot => Data.MeatLoot;

    public static Template CoinLoot => Data.CoinLoot;

    public static Template ExtraCoins => Data.ExtraCoins;

    private static PrefabDataHolder Data =>
        field ??= ConfigAsset.Load<PrefabDataHolder>(PrefabDataHolder.Path, "Can't load game config");

    /// <summary>Builds each template of a fight once, so that its first use causes no hitch.</summary>
    public static void Init()
    {
        foreach (Template template in
            (Template[])[StealthAttackLabel, DamageLabel, StatsLabel, LevelUp, EatPreyTrigger])
            template.Instantiate().Destroy();
    }
}
