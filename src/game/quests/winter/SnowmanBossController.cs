namespace Savannah.Game.Quests;

/// <summary>The winter event: once all snowmen have fallen the chest opens, and a day later they are back.</summary>
public sealed class SnowmanBossController : Component
{
    public const long ONE_DAY_MILIS = 86_400_000;

    /// <summary>In coins, or in experience.</summary>
    public const int Prize = 700;

    /// <summary>In seconds.</summary>
    private const float CHECK_EVERY = 5;

    private const string FirstTimeKey = "vantrel_winter_event_firstime";
    private const string LastTimeKey = "vantrel_snowevent_lasttime";
    private const string DeadKeyPrefix = "vantrel_mob_dead_";

    private float _timePassed;
    private bool _eventCompleted;

    public static SnowmanBossController? I { get => field.IfExists(); private set; }

    public static long LastTimeCompleted => LocalStorage.GetLong(LastTimeKey);

    /// <summary>Each has a name of its own in its statistics.</summary>
    public Template[] Snowmen { get; set; } = [];

    /// <summary>One for each snowman.</summary>
    public Vector3[] SpawnPoints { get; set; } = [];

    public DailyChestController Chest { get; set; } = null!;
    public SceneObject FirstTimeWindow { get; set; } = null!;
    public SceneObject QuestInProgresWindow { get; set; } = null!;
    public SceneObject RewardWindow { get; set; } = null!;
    public SceneObject TimeLeftWindow { get; set; } = null!;
    public Label HoursLabel { get; set; } = null!;
    public Label MinutesLabel { get; set; } = null!;

    private static long SinceCompleted => TimelineUtils.CurrentTimeMilis() - LastTimeCompleted;

    public static string KeyForObj(SceneObject snowman) => DeadKeyPrefix + snowman.Require<Stats>().Name;

    public static bool IsMobKilled(Template snowman) => LocalStorage.GetBool(KeyForObj(snowman.Prototype));

    public static bool TimeForEvent() => SinceCompleted > ONE_DAY_MILIS;

    public static void RewardCoins() => RpgData.AddCoins(Prize);

    public static void RewardXp() => RpgPlayerController.Instance?.RPGSYS.IncXp(Prize);

    public bool EventCompleted() => Array.TrueForAll(Snowmen, IsMobKilled);

    public void RegisterMobDead(SceneObject snowman)
    {
        LocalStorage.SetBool(KeyForObj(snowman), true);
        if (!EventCompleted())
            return;

        LocalStorage.SetLong(LastTimeKey, TimelineUtils.CurrentTimeMilis());
        _eventCompleted = true;
        Chest.SetEventCompleted();
    }

    public void StartEvent()
    {
        foreach (Template snowman in Snowmen)
            LocalStorage.SetBool(KeyForObj(snowman.Prototype), false);
        SpawnBosses();
        _eventCompleted = false;

        // A chest left open would hold back the reward of every later cycle of the same visit.
        Chest.Reset();
    }

    public void ShowRewardWindow() => RewardWindow.SetActive(true);

    public void ShowQuestInProgressWindow() => QuestInProgresWindow.SetActive(true);

    public void ShowComeBackInWindow()
    {
        // A clock set back, or a come-back not yet noticed, would otherwise read more than a day or less than none.
        var left = TimeSpan.FromMilliseconds(Math.Clamp(ONE_DAY_MILIS - SinceCompleted, 0, ONE_DAY_MILIS - 1));
        TimeLeftWindow.SetActive(true);
        (HoursLabel.Text, MinutesLabel.Text) = ($"{left.Hours}", $"{left.Minutes}");
    }

    protected override void OnWake()
    {
        I = this;
        if (!LocalStorage.GetBool(FirstTimeKey, true))
            return;

        LocalStorage.SetBool(FirstTimeKey, false);
        FirstTimeWindow.SetActive(true);
    }

    protected override void OnStart()
    {
        _eventCompleted = EventCompleted();
        if (!_eventCompleted)
            SpawnBosses();
        else if (TimeForEvent())
            StartEvent();
        else
            Chest.SetOpened();
    }

    protected override void OnFrame()
    {
        _timePassed += Time.Delta;
        if (_timePassed <= CHECK_EVERY || !_eventCompleted)
            return;

        // Time spent with the cycle open stays owed, so right after a completion the test runs on each frame.
        _timePassed -= CHECK_EVERY;
        if (TimeForEvent())
            StartEvent();
    }

    private void SpawnBosses()
    {
        foreach ((Template snowman, Vector3 place) in Snowmen.Zip(SpawnPoints).Where(each => !IsMobKilled(each.First)))
            snowman.Instantiate(place, Quaternion.Identity);
    }
}
