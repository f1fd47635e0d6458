namespace Savannah.Game.Player;

// What the animal tells a room, and hears from it.
public sealed partial class RpgPlayerController
{
    /// <summary>How long wild animals go on hunting a player who has died, in seconds.</summary>
    private const float ForgottenAfter = 1;

    public static event Action? OnPlayerDiedOnline;

    /// <summary>Makes every wild animal of the room lose interest in this player.</summary>
    public void RemoveFromMobsTargetsRpc() => Call(NetworkPlayerController.RemoveFromMobsTargetsCall, CallTarget.All);

    protected override void OnNetworkSpawn()
    {
        if (IsMine)
            MultiplayerController.LastPlayedRoomName = Room.Name;
    }

    protected override void OnDisconnectedFromRooms()
    {
        if (!IsInRoom || !IsMine)
            return;

        LoadingSceneController.ShowStartUiOnEnterHome = true;
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
    }

    // Land animals don't follow into the water, nor water animals out of it.
    private void OnSwimStateChanged(SwimState swimState)
    {
        if (IsInRoom)
            RemoveFromMobsTargetsRpc();
    }

    private void AnnounceDeathToRoom()
    {
        StartRoutine(BeForgotten());
        OnPlayerDiedOnline?.Invoke();
    }

    private IEnumerator<Wait> BeForgotten()
    {
        yield return Wait.Seconds(ForgottenAfter);
        RemoveFromMobsTargetsRpc();
    }
}
