namespace Savannah.Game.Multiplayer;

/// <summary>The two questions that gameplay asks about playing together.</summary>
public static class MultiplayerUtils
{
    public static bool IsMultiplayer() => LoadingSceneController.IsMultiplayerScene;

    public static bool IsMultiplayerMaster() => IsMultiplayer() && Room.IsMaster;
}
