namespace Savannah.Game.Quests;

/// <summary>Pays a player who comes back on three days running, more each day. It acts once, when it starts.</summary>
public sealed class DailyRewardManager : Component
{
    private const string LastCheckedTimeKey = "reward_lst_time_checked";
    private const string OpenedDayKey = "opened_day_reward";
    private const long Day = TimelineUtils.DAY_IN_MILLISECONS;

    /// <summary>When the last reward was paid, on the shared clock; 0 for never.</summary>
    public static long LastCheckedTime
    {
        get => LocalStorage.GetLong(LastCheckedTimeKey);
        set => LocalStorage.SetLong(LastCheckedTimeKey, value);
    }

    /// <summary>The day whose reward is next, from 0.</summary>
    public static int OpenedDay
    {
        get => LocalStorage.GetInt(OpenedDayKey);
        set => LocalStorage.SetInt(OpenedDayKey, value);
    }

    public SceneObject Root { get; set; } = null!;

    public RewardItemController Day1 { get; set; } = null!;

    public RewardItemController Day2 { get; set; } = null!;

    public RewardItemController Day3 { get; set; } = null!;

    public void CheckTimer()
    {
        long passed = TimelineUtils.CurrentTimeMilis() - LastCheckedTime;
        if (passed > 2 * Day)
            OpenedDay = 0;
        if (passed < Day ? OpenedDay == 0 : passed != 2 * Day)
            RewardUser();
    }

    /// <summary>Pays the day's coins at once, and shows the window when no other is in the way.</summary>
    public void RewardUser()
    {
        WindowQueue.Open(this, WindowTurn.Gift, () => Root.SetActive(true));
        RewardItemController[] days = [Day1, Day2, Day3];
        int today = OpenedDay;
        if (today < 0 || today >= days.Length)
            return;

        foreach (RewardItemController earlier in days[..today])
            earlier.AlreadyUnlockedReward();
        days[today].UnlockReward();
        (OpenedDay, LastCheckedTime) = ((today + 1) % days.Length, TimelineUtils.CurrentTimeMilis());
    }

    protected override void OnStart()
    {
        if (LastCheckedTime == 0)
            LastCheckedTime = TimelineUtils.CurrentTimeMilis();
        CheckTimer();
    }
}
