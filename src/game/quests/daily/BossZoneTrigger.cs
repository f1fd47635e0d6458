namespace Savannah.Game.Quests;

/// <summary>The inside of the arena. A player who is in it when the wall closes is put outside.</summary>
public sealed class BossZoneTrigger : PlayerZone
{
    private RpgPlayerController? _player;

    /// <summary>Where to, when a boss comes.</summary>
    public TeleportPoint TeleportPoint { get; set; } = null!;

    /// <summary>Where to, when the event ends.</summary>
    public TeleportPoint StartPoint { get; set; } = null!;

    protected override void OnPlayerEnter(RpgPlayerController player) => _player = player;

    protected override void OnPlayerExit(RpgPlayerController player) => _player = null;

    protected override void OnStart()
    {
        RpgPlayerController.OnPlayerTeleported += Forget;
        RpgPlayerController.OnPlayerDiedOnline += Forget;
        DailyEventAssetManager.I?.OnDailyBossSpawned += () => _player.IfExists()?.TeleportTo(TeleportPoint);
        DailyEventAssetManager.I?.OnDailyEventEnded += () => _player.IfExists()?.TeleportTo(StartPoint);
    }

    protected override void OnDestroy()
    {
        RpgPlayerController.OnPlayerTeleported -= Forget;
        RpgPlayerController.OnPlayerDiedOnline -= Forget;
    }

    private void Forget(TeleportPoint destination) => Forget();

    // A dead animal has no colliders, so it isn't seen to leave.
    private void Forget() => _player = null;
}
