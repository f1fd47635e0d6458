namespace Savannah.Protocol;

/// <summary>What a client says to the room service. Values travel as <see cref="RoomValues"/> bytes.</summary>
[Union(0, typeof(JoinRandomRoom))]
[Union(1, typeof(JoinNamedRoom))]
[Union(2, typeof(CreateRoom))]
[Union(3, typeof(LeaveRoom))]
[Union(4, typeof(ChangeProperties))]
[Union(5, typeof(CreateObject))]
[Union(6, typeof(DestroyObject))]
[Union(7, typeof(SendCall))]
[Union(8, typeof(StreamStates))]
[Union(9, typeof(ClockQuery))]
public interface IRoomRequest;

/// <summary>Who asks for a place. Players of different game versions never meet.</summary>
public sealed record Applicant(string GameVersion, string Nickname);

/// <summary>Asks for a place in any room whose lobby properties have these values.</summary>
public sealed record JoinRandomRoom(Applicant Applicant, Dictionary<string, byte[]?> Wanted) : IRoomRequest;

public sealed record JoinNamedRoom(Applicant Applicant, string Name) : IRoomRequest;

/// <summary>Opens a room and enters it. The keys of its first properties are the ones that the lobby sees.</summary>
public sealed record CreateRoom(Applicant Applicant, int MaxPlayers, Dictionary<string, byte[]?> LobbyProperties)
    : IRoomRequest;

public sealed record LeaveRoom : IRoomRequest;

/// <summary>Writes room properties; null deletes one.</summary>
public sealed record ChangeProperties(Dictionary<string, byte[]?> Changes) : IRoomRequest;

/// <summary>Creates an object. It is relayed as it is: the view id tells who made it.</summary>
/// <param name="Data">The position, the rotation, and then the creator's own values.</param>
public sealed record CreateObject(int ViewId, string Template, bool PlayerOwned, byte[] Data)
    : IRoomRequest, IRoomEvent;

public sealed record DestroyObject(int ViewId) : IRoomRequest, IRoomEvent;

/// <summary>A remote call. The sender runs its own copy itself, so the service never sends it back.</summary>
public sealed record SendCall(int ViewId, string Name, CallTarget Target, byte[] Arguments) : IRoomRequest;

/// <summary>The new states of objects that one client controls.</summary>
[MessagePackObject]
public sealed record StreamStates([property: Key(0)] ObjectState[] States) : IRoomRequest, IRoomEvent;

/// <summary>One part for each stream of the object; an empty part has nothing new to say.</summary>
[MessagePackObject]
public sealed record ObjectState([property: Key(0)] int ViewId, [property: Key(1)] byte[][] Parts);

public sealed record ClockQuery(long Stamp) : IRoomRequest;
