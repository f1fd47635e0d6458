namespace Savannah.Protocol;

/// <summary>A player in a room.</summary>
/// <param name="Actor">His number, counted from 1 and never given out twice in one room.</param>
/// <param name="Nickname">What he calls himself.</param>
/// <param name="UserId">The account that he logged in with. The server vouches for it.</param>
public sealed record RoomPlayer(int Actor, string Nickname, string UserId);
