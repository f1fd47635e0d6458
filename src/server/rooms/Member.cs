namespace Savannah.Server;

/// <summary>A client's place in a room.</summary>
internal sealed record Member(LiveRoom Room, Peer Peer, RoomPlayer Player)
{
    public int Actor => Player.Actor;
}
