namespace Savannah.Protocol;

/// <summary>A note from the server about another user.</summary>
/// <param name="CreatedAt">Milliseconds since 1970.</param>
/// <param name="Persistent">
/// The server keeps it until it is deleted. Otherwise only a user who is online gets it.
/// </param>
public sealed record BackendNotification(
    string Id, NotificationType Code, string SenderId, string Subject, string Content, long CreatedAt, bool Persistent)
    : IBackendEvent;

public enum NotificationType
{
    Undefined = 0,
    DirectChatRequest = 1,
    FriendRequest = 2,
    FriendRequestAccepted = 3,
    FriendRemovedYou = 101,
    FriendMetadataChanged = 102,
    FriendInvitedYouToJoin = 103,
    RoomPlayerCountQuery = 104,
    RoomPlayerCountResponse = 105,
}
