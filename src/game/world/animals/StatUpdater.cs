namespace Savannah.Game.Wild;

/// <summary>Gives a wild animal the numbers of its record in the configuration document, and then goes.</summary>
public abstract class AnimalStatsLoader : Component
{
    protected abstract bool TakesCoins { get; }

    /// <summary>Both kinds log under one name, each with its own settings.</summary>
    protected abstract ILog Log { get; }

    public static void Copy(AnimalStatsDto record, Stats stats, bool withCoins)
    {
        stats.Take(record);
        stats.IsAggressive = record.IsAggressive;
        stats.SenseDistance = record.SenseDistance;
        stats.RewardXp = record.RewardXp;
        stats.RewardMana = record.RewardMana;
        stats.RewardHealth = record.RewardHealth;
        if (withCoins)
            (stats.RewardCoinsMin, stats.RewardCoinsMax) = (record.RewardCoinsMin, record.RewardCoinsMax);
    }

    protected virtual string RecordName(Stats stats) => stats.Name;

    protected override void OnWake()
    {
        Stats stats = Require<Stats>();
        string name = RecordName(stats);
        Log.InfoF("Update stats for :{0}", name);
        if (AppModel.GameState.GetStatsForAnimal(name) is { } record)
            Copy(record, stats, TakesCoins);
        else
            Log.ErrF("AnimalStatsDto not found for: {0} of gameobject: {1}", name, SceneObject.Name);
        Destroy();
    }
}

/// <summary>For an animal that has one record for playing alone and another for rooms.</summary>
public sealed class StatUpdater : AnimalStatsLoader
{
    /// <summary>What the names of an animal's record and object end with in a room.</summary>
    public const string NetworkSuffix = "Network";

    // Quiet but for errors: every animal of a location wakes with one.
    private static readonly ILog Quiet = LogManager.GetLogger(nameof(StatUpdater), LogLevel.Error);

    protected override bool TakesCoins => true;

    protected override ILog Log => Quiet;

    protected override string RecordName(Stats stats) =>
        LoadingSceneController.IsMultiplayerScene ? stats.Name + NetworkSuffix : stats.Name;
}

/// <summary>For an animal that lives only in rooms. It keeps the coins that its template gives it.</summary>
public sealed class StatsMultiplayerUpdater : AnimalStatsLoader
{
    // Apart from the shared one, whose level the other kind limits.
    private static readonly ILog Verbose = new DefaultLogger(nameof(StatUpdater));

    protected override bool TakesCoins => false;

    protected override ILog Log => Verbose;
}
