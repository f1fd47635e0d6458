/*
 * Keeps named countdowns as absolute end times in TimerDb, so that they can be resumed from there.
 * Create stores the end and hands it to Run, which starts the CountDown routine; the static
 * constructor sends stored timers down the same path. CountDown looks its callbacks up by name at
 * each step, so a subscriber that comes after the start still gets the remaining updates.
 */
namespace Savannah.Game.Core;

/// <summary>
/// Named countdowns that outlast the game. Those still running are resumed when this class is first used.
/// </summary>
public static class TimerManager
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(TimerManager));
    private static readonly Dictionary<string, Routine> Timers = [];
    private static readonly Dictionary<string, TimerActions> Callbacks = [];

    static TimerManager()
    {
        foreach (string name in TimerDb.GetTimerNames())
        {
            Log.InfoF("Timer name: {0}", name);
            if (TimerDb.HasTimeLeft(name, out TimeSpan end))
                Run(name, end);
            else
                TimerDb.DeleteTimer(name);
        }
    }

    public static TimeSpan CurrentTimeSpan => TimeSpan.FromMilliseconds(TimelineUtils.CurrentTimeMilis());

    /// <summary>Starts a countdown, in place of any of that name.</summary>
    public static void Create(string name, TimeSpan delay)
    {
        TimeSpan end = CurrentTimeSpan + delay;
        TimerDb.AddTimer(name, end);
        Run(name, end);
    }

    /// <param name="onProgressChanged">Every second of game time, with the whole seconds that are left.</param>
    public static void Subscribe(string name, Action? onStarted, Action<int>? onProgressChanged, Action? onOver)
    {
        // TryAdd keeps an existing entry, so the handlers of several subscribers add up. A null
        // handler adds nothing.
        Callbacks.TryAdd(name, new TimerActions());
        TimerActions actions = Callbacks[name];
        actions.OnTimerStarted += onStarted;
        actions.OnTimerUpdated += onProgressChanged;
        actions.OnTimerOver += onOver;
    }

    public static void Unsubscribe(string name, Action? onStarted, Action<int>? onProgressChanged, Action? onOver)
    {
        // The name must have been subscribed before, or the indexer throws. The entry stays even
        // when its last handler is gone.
        TimerActions actions = Callbacks[name];
        actions.OnTimerStarted -= onStarted;
        actions.OnTimerUpdated -= onProgressChanged;
        actions.OnTimerOver -= onOver;
    }

    private static void Run(string name, TimeSpan end)
    {
        // Without this stop, a second Create of one name would leave two countdowns calling the
        // same callbacks. For a new name there is no routine, and Stop gets null.
        CoroutineLauncher.Stop(Timers.GetValueOrDefault(name));
        Timers[name] = CoroutineLauncher.Start(CountDown(name, end));
    }

    private static IEnumerator<Wait> CountDown(string name, TimeSpan end)
    {
        // The cast drops the fraction: 2.9 seconds become 2, so the updates report 1 and then 0.
        // With zero or less the loop is skipped. The clock is read only here; after that, each
        // wait takes off one.
        int secondsLeft = (int)(end - CurrentTimeSpan).TotalSeconds;
        Callbacks.GetValueOrDefault(name)?.OnTimerStarted?.Invoke();
        while (secondsLeft > 0)
        {
            yield return Wait.Seconds(1);
            secondsLeft--;
            Callbacks.GetValueOrDefault(name)?.OnTimerUpdated?.Invoke(secondsLeft);
        }

        if (!Callbacks.TryGetValue(name, out TimerActions? actions))
            yield break;

        // Forgotten first, so that the callback can start the same timer again.
        Timers.Remove(name);
        TimerDb.DeleteTimer(name);
        actions.OnTimerOver?.Invoke();
    }

    private sealed class TimerActions
    {
        public Action? OnTimerStarted { get; set; }

        public Action<int>? OnTimerUpdated { get; set; }

        public Action? OnTimerOver { get; set; }
    }
}
