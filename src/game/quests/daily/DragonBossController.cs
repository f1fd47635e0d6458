/*
 * Spawns and destroys the boss on the master only, and keeps IsBossInRoom in step, which
 * DailyEventAssetManager reads before it asks for another. The panel shown during the wait is
 * switched for the whole room by a remote call, while each game writes the countdown's text for
 * itself.
 */
namespace Savannah.Game.Quests;

/// <summary>Brings and removes the daily boss, and shows the wait for the next.</summary>
public sealed class DragonBossController : NetworkBehaviour
{
    public const string Tag = "DailyBoss";
    public const string SpawnMarker = "EventBossPos";

    internal static readonly RemoteCall<bool> SetWorldUIStateCall = new("SetWorldUIStateRpc");

    /// <summary>
    /// No countdown shows -1, so the first call to SetTimerText writes its text.
    /// </summary>
    private int _shownSeconds = -1;

    /// <summary>The templates, one of which is drawn each time.</summary>
    public List<string> BossesNames { get; set; } = [];

    public Label TimerText { get; set; } = null!;

    public SceneObject WaitForSpawnUI { get; set; } = null!;

    private Transform SpawnPoint => field ??= Utils.FindMarkerTransform(SpawnMarker)!;

    public void SpawnBoss()
    {
        if (!EventRoomState.IsControlling)
            return;

        Room.Instantiate(Rng.Pick(BossesNames), SpawnPoint.Position, Quaternion.Identity, "");
        EventRoomState.IsBossInRoom = true;
    }

    public void DestroyBoss()
    {
        GuardiansController.DestroyAll(Tag);
        EventRoomState.IsBossInRoom = false;
    }

    public void SetWorldUIState(bool state)
    {
        if (EventRoomState.IsControlling)
            Call(SetWorldUIStateCall, CallTarget.All, state);
    }

    public void SetTimerText(DateTime nextBossLocal)
    {
        // Fractions are cut off: 269.6 seconds left read 04:29. Minutes aren't folded into hours,
        // and the text is set only when the whole second changes.
        int seconds = (int)(nextBossLocal - TimeUtils.Now).TotalSeconds;
        if (seconds != _shownSeconds)
            (TimerText.Text, _shownSeconds) = ($"{seconds / 60:D2}:{seconds % 60:D2}", seconds);
    }

    protected override void DeclareCalls(RemoteCalls calls) =>
        calls.Add(SetWorldUIStateCall, SentBy.Master, state => WaitForSpawnUI.SetActive(state));
}
