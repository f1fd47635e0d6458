namespace Savannah.Protocol;

/// <summary>Names a chat: that of two users, or that of a room.</summary>
public sealed record TopicId(TopicKind Kind, string Id);

public enum TopicKind
{
    DirectMessage,
    Room,
}

/// <param name="Present">
/// The ids of the users in the topic, in the order of their arrival, the own one included.
/// </param>
/// <param name="Self">The own user id.</param>
public sealed record JoinedTopic(TopicId Topic, string[] Present, string Self);

/// <summary>A line of chat. The server fills in the sender; the data is whatever he wrote.</summary>
/// <param name="CreatedAt">Milliseconds since 1970.</param>
public sealed record TopicMessage(
    TopicId Topic, string MessageId, string SenderId, string SenderHandle, long CreatedAt, string Data) : IBackendEvent;

/// <summary>Another user has come into a topic, or gone from it.</summary>
public sealed record TopicPresence(TopicId Topic, string UserId, bool Joined) : IBackendEvent;
