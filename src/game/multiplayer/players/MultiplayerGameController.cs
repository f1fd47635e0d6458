namespace Savannah.Game.Multiplayer;

/// <summary>
/// Tells the room's chat who comes and goes, by the names that the room shows, and takes the player home when he is out
/// of the room himself.
/// </summary>
public sealed class MultiplayerGameController : NetworkBehaviour
{
    protected override void OnPlayerJoined(RoomPlayer player)
    {
        ChatController.I?.AnnouncePlayer(player.Actor, Localizer.Format("PlayerJoinedKey", NameOf(player)));
        EngineLog.Info("OnRealtimePlayerConnected() " + player.Nickname);
    }

    protected override void OnPlayerLeft(RoomPlayer player)
    {
        ChatController.I?.AnnouncePlayer(player.Actor, Localizer.Format("PlayerLeftKey", NameOf(player)));
        EngineLog.Info("OnRealtimePlayerDisconnected() " + player.Nickname);
    }

    // The nickname ends in the player's internal number, which is no name to show.
    private static string NameOf(RoomPlayer player) =>
        PlayersInRoomController.I?.NameOf(player) ?? Utils.GetUserNameFromRaw(player.Nickname);

    protected override void OnLeftRoom()
    {
        LoadingSceneController.ShowStartUiOnEnterHome = true;
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
    }
}
