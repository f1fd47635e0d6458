/*
 * Counts spins as they end and, once a streak reaches its limit, sets _streakIsDone, which makes
 * Spin show the waiting window instead of turning the wheel. OnFrame then rewrites the countdown
 * until the time is up or a rewarded video ends it early. The cooldown's start is stored, and
 * OnStart works out the flag from it; the streak itself is held in memory and is lost on a
 * restart.
 */
namespace Savannah.Game.Quests;

// The rest that the wheel takes after a streak of spins. It runs on while the game is closed.
public sealed partial class WheelGuiController
{
    private const string SpinStreakTimeKey = "vantrel_spin_streak";

    /// <summary>How often the countdown is written, in seconds.</summary>
    private const float TimerUpdFrequency = 0.5f;

    private bool _streakIsDone;
    private long _pivotSpinMilis;
    private int _spinStreakCount;
    private float _nextUpdTimer;

    /// <summary>When the cooldown began, on the shared clock; 0 without one.</summary>
    public static long SpinStreakTimeMilis
    {
        get => LocalStorage.GetLong(SpinStreakTimeKey);
        set => LocalStorage.SetLong(SpinStreakTimeKey, value);
    }

    /// <summary>The spins in one streak that begin the cooldown.</summary>
    public int MaxSpinsRaw { get; set; } = 5;

    /// <summary>How long after its first spin a streak goes on.</summary>
    public int StreakBoundsMinutes { get; set; } = 2;

    public int MinutesBetweenStreaks { get; set; } = 2;

    public Label SpinBtnTimerText { get; set; } = null!;

    public Label CooldownWindowTimerText { get; set; } = null!;

    public SceneObject WaitingWindow { get; set; } = null!;

    /// <summary>
    /// Counts whole seconds passed, and goes below zero once the time is over.
    /// </summary>
    private long SecondsLeft => MinutesBetweenStreaks * TimeSpan.SecondsPerMinute
        - (Now - SpinStreakTimeMilis) / TimeSpan.MillisecondsPerSecond;

    public void SkipWithAds() => AppModel.AdsController.ShowRewardedVideo(
        AdTags.SpiningWheelWaitSkip,
        OnSuccess: () =>
        {
            ResetTimer();
            AnalyticsController.TrackSkipWithVideo();
        },
        OnFailed: () =>
        {
            // The cooldown goes on; only the window is hidden.
            Log.Err("Reward video not available at the moment");
            WaitingWindow.SetActive(false);
        });

    public void CloseWaitingWindow() => CloseNotice(WaitingWindow);

    protected override void OnFrame()
    {
        if (!_streakIsDone || Time.Now <= _nextUpdTimer)
            return;

        _nextUpdTimer = Time.Now + TimerUpdFrequency;
        SetTimer();
    }

    private bool StreakTimerIsOver() => SpinStreakTimeMilis == 0 || SecondsLeft < 1;

    private void CountTowardsCooldown()
    {
        // The count has already been lowered, so the last free spin counts too. With 3 free spins
        // and a limit of 5, the third free spin and four quick paid ones start the cooldown.
        if (FreeSpinCount <= 0)
            IncreaseSpinStreak();
        if (_spinStreakCount != MaxSpinsRaw)
            return;

        (SpinStreakTimeMilis, _streakIsDone) = (Now, true);
        WaitingWindow.SetActive(true);
        SetTimer();
    }

    private void IncreaseSpinStreak()
    {
        // Measured from the streak's first spin, not the latest. After ForgetStreak the pivot is
        // 0, so the next spin starts a new streak at 1.
        if ((Now - _pivotSpinMilis) / TimeSpan.MillisecondsPerMinute < StreakBoundsMinutes)
            _spinStreakCount++;
        else
            (_pivotSpinMilis, _spinStreakCount) = (Now, 1);
    }

    private void ForgetStreak() => (_pivotSpinMilis, _spinStreakCount) = (0, 0);

    private void SetTimer()
    {
        // One second less than is left: 2 minutes open at 01: 59, and the reset comes after 119
        // seconds, so 00: 00 is never written.
        long left = SecondsLeft - 1;
        if (left <= 0)
        {
            ResetTimer();
            return;
        }

        (long minutes, long seconds) = Math.DivRem(left, TimeSpan.SecondsPerMinute);
        SpinBtnTimerText.Text = CooldownWindowTimerText.Text = $"{minutes:00}: {seconds:00}";
    }

    private void ResetTimer()
    {
        (SpinStreakTimeMilis, _streakIsDone) = (0, false);
        ForgetStreak();
        SpinBtnTimerText.Term = "SpinKey";
        WaitingWindow.SetActive(false);
    }
}
