namespace Savannah.Game.Wild;

/// <summary>Streams a wild animal's pose from the master to the others, and rests while the animal does.</summary>
public sealed class MobRealtimeSync : TransformSync
{
    public MobRealtimeSync() => (PositionSpeed, RotationSpeed, TeleportDistance) = (1, 5, 3);

    public bool SyncEnabled => IsSending;

    public void EnableSync() => IsSending = true;

    public void DisableSync() => IsSending = false;
}
