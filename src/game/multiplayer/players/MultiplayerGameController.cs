namespace Savannah.Game.Multiplayer;

/// <summary>Notes who comes and goes, and takes the player home when he is out of the room himself.</summary>
public sealed class MultiplayerGameController : NetworkBehaviour
{
    protected override void OnPlayerJoined(RoomPlayer player) =>
        EngineLog.Info("OnRealtimePlayerConnected() " + player.Nickname);

    protected override void OnPlayerLeft(RoomPlayer player) =>
        EngineLog.Info("OnRealtimePlayerDisconnected() " + player.Nickname);

    protected override void OnLeftRoom()
    {
        LoadingSceneController.ShowStartUiOnEnterHome = true;
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
    }
}
