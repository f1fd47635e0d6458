/*
 * Judges an unpacked request by pattern matching alone, changing nothing; RoomService.Receive
 * drops the peer on false, before any lock is taken or room touched.
 */
using static Savannah.Server.RoomLimits;

namespace Savannah.Server;

/// <summary>Tells whether a request is whole and within bounds. Past this check no member is null.</summary>
internal static class RoomRequestCheck
{
    /// <summary>
    /// A null request, or a type without an arm here, falls to the last arm and fails, so a new
    /// request type needs its own.
    /// </summary>
    public static bool IsWellFormed(IRoomRequest? request) => request switch
    {
        JoinRandomRoom join => Fits(join.Applicant) && Fit(join.Wanted, LobbyProperties),
        JoinNamedRoom { Name.Length: <= NameLength } join => Fits(join.Applicant),
        CreateRoom { MaxPlayers: > 0 } create => Fits(create.Applicant) && Fit(create.LobbyProperties, LobbyProperties),
        ChangeProperties change => Fit(change.Changes, PropertiesPerPlayer),
        CreateObject { Template.Length: <= NameLength, Data.Length: <= DataSize } => true,
        SendCall { Name.Length: <= NameLength, Arguments.Length: <= ValueSize } call => Enum.IsDefined(call.Target),
        StreamStates { States: { } states } => Array.TrueForAll(states, Fits),
        LeaveRoom or DestroyObject or ClockQuery => true,
        _ => false,
    };

    private static bool Fits(Applicant? applicant) =>
        applicant is { GameVersion.Length: <= NameLength, Nickname.Length: <= NameLength };

    /// <summary>
    /// An empty part passes; RoomObject.Remember then keeps the earlier bytes for it.
    /// </summary>
    private static bool Fits(ObjectState? state) =>
        state is { Parts.Length: <= StreamsPerObject }
        && Array.TrueForAll(state.Parts, part => part is { Length: <= ValueSize });

    /// <summary>
    /// A null dictionary fails because comparing a null count yields false. A null value passes,
    /// since PropertyTable.TryWrite takes it as a deletion.
    /// </summary>
    private static bool Fit(Dictionary<string, byte[]?>? properties, int most) =>
        properties?.Count <= most
        && properties.All(
            property => property is { Key.Length: <= NameLength, Value: null or { Length: <= ValueSize } });
}
