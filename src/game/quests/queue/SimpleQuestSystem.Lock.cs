namespace Savannah.Game.Quests;

// The wait between one queue and the next. It is the same in every location, and runs on while the game is closed.
public sealed partial class SimpleQuestSystem
{
    public static readonly TimeSpan TimerDelay = TimeSpan.FromMinutes(3);

    /// <summary>How often the countdown is told, in seconds.</summary>
    private const float TimerInterval = 0.5f;

    public event Action? OnQuestsLocked;

    public event Action? OnQuestsUnlocked;

    /// <summary>With the whole seconds that the lock has left.</summary>
    public event Action<int>? OnSecondsLeftUntilQuests;

    /// <summary>When the lock ends, on the shared clock. Setting it also stores it.</summary>
    public static long QuestAvailableTimeMilisCached { get; set => QuestAvailableTimeMilis = field = value; }

    public static bool QuestsAreLocked() => TimelineUtils.CurrentTimeMilis() < QuestAvailableTimeMilisCached;

    /// <summary>Offers a video that ends the lock.</summary>
    public void SkipTimer() => GeneralActions.Instance?.ShowVideoToSkipQuestTimer(
        static () => QuestAvailableTimeMilisCached = TimelineUtils.CurrentTimeMilis());

    private void CheckQuestLock()
    {
        if (CurrentIds.Count > 0)
        {
            TrackHead();
        }
        else if (!QuestsAreLocked())
        {
            QuestAvailableTimeMilisCached = TimelineUtils.CurrentTimeMilis() + (long)TimerDelay.TotalMilliseconds;
            LockQuests();
        }
    }

    private void LockQuests()
    {
        StartRoutine(TimerRoutine());
        LocalStorage.Save();
        OnQuestsLocked?.Invoke();
    }

    private void UnlockQuests()
    {
        if (CurrentIds.Count == 0)
            FillQuestQueue();
        OnQuestsUnlocked?.Invoke();
        TrackHead();
    }

    private void TrackHead()
    {
        if (CurrentIds is [int head, ..])
            OnQuestsTrack?.Invoke(head);
    }

    private IEnumerator<Wait> TimerRoutine()
    {
        while (QuestsAreLocked())
        {
            long left = QuestAvailableTimeMilisCached - TimelineUtils.CurrentTimeMilis();
            OnSecondsLeftUntilQuests?.Invoke((int)(left / TimeSpan.MillisecondsPerSecond));
            yield return Wait.Seconds(TimerInterval);
        }

        UnlockQuests();
    }
}
