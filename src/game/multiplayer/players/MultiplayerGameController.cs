namespace Savannah.Game.Multiplayer;

/// <summary>
/// Tells the room's chat who comes and goes, by the names they gave the room, and takes the player home when he is out
/// of the room himself.
/// </summary>
public sealed class MultiplayerGameController : NetworkBehaviour
{
    protected override void OnPlayerJoined(RoomPlayer player)
    {
        ChatController.I?.SystemMessage(Localizer.Format("PlayerJoinedKey", player.Nickname));
        EngineLog.Info("OnRealtimePlayerConnected() " + player.Nickname);
    }

    protected override void OnPlayerLeft(RoomPlayer player)
    {
        ChatController.I?.SystemMessage(Localizer.Format("PlayerLeftKey", player.Nickname));
        EngineLog.Info("OnRealtimePlayerDisconnected() " + player.Nickname);
    }

    protected override void OnLeftRoom()
    {
        LoadingSceneController.ShowStartUiOnEnterHome = true;
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
    }
}
