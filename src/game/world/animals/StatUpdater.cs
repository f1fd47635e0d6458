namespace Savannah.Game.Wild;

/// <summary>Gives a wild animal the numbers of its record in the configuration document, and then goes.</summary>
public abstract class AnimalStatsLoader : Component
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(StatUpdater), LogLevel.Error);

    protected abstract string RecordName(Stats stats);

    protected virtual void Copy(AnimalStatsDto record, Stats stats)
    {
        stats.IsAggressive = record.IsAggressive;
        stats.Attack = record.Attack;
        stats.MaxHealth = record.Health;
        stats.HitDistance = record.HitDistance;
        stats.SenseDistance = record.SenseDistance;
        stats.RewardXp = record.RewardXp;
        stats.RewardMana = record.RewardMana;
        stats.RewardHealth = record.RewardHealth;
        stats.WalkSpeed = record.WalkSpeed;
        stats.RunSpeed = record.RunSpeed;
    }

    protected override void OnWake()
    {
        Stats stats = Require<Stats>();
        string name = RecordName(stats);
        Log.InfoF("Update stats for :{0}", name);
        if (AppModel.GameState.GetStatsForAnimal(name) is { } record)
            Copy(record, stats);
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

    protected override string RecordName(Stats stats) =>
        LoadingSceneController.IsMultiplayerScene ? stats.Name + NetworkSuffix : stats.Name;

    protected override void Copy(AnimalStatsDto record, Stats stats)
    {
        base.Copy(record, stats);
        (stats.RewardCoinsMin, stats.RewardCoinsMax) = (record.RewardCoinsMin, record.RewardCoinsMax);
    }
}

/// <summary>For an animal that lives only in rooms. It keeps the coins that its template gives it.</summary>
public sealed class StatsMultiplayerUpdater : AnimalStatsLoader
{
    protected override string RecordName(Stats stats) => stats.Name;
}
