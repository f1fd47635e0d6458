namespace Savannah.Game.Wild;

/// <summary>Strews a dead animal's loot around it: coins offline; meat and coins, or skulls, in a room.</summary>
public static class AnimalLootSpawner
{
    public const string MeatLootPrefabName = "MeatLoot";
    public const string CoinLootPrefabName = "CoinLoot";
    public const string SkullLootPrefabName = "SkullLoot";

    public const int MinMeatLootOnlineAnimal = 1;
    public const int MaxMeatLootOnlineAnimal = 3;
    public const int MinMeatLootOnlineBoss = 2;
    public const int MaxMeatLootOnlineBoss = 6;

    /// <summary>One end of the range in which a piece lands, in metres from the body: the far one.</summary>
    private const float DropRadiusMin = 6.5f;

    /// <summary>The other end of that range.</summary>
    private const float DropRadiusMax = 2.5f;

    /// <summary>The height from which a place to land is looked for, in metres.</summary>
    private const float CastHeight = 300;

    /// <summary>How deep a floating piece lies, in metres.</summary>
    private const float Draught = 0.3f;

    private static readonly ILog Log = LogManager.GetLogger(nameof(AnimalLootSpawner));

    private static readonly Share AnimalShare;
    private static readonly Share BossShare;

    static AnimalLootSpawner()
    {
        GameConfigDto config = AppModel.GameState.GameConfig;
        AnimalShare = new Share(
            (MinMeatLootOnlineAnimal, MaxMeatLootOnlineAnimal),
            (config.MinCoinsLootOnlineAnimal, config.MaxCoinsLootOnlineAnimal),
            "Online animal money reward is 0!");
        BossShare = new Share(
            (MinMeatLootOnlineBoss, MaxMeatLootOnlineBoss),
            (config.MinCoinsLootOnlineBoss, config.MaxCoinsLootOnlineBoss),
            "Boss money reward is 0!");
    }

    /// <summary>Drops one pile of coins and <paramref name="extraAmount"/> more, each worth the whole reward.</summary>
    public static void SpawnOfflineAnimalLoot(Vector3 animalPos, int moneyReward, int extraAmount)
    {
        if (moneyReward < 1)
        {
            Log.Err("Offline animal money reward is 0!");
            return;
        }

        for (int i = 0; i <= extraAmount; i++)
        {
            SceneObject pile = PrefabManager.CoinLoot.Instantiate(FindDropPoint(animalPos), Quaternion.Identity);
            pile.Require<CoinLoot>().SetReward(moneyReward);
        }
    }

    /// <summary>Drops room objects, which only the master may.</summary>
    /// <param name="rewardCount">The coins to share out; for the daily event, the number of skulls.</param>
    public static void SpawnMobLoot(BossType boss, Vector3 animalPos, int rewardCount)
    {
        if (!Room.IsMaster)
            Log.Err("Trying to spawn loot not from master client!");
        else if (boss is BossType.Dragon or BossType.Guardian)
            Strew(SkullLootPrefabName, rewardCount, animalPos);
        else
            StrewMeatAndCoins(boss == BossType.None ? AnimalShare : BossShare, animalPos, rewardCount);
    }

    private static void StrewMeatAndCoins(Share share, Vector3 animalPos, int coins)
    {
        Strew(MeatLootPrefabName, Draw(share.Meat), animalPos);
        if (coins < 1)
            Log.Err(share.NoCoinsError);
        else if (Draw(share.Piles) is > 0 and int piles)
            Strew(CoinLootPrefabName, piles, animalPos, coins / piles);
    }

    private static int Draw((int Least, int Most) range) => Rng.Range(range.Least, range.Most + 1);

    private static void Strew(string template, int count, Vector3 animalPos, params ReadOnlySpan<object> data)
    {
        for (int i = 0; i < count; i++)
            Room.Instantiate(template, FindDropPoint(animalPos), Quaternion.Identity, data);
    }

    private static Vector3 FindDropPoint(Vector3 animalPos)
    {
        Vector3 offset = Rng.InsideUnitSphere.Flat.Normalized * Maths.Lerp(DropRadiusMin, DropRadiusMax, Rng.Value);
        Vector3 above = (animalPos + offset) with { Y = CastHeight };
        bool hasGround = Utils.GetTerrainPoint(above, out Vector3 ground);
        if (Utils.GetWaterPoint(above, out Vector3 water) && (!hasGround || ground.Y < water.Y))
            return water + Vector3.Down * Draught;
        return hasGround ? ground : animalPos;
    }

    /// <summary>How many pieces of meat and piles of coins a sort of animal drops in a room.</summary>
    private sealed record Share((int, int) Meat, (int, int) Piles, string NoCoinsError);
}
