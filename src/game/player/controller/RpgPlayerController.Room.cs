namespace Savannah.Game.Player;

// What the animal tells a room, and hears from it.
public sealed partial class RpgPlayerController
{
    /// <summary>How long wild animals go on hunting a player who has died, in seconds.</summary>
    private const float ForgottenAfter = 1;

    /// <summary>How far from the start the players of a room enter, in metres: eleven places on it lie 2.8 m apart.</summary>
    private const float EntryRingRadius = 5;

    /// <summary>How far above the ring the ground is looked for, in metres.</summary>
    private const float EntryGroundSearch = 10;

    public static event Action? OnPlayerDiedOnline;

    /// <summary>Makes every wild animal of the room lose interest in this player.</summary>
    public void RemoveFromMobsTargetsRpc() => Call(NetworkPlayerController.RemoveFromMobsTargetsCall, CallTarget.All);

    protected override void OnNetworkSpawn()
    {
        if (IsMine)
            MultiplayerController.LastPlayedRoomName = Room.Name;
    }

    /// <summary>
    /// Where a player enters a room, or comes back to life in it: the place on a ring round the start that his number in
    /// the room gives him, so that no two animals stand inside each other. Off the ground, it is the start.
    /// </summary>
    public static Vector3 EntryPlace(Vector3 start, int actor)
    {
        float turn = MathF.Tau * (actor % MultiplayerController.MaxPlayersOverall) / MultiplayerController.MaxPlayersOverall;
        Vector3 above = start + new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn)) * EntryRingRadius
            + Vector3.Up * EntryGroundSearch;
        return Utils.GetTerrainPoint(above, out Vector3 ground) ? ground : start;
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
