/*
 * Opens, tracks and uses one-to-one chat topics, filed in _directChats under the other user's id.
 * JoinDirectChat asks the back-end for a topic and files it when the answer comes; sending,
 * leaving and recognising a received message all look for that entry, so a chat has to be joined
 * first. Received messages pass through OnTopicMessage, which filters them and raises
 * OnDirectChatMessage for those that remain. FetchHistory works from the user's id alone.
 */
namespace Savannah.Game.Social;

// Direct messages.
public sealed partial class SocialServicesController
{
    /// <summary>The topic that has been joined with each user.</summary>
    private readonly Dictionary<string, TopicId> _directChats = [];

    /// <summary>A direct message and its sender's id. The player's own come back too.</summary>
    public static event Action<string, PrivateChatMessageDto>? OnDirectChatMessage;

    public string? GetTopicForPlayer(string socialId) => _directChats.GetValueOrDefault(socialId)?.Id;

    /// <summary>
    /// The entry appears only when the back-end answers, so SendDirectMessage still returns false
    /// for this user until then.
    /// </summary>
    public void JoinDirectChat(string socialId)
    {
        if (socialId != OwnId)
            BackendActions.StartPrivateChat(socialId, topic => _directChats[socialId] = topic);
    }

    public void LeaveDirectChat(string socialId)
    {
        if (!_directChats.TryGetValue(socialId, out TopicId? topic))
        {
            Log.ErrF("Chat topic with user {0} not found in list of opened topics", socialId);
            return;
        }

        // The entry goes only once the back-end has answered; until then messages in the topic
        // still count as direct.
        BackendActions.LeaveTopic(topic, () =>
        {
            _directChats.Remove(socialId);
            Log.InfoF("Left direct chat with user {0}", socialId);
        });
    }

    /// <summary>False when the message can't even be sent.</summary>
    /// <param name="onRefused">Runs later, if it was sent and the server didn't take it.</param>
    public bool SendDirectMessage(string playerId, PrivateChatMessageDto msg, Action? onRefused = null)
    {
        Log.Info("SendDirectMessage");
        // Matches only a listed friend who is offline; a player who is not in the list gets no
        // push message.
        if (FindFriend(playerId) is { IsOnline: false } absent)
            BackendActions.SendPushMessage(absent);

        if (!IsConnected)
            return false;

        if (!_directChats.TryGetValue(playerId, out TopicId? topic))
        {
            Log.ErrF("You didn't start direct channel with the player {0}", playerId);
            return false;
        }

        BackendActions.SendChatMessage(topic, Json.Write(msg), onError: _ => onRefused?.Invoke());
        return true;
    }

    /// <summary>The last messages with a user, newest first, without any that can't be read.</summary>
    public void FetchHistory(
        string userSocialId, Action<List<(string SenderId, PrivateChatMessageDto Message)>> onOk, Action? onError) =>
        BackendActions.FetchHistoryWithUser(userSocialId, history => onOk(Read(history)), _ => onError?.Invoke());

    private static List<(string, PrivateChatMessageDto)> Read(TopicMessage[] history)
    {
        List<(string, PrivateChatMessageDto)> lines = [];
        foreach (TopicMessage message in history)
        {
            if (Json.TryRead<PrivateChatMessageDto>(message.Data) is { } line)
                lines.Add((message.SenderId, line));
        }

        return lines;
    }

    private bool IsChatWith(string userId, TopicId topic) => _directChats.GetValueOrDefault(userId) == topic;

    private void OnTopicMessage(TopicMessage message)
    {
        string sender = message.SenderId;
        bool isOwn = sender == OwnId;
        // The player's own messages carry his own id, which JoinDirectChat never files as a key,
        // so they are recognised by topic alone. Anyone else's must come in the very topic filed
        // under the sender.
        bool isDirect = isOwn ? _directChats.ContainsValue(message.Topic) : IsChatWith(sender, message.Topic);
        if (!isDirect || Json.TryRead<PrivateChatMessageDto>(message.Data) is not { } line)
            return;

        if (BlockedPlayerController.IsPlayerBlocked(sender))
            return;

        // Counted as unread before the listeners run, and only for messages from others.
        if (!isOwn)
            UnreadMessagesController.NewMessageForUser(sender);

        Guard.Raise(OnDirectChatMessage, listener => listener(sender, line));
    }
}
