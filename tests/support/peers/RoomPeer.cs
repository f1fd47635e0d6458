using Savannah.Protocol;

namespace Savannah.Testing;

/// <summary>
/// A stranger in a room: a bare room client that says whatever it likes in the room's own messages, as a hostile
/// peer would. The test pumps its client.
/// </summary>
public sealed class RoomPeer(RoomClient rooms)
{
    private const string MarkKey = "mark of the stranger";

    private int _serial;
    private int _mark;

    public RoomClient Rooms => rooms;

    /// <summary>What the game's search for a room looks for, as a lobby of its own.</summary>
    public static (string, object?)[] SearchedLobby { get; } = [("isFull", false), ("isRussian", false)];

    public int Actor => rooms.Current!.LocalPlayer.Actor;

    /// <summary>The last mark that a game has seen; one that has seen a mark has had all that was sent before it.</summary>
    public static int MarkIn(RoomProperties properties) => properties.Get(MarkKey, 0);

    /// <summary>Opens a room that the game's random join finds, and so becomes its master.</summary>
    public void OpenSearchedRoom() => rooms.Create(11, new RoomProperties(SearchedLobby));

    /// <summary>Creates an object of its own, or, as the master, of the room, and gives its view id.</summary>
    public int Create(string template, bool playerOwned, Vector3 at, params object[] data)
    {
        int viewId = Actor * ViewIds.PerActor + ++_serial;
        rooms.Send(new CreateObject(
            viewId, template, playerOwned, ValueCodec.Encode([at, Quaternion.Identity, .. data])));
        return viewId;
    }

    public void Call(int viewId, string name, params object[] arguments) =>
        rooms.Send(new SendCall(viewId, name, CallTarget.All, ValueCodec.Encode(arguments)));

    /// <summary>Moves an object whose first stream is its transform.</summary>
    public void Stream(int viewId, Vector3 to) => rooms.Send(
        new StreamStates([new ObjectState(viewId, [ValueCodec.Encode([to, Quaternion.Identity])])]));

    /// <summary>Writes a new mark after all that was sent, for the others to wait for.</summary>
    public int Mark()
    {
        rooms.SetProperties(new RoomProperties((MarkKey, ++_mark)));
        return _mark;
    }
}
