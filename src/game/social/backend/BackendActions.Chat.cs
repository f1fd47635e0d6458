/*
 * Turns the chat's actions into requests for Send or Order, which log a failure under the given
 * text before they call onError. Joining a room or starting a private chat yields the topic's id,
 * which sending and leaving need. History is asked for by user id instead, so it needs no topic
 * joined through these methods first.
 */
namespace Savannah.Game.Social;

// Chat topics.
public static partial class BackendActions
{
    private const int HistoryLength = 15;

    /// <summary>Joins the chat of the room that the player is in.</summary>
    public static void JoinRoom(string roomName, Action<JoinedTopic>? onOk, Action<BackendError>? onError = null) =>
        Send(new JoinRoomTopicRequest(roomName), onOk, onError, Failure("Error joining room"));

    /// <summary>
    /// Passes on just the topic's id from the answer, where JoinRoom gives the whole JoinedTopic.
    /// </summary>
    public static void StartPrivateChat(string userId, Action<TopicId>? onOk, Action<BackendError>? onError = null) =>
        Send(
            new JoinDirectTopicRequest(userId),
            joined => onOk?.Invoke(joined.Topic),
            onError,
            Failure("Error starting direct chat"));

    public static void LeaveTopic(TopicId chatTopicId, Action? onOk = null, Action<BackendError>? onError = null) =>
        Order(new LeaveTopicRequest(chatTopicId), onOk, onError, Failure("Error leaving room"));

    public static void SendChatMessage(
        TopicId chatTopicId,
        string jsonData,
        Action<TopicMessage>? onOk = null,
        Action<BackendError>? onError = null) =>
        Send(new SendMessageRequest(chatTopicId, jsonData), onOk, onError, Failure("Error sending chat message"));

    /// <summary>The last direct messages with a user, newest first.</summary>
    public static void FetchHistoryWithUser(
        string userId, Action<TopicMessage[]>? onOk, Action<BackendError>? onError = null) =>
        Send(new HistoryRequest(userId, HistoryLength), onOk, onError, Failure("Error fetching message history"));
}
