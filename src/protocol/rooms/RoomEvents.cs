namespace Savannah.Protocol;

/// <summary>What the room service says to a client.</summary>
[Union(0, typeof(Welcome))]
[Union(1, typeof(Overloaded))]
[Union(2, typeof(RoomEntered))]
[Union(3, typeof(EntryRefused))]
[Union(4, typeof(RoomExited))]
[Union(5, typeof(PlayerEntered))]
[Union(6, typeof(PlayerExited))]
[Union(7, typeof(PropertiesWritten))]
[Union(8, typeof(CreateObject))]
[Union(9, typeof(DestroyObject))]
[Union(10, typeof(CallRelayed))]
[Union(11, typeof(StreamStates))]
[Union(12, typeof(ClockReading))]
public interface IRoomEvent;

/// <summary>The service is ready for this client.</summary>
/// <param name="ServerTime">Seconds since the service started.</param>
public sealed record Welcome(double ServerTime) : IRoomEvent;

/// <summary>The service has as many users as it may have, and hangs up.</summary>
public sealed record Overloaded : IRoomEvent;

/// <summary>The room as it stands. Its objects, with their buffered calls and last states, follow.</summary>
/// <param name="Players">Longest present first, so the master is the first and the newcomer the last.</param>
public sealed record RoomEntered(string Name, RoomPlayer[] Players, Dictionary<string, byte[]?> Properties)
    : IRoomEvent;

public sealed record EntryRefused(EntryKind Kind) : IRoomEvent;

public sealed record RoomExited : IRoomEvent;

public sealed record PlayerEntered(RoomPlayer Player) : IRoomEvent;

/// <summary>A player has gone. The destruction of his objects follows.</summary>
public sealed record PlayerExited(int Actor) : IRoomEvent;

public sealed record PropertiesWritten(int Writer, Dictionary<string, byte[]?> Changes) : IRoomEvent;

public sealed record CallRelayed(int ViewId, string Name, Caller Caller, byte[] Arguments) : IRoomEvent;

public sealed record ClockReading(long Stamp, double ServerTime) : IRoomEvent;

/// <summary>The ways into a room.</summary>
public enum EntryKind
{
    Random,
    ByName,
    Create,
}
