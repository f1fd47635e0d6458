/*
 * Keeps the cubs' hunger, joy, health and growth in step with the clock. Acts of care go through
 * Care, which has a CubNeed raise the level, saves the cub and then tells the listeners.
 * UpdateTimers lets the needs decay first, then has Grow work out the growth from how the levels
 * ran since the last pass. The cubs are held by CubDatabase and changed in place, while the egg's
 * state is kept in LocalStorage.
 */
namespace Savannah.Game.Family;

/// <summary>Adds, cares for and releases cubs. Their needs and growth follow the clock, even between games.</summary>
public static class CubSystem
{
    /// <summary>
    /// The key says begin, but what is stored under it is the finish time.
    /// </summary>
    private const string HatchFinishTimeKey = "vantrel_hatch_begin_milis";
    private const string IsNextCubBoyKey = "vantrel_is_next_cub_boy";
    private const string IsLastCubBirthProceededKey = "vantrel_is_last_cub_birth_proceeded";

    /// <summary>
    /// Runs before the first use of any member, even a subscription, so no listener hears this
    /// first catch-up.
    /// </summary>
    static CubSystem() => RecalculateStats();

    public static event Action<CubData>? OnCubAdded;

    public static event Action? OnCubReleased;

    /// <summary>
    /// TIMER_GENERAL stands for growth, and comes on each pass for a cub that is still growing.
    /// UpdateTimers reports a need only when its decay is no longer put off.
    /// </summary>
    public static event Action<CubData, TimerType>? OnCubStatUpdate;

    /// <summary>The cub that the player has picked in the family's list.</summary>
    public static int CurrentCubId { get; set; }

    /// <summary>When the egg hatches, on the shared clock.</summary>
    public static long HatchFinishTimeMilis
    {
        get => LocalStorage.GetLong(HatchFinishTimeKey);
        set => LocalStorage.SetLong(HatchFinishTimeKey, value);
    }

    public static bool IsNextCubBoy
    {
        get => LocalStorage.GetBool(IsNextCubBoyKey, true);
        set => LocalStorage.SetBool(IsNextCubBoyKey, value);
    }

    /// <summary>False from the laying of an egg until its cub has been named.</summary>
    public static bool IsLastCubBirthProceeded
    {
        // A player who has never had an egg counts as having no cub left to name.
        get => LocalStorage.GetBool(IsLastCubBirthProceededKey, true);
        set => LocalStorage.SetBool(IsLastCubBirthProceededKey, value);
    }

    public static bool IsHatchingPeriodFinished => HatchFinishTimeMilis < TimelineUtils.CurrentTimeMilis();

    /// <summary>Calling anything catches up with the time that the game was closed; this does nothing more.</summary>
    public static void Init() { }

    public static CubData GetCubeById(int id) => CubDatabase.CubData[id];

    /// <summary>The living cubs, oldest first.</summary>
    public static int[] GetCubIds() => [.. CubDatabase.CubIds];

    public static void AddCub(string cubName, bool isBoy)
    {
        CubData cub = CubDatabase.AddCub(cubName, isBoy);
        OnCubAdded?.Invoke(cub);
    }

    public static void ReleaseCub(int memberId)
    {
        Remove(memberId);
        AnalyticsController.ReleaseCub();
        OnCubReleased?.Invoke();
    }

    public static void ReleaseCurrentCub()
    {
        Remove(CurrentCubId);
        OnCubReleased?.Invoke();
    }

    public static void FeedCub(int cubId) => Care(cubId, CubNeed.Hunger);

    public static void PlayWithCub(int cubId) => Care(cubId, CubNeed.Joy);

    public static void HealCub(int cubId) => Care(cubId, CubNeed.Health);

    public static void FeedCurrentCub() => FeedCub(CurrentCubId);

    public static void PlayWithCurrentCub() => PlayWithCub(CurrentCubId);

    public static void HealCurrentCub() => HealCub(CurrentCubId);

    /// <summary>
    /// Only the level drops. HealTime stays, so the next HealCub adds to any respite that is still
    /// running.
    /// </summary>
    public static void MakeCubSick(int cubId)
    {
        CubData cub = GetCubeById(cubId);
        cub.HealthLevel = 0;
        CubDatabase.SaveCub(cub);
        CubStatsUpdateCallback(cub, TimerType.TIMER_HEALTH);
    }

    public static void CubStatsUpdateCallback(CubData data, TimerType type) => OnCubStatUpdate?.Invoke(data, type);

    public static void RecalculateStats() => UpdateTimers();

    /// <summary>Brings every cub's needs and growth up to now. It stores nothing.</summary>
    public static void UpdateTimers()
    {
        long now = TimelineUtils.CurrentTimeMilis();
        foreach (CubData cub in CubDatabase.CubData.Values)
        {
            // Must be taken before Decay overwrites the levels and times, since Grow needs both
            // ends of the interval.
            CubData before = cub.ShallowCopy();
            foreach (CubNeed need in (ReadOnlySpan<CubNeed>)[CubNeed.Hunger, CubNeed.Joy, CubNeed.Health])
            {
                if (need.Decay(cub, now))
                    CubStatsUpdateCallback(cub, need.Type);
            }

            if (cub.Progress < 1)
                Grow(cub, before, now);
        }
    }

    private static void Grow(CubData cub, CubData before, long now)
    {
        float change = TimelineUtils.GetProgressChange(
            CubNeed.Hunger.Course(before, cub, now),
            CubNeed.Joy.Course(before, cub, now),
            CubNeed.Health.Course(before, cub, now),
            CubConfig.ProgressSpeedPerSecond / 1000);
        // Growth ends at 1: a progress of 0.98 and a change of 0.05 give 1, and later passes skip
        // the cub.
        cub.Progress = MathF.Min(cub.Progress + change, 1);
        CubStatsUpdateCallback(cub, TimerType.TIMER_GENERAL);
        // The next pass measures growth from here; without this the same time would be counted
        // again.
        cub.LastTime = now;
    }

    private static void Care(int cubId, CubNeed need)
    {
        CubData cub = GetCubeById(cubId);
        need.Satisfy(cub, TimelineUtils.CurrentTimeMilis());
        CubDatabase.SaveCub(cub);
        CubStatsUpdateCallback(cub, need.Type);
    }

    /// <summary>
    /// Both ways of releasing come through here before they tell the listeners, who so find the cub
    /// already gone.
    /// </summary>
    private static void Remove(int cubId)
    {
        CubDatabase.RemoveCub(cubId);
        RpgData.TotalCubsReleased++;
    }
}
