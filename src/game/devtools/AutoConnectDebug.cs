/*
 * Connects at the start if there is no connection yet, and joins a random room either at once or
 * when OnConnectedToRooms reports back. If no random room can be joined, OnJoinFailed creates one
 * for up to five players.
 */
namespace Savannah.Game.DevTools;

/// <summary>Goes straight into a small room, without windows. Its version keeps it apart from real players.</summary>
public sealed class AutoConnectDebug : NetworkBehaviour
{
    private const string GameVersion = "1";
    private const int MaxPlayers = 5;

    private static readonly ILog Log = LogManager.GetLogger(nameof(AutoConnectDebug));

    protected override void OnStart()
    {
        Room.Nickname = RpgData.PlayerRawName;
        if (Room.IsConnected)
            Room.JoinRandom();
        else
            Room.Connect(GameVersion);
    }

    protected override void OnConnectedToRooms()
    {
        Log.Info("Connected to master");
        Log.Info("Trying to join random room");
        Room.JoinRandom();
    }

    protected override void OnJoinedRoom() => Log.Info("Room joined!");

    protected override void OnJoinFailed(EntryKind kind)
    {
        // Only a failed random join leads on to Create. A failed creation ends here, or one
        // attempt would set off the next.
        if (kind != EntryKind.Random)
        {
            Log.Err(kind == EntryKind.ByName ? "Failed to join room. Trying again" : "Failed to create a room");
            return;
        }

        Log.Info("No random room available. Creating one");
        Room.Create(MaxPlayers);
    }

    protected override void OnConnectFailed(ConnectFailure failure) =>
        Log.Err(failure == ConnectFailure.UserLimit ? "CCU limit reached." : $"Failed to connect: {failure}");
}
