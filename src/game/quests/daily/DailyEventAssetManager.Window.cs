using static Savannah.Game.Quests.EventRoomState;

namespace Savannah.Game.Quests;

// The opening and the end of the day's window.
public sealed partial class DailyEventAssetManager
{
    /// <summary>In seconds.</summary>
    private const float EndPopupDelay = 5, RetryDelay = 5;

    private CountDownTimer? _endOfEventTimer;
    private DateTime _endOfEvent;

    private static DailyEventsController Schedule => DailyEventsController.I!;

    /// <summary>Asks for the schedule. An answer that outlives the scene is dropped.</summary>
    private void Refresh(Action onOk, Action onErr) => Schedule.UpdateServerData(
        () => (this.Exists() ? onOk : null)?.Invoke(), () => (this.Exists() ? onErr : null)?.Invoke());

    private void JoinEvent()
    {
        _syncDiffTimeSpan = TimeUtils.Now - Schedule.ServerTime;
        ArmEnd();
        if (TimeUtils.Now < BossSpawnTime + _syncDiffTimeSpan)
            AwaitBoss(BossSpawnTime);

        Wall.Enable(IsWallLocked);
        Wall.SetTimerState(!Schedule.IsEventStarted);
        Wall.SetKeysState(Schedule.IsEventStarted);
        if (Schedule.IsEventStarted)
            CatchUpWithGuardians();
        else
            ArmWallCountdown();
        _isInited = true;
    }

    private void CatchUpWithGuardians()
    {
        // A game that has become the master while it was loading finds the guardians there already.
        if (IsWallLocked && Scenes.FindByTag(GuardiansController.Tag) is null)
            Guardians.SpawnAllGuardians();
        for (int killed = 0; killed < Math.Min(GuardiansKilled, Wall.LockCount); killed++)
            Wall.UnlockNext();
    }

    /// <summary>
    /// Once joined, with the schedule in hand; while joining, with a fresh one, so that the wait is measured from the
    /// latest reading. Should that reading fail, the one in hand still starts the wall's countdown.
    /// </summary>
    private void ArmWallCountdown()
    {
        if (_isInited)
            StartWallCountdown();
        else
            Refresh(StartWallCountdown, StartWallCountdown);
    }

    private void StartWallCountdown() => Wall.WallTimer.Init(Schedule.StarTime - Schedule.ServerTime);

    private void ArmEnd()
    {
        _endOfEventTimer?.Dispose();
        _endOfEvent = Schedule.EndTime;
        if (Schedule.EndTime <= Schedule.ServerTime)
            return;

        CoroutineLauncher mainThread = CoroutineLauncher.I;
        _endOfEventTimer = new CountDownTimer(Schedule.EndTime - Schedule.ServerTime);
        _endOfEventTimer.OnExpired += () => mainThread.EnqueueToMainThread(OnDailyEventEndedCoroutine());
        _endOfEventTimer.Start();
    }

    private void OnWallTimerExpired()
    {
        EventPopupController.I?.ShowNotification("EventStartPopupKey", 0);
        SpawGuardiansAndWall();
    }

    private IEnumerator<Wait> OnDailyEventEndedCoroutine()
    {
        if (!this.Exists())
            yield break;

        EventPopupController.I?.ShowNotification("EventEndPopupKey", EndPopupDelay);
        _isWaitingToSpawnBoss = false;
        (GuardiansKilled, IsWallLocked) = (0, true);
        Guardians.DestroyAllGuardians();
        Dragon.DestroyBoss();
        Dragon.SetWorldUIState(false);
        Wall.Enable(true);
        Wall.SetMapMarkerState(true);
        Wall.SetTimerState(true);
        Wall.SetKeysState(false);
        OnDailyEventEnded?.Invoke();
        AwaitNextWindow();
    }

    // The server's clock may be a moment behind ours, and still name the window that has just ended.
    private void AwaitNextWindow()
    {
        Refresh(() => (Schedule.EndTime > _endOfEvent ? Arm : (Action)Retry)(), Retry);

        void Arm()
        {
            ArmEnd();
            ArmWallCountdown();
        }

        void Retry() => StartRoutine(Later());

        IEnumerator<Wait> Later()
        {
            yield return Wait.RealSeconds(RetryDelay);
            AwaitNextWindow();
        }
    }
}
