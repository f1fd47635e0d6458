namespace Savannah.Game.Core;

// What the player has done, and how often.
public static partial class RpgData
{
    private const string KilledKeyPrefix = "vantrel_killed_";
    private const string TotalKilledKey = "vantrel_killed_total_killed";
    private const string TotalCubsRisedKey = "vantrel_total_cubs_rised";
    private const string TotalCubsReleasedKey = "vantrel_total_cubs_released";
    private const string TotalHomeElementsBoughtKey = "vantrel_total_home_elems_bought";
    private const string TotalDamagePerOnlineSessionKey = "vantrel_total_tw_online_damage";

    /// <summary>With the key of the kind that was killed.</summary>
    public static event Action<string>? OnKilledNamedEnemy;

    /// <summary>Once for each achievement that counts kills, with the new total.</summary>
    public static event Action<MissionType, int>? OnKillEnemy;

    /// <summary>Something that an achievement looks at has been written.</summary>
    public static event Action<MissionType>? OnMissionStatsChanged;

    public static int TotalKilled
    {
        get => LocalStorage.GetInt(TotalKilledKey);
        set
        {
            LocalStorage.SetInt(TotalKilledKey, value);
            OnKillEnemy?.Invoke(MissionType.KILLED_FIRST, value);
            OnKillEnemy?.Invoke(MissionType.KILLED_20, value);
        }
    }

    public static int TotalCubsRised
    {
        get => LocalStorage.GetInt(TotalCubsRisedKey);
        set
        {
            LocalStorage.SetInt(TotalCubsRisedKey, value);
            OnMissionStatsChanged?.Invoke(MissionType.RISE_CUB);
        }
    }

    public static int TotalCubsReleased
    {
        get => LocalStorage.GetInt(TotalCubsReleasedKey);
        set
        {
            LocalStorage.SetInt(TotalCubsReleasedKey, value);
            OnMissionStatsChanged?.Invoke(MissionType.RELEASE_CUB);
        }
    }

    public static int TotalHomeElementsBought
    {
        get => LocalStorage.GetInt(TotalHomeElementsBoughtKey);
        set => LocalStorage.SetInt(TotalHomeElementsBoughtKey, value);
    }

    /// <summary>Damage dealt online that has not yet been reported to the clan war.</summary>
    public static int TotalDamagePerOnlineSession
    {
        get => LocalStorage.GetInt(TotalDamagePerOnlineSessionKey);
        set => LocalStorage.SetInt(TotalDamagePerOnlineSessionKey, value);
    }

    public static int GetKilled(ItemName name) => LocalStorage.GetInt(KilledKeyPrefix + name);

    public static void AddKilled(ItemName name, int count)
    {
        LocalStorage.SetInt(KilledKeyPrefix + name, GetKilled(name) + count);
        OnKilledNamedEnemy?.Invoke(name);
        TotalKilled += count;
    }

    /// <summary>After a level-up, has the achievements look at the level goals that are still open.</summary>
    public static void ReportLevelMissions()
    {
        if (!IsAlreadyReached50Lvl)
            OnMissionStatsChanged?.Invoke(MissionType.REACHED_50);
        if (!IsAlreadyReached100Lvl)
            OnMissionStatsChanged?.Invoke(MissionType.REACHED_100);
    }
}
