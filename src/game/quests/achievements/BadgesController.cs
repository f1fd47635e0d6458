namespace Savannah.Game.Quests;

/// <summary>
/// Pays and announces achievements. Nothing records which have been paid: each is paid at the moment when the player's
/// record reaches its goal.
/// </summary>
public sealed class BadgesController : Component
{
    public const string MONUMENT_WATER_NAME = "MonumentWater";
    public const string STATUES_NAME = "Statues";
    public const string TOTEM_NAME = "Totem";
    public const string PATH_NAME = "Path";

    private const int ManyKills = 20;
    private const int HighLevel = 50;
    private const int HighestLevel = 100;

    public static BadgesController? Instance { get => field.IfExists(); private set; }

    public IReadOnlyList<BadgeData> BadgeDatas { get; private set; } = [];

    public static void RewardForCompletion(BadgeData data) => Rewards.Pay(data.Coins, data.Experiance);

    public BadgeData? GetBadgetData(MissionType type) => BadgeDatas.FirstOrDefault(badge => badge.Type == type);

    /// <summary>
    /// A level that is found reached is also noted, after which level-ups no longer report it. A cub badge stays earned
    /// after the second cub: were it earned only at exactly one, the window would fade a badge that was paid.
    /// </summary>
    public bool IsCompleted(MissionType type) => type switch
    {
        MissionType.KILLED_FIRST => RpgData.TotalKilled > 0,
        MissionType.KILLED_20 => RpgData.TotalKilled >= ManyKills,
        MissionType.REACHED_50 => HasReached(HighLevel, static () => RpgData.IsAlreadyReached50Lvl = true),
        MissionType.REACHED_100 => HasReached(HighestLevel, static () => RpgData.IsAlreadyReached100Lvl = true),
        MissionType.RISE_CUB => RpgData.TotalCubsRised > 0,
        MissionType.RELEASE_CUB => RpgData.TotalCubsReleased > 0,
        MissionType.OPEN_MONUMENT_WATER => RpgData.IsHomeElementOpened(MONUMENT_WATER_NAME),
        MissionType.OPEN_STATUES => RpgData.IsHomeElementOpened(STATUES_NAME),
        MissionType.OPEN_TOTEM => RpgData.IsHomeElementOpened(TOTEM_NAME),
        MissionType.OPEN_PATH => RpgData.IsHomeElementOpened(PATH_NAME),
        MissionType.TUTORIAL => RpgData.IsGameTutorialEnded,
        MissionType.FIND_MATE => RpgData.FindMate,
        _ => false,
    };

    protected override void OnWake() => (Instance, BadgeDatas) = (this, BadgeConfig.Data);

    protected override void OnEnable()
    {
        RpgData.OnMissionStatsChanged += OnMissionStatsChanged;
        RpgData.OnKillEnemy += OnKillEnemy;
    }

    protected override void OnDisable()
    {
        RpgData.OnMissionStatsChanged -= OnMissionStatsChanged;
        RpgData.OnKillEnemy -= OnKillEnemy;
    }

    private static bool HasReached(int level, Action note)
    {
        if (RpgData.CurrentPlayerLevel < level)
            return false;

        note();
        return true;
    }

    // A counter goes on being reported after its goal, so only the report that meets the goal exactly may pay.
    private bool IsJustEarned(MissionType type) => type switch
    {
        MissionType.KILLED_FIRST => RpgData.TotalKilled == 1,
        MissionType.KILLED_20 => RpgData.TotalKilled == ManyKills,
        MissionType.RISE_CUB => RpgData.TotalCubsRised == 1,
        MissionType.RELEASE_CUB => RpgData.TotalCubsReleased == 1,
        _ => IsCompleted(type),
    };

    private void OnKillEnemy(MissionType type, int totalNumber) => OnMissionStatsChanged(type);

    private void OnMissionStatsChanged(MissionType type)
    {
        if (!IsJustEarned(type) || GetBadgetData(type) is not { } badge)
            return;

        RewardForCompletion(badge);
        BadgeGuiController.Instance?.ShowBadgeNotification(badge);
    }
}
