/*
 * Joins the chat topic named after the current room and keeps the list of users present there.
 * EnterRoom or the return of the social services leads to JoinChatRoom, whose answer in
 * OnChatJoined sets the topic and fills the list; the join and leave events then keep it current.
 * Outgoing lines go through SendRoomMessage, and incoming ones are checked in OnTopicMessage
 * before the chat window gets them. LeaveChatRoom undoes the join. The topic field serves both as
 * the joined flag and as the filter for events of other topics.
 */
namespace Savannah.Game.Social;

/// <summary>
/// Ties the room to the back-end: it joins the room's chat topic, knows who is in it,
/// and opens a direct chat with each.
/// </summary>
public sealed partial class RealtimeRoomSocialController : NetworkBehaviour
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(RealtimeRoomSocialController));

    /// <summary>
    /// User ids, not view ids or names. The player's own id is filtered out when the list is
    /// filled.
    /// </summary>
    private readonly List<string> _onlineUsersInRoom = [];
    private string _roomName = "";
    private TopicId? _roomTopic;

    public static event Action<string>? OnPlayerJoinedRoomChat;

    public static event Action<string>? OnPlayerLeftRoomChat;

    public static event Action? OnPlayersOnlineUpdated;

    /// <summary>Null outside a room.</summary>
    public static RealtimeRoomSocialController? I { get => field.IfExists(); private set; }

    /// <summary>Whether the room's chat topic has been joined.</summary>
    public bool IsConnected => _roomTopic is not null;

    /// <summary>The view id of the player's animal; null while there is none.</summary>
    internal static int? OwnViewId => RpgPlayerController.Instance?.Get<NetworkView>()?.ViewId;

    public bool PlayerInRoom(string socialId) => _onlineUsersInRoom.Contains(socialId);

    public bool UserInChat(string socialId) => PlayerInRoom(socialId);

    /// <summary>Sends a line, and shows it without waiting for the server.</summary>
    public void SendRoomMessage(string msg)
    {
        // Until the topic is joined and the player has an animal, the line is dropped without a
        // word to the caller.
        if (_roomTopic is null || OwnViewId is not { } viewId)
            return;

        var line = new RoomChatMessage
        {
            // The name under which he came in. The others would take any later one for a forgery.
            PlayerRawName = Room.Nickname,
            Message = msg,
            ClanId = RpgData.ClanId,
            IconId = ChatIconUIController.CurrentIconId,
            ViewId = viewId,
        };
        // The line is written as JSON and then put as a string inside the envelope's JSON, so
        // ParseRoomMessage has to read twice, envelope first.
        BackendActions.SendChatMessage(_roomTopic, Json.Write(new ChatMessageDto { Payload = Json.Write(line) }));
        // The player's own lines are shown only from here, because OnTopicMessage skips those that
        // carry his id.
        ChatController.I?.AddRemoteMessage(line);
    }

    protected override void OnWake()
    {
        if (LoadingSceneController.IsMultiplayerScene)
            I = this;
        else
            Destroy();
    }

    protected override void OnEnable()
    {
        // Joins the topic again whenever the services come back, and for the first time if the
        // back-end was down when the room was entered.
        SocialServicesController.OnSocialServicesOnline += JoinChatRoom;
        ConnectionManager.OnTopicMessage += OnTopicMessage;
        ConnectionManager.OnPlayerJoinedTopic += OnPlayerJoinedTopic;
        ConnectionManager.OnPlayerLeftTopic += OnPlayerLeftTopic;
    }

    protected override void OnStart()
    {
        if (Room.InRoom)
            EnterRoom();
        else
            Log.Err("Not in a room, so there is no chat to join");

        CheckConnection();
        StartRoutine(SamplePing());
    }

    protected override void OnDisable()
    {
        SocialServicesController.OnSocialServicesOnline -= JoinChatRoom;
        ConnectionManager.OnTopicMessage -= OnTopicMessage;
        ConnectionManager.OnPlayerJoinedTopic -= OnPlayerJoinedTopic;
        ConnectionManager.OnPlayerLeftTopic -= OnPlayerLeftTopic;
    }

    protected override void OnDestroy() => LeaveChatRoom();

    protected override void OnLeftRoom()
    {
        LeaveChatRoom();
        SocialServicesController.I?.UpdateMyInfo();
    }

    /// <summary>
    /// Publishes the user id as a room property under the animal's view id; null withdraws it.
    /// Without a room or an animal nothing is set.
    /// </summary>
    private static void BroadcastId(string? socialId)
    {
        if (Room.InRoom && OwnViewId is { } viewId)
            NetworkUtils.SetRoomProperty(RoomUtils.SocialIdKey(viewId), socialId);
    }

    private static RoomChatMessage? ParseRoomMessage(string data) =>
        Json.TryRead<ChatMessageDto>(data) is { MessageType: ChatMessageDto.PlayerLine } envelope
            ? Json.TryRead<RoomChatMessage>(envelope.Payload)
            : null;

    // Only the sender's id is vouched for by the server. The view and the name in the line are whatever he wrote.
    private static bool IsWrittenBy(RoomChatMessage line, string senderId) =>
        Room.FindPlayer(ViewIds.CreatorOf(line.ViewId)) is { } author
        && (author.UserId, author.Nickname) == (senderId, line.PlayerRawName);

    private void EnterRoom()
    {
        // Set before the connection check, since a later JoinChatRoom from the services event
        // relies on this name.
        _roomName = Room.Name;
        NotificationController.I?.DeleteNotificationsForRoom(_roomName);
        if (!ConnectionManager.I.IsConnected)
        {
            Log.Err("The back-end is not connected, so the room's chat can't be joined");
            return;
        }

        JoinChatRoom();
        SocialServicesController.I?.UpdateFriendList();
    }

    private void JoinChatRoom()
    {
        BackendActions.JoinRoom(_roomName, OnChatJoined);
        BroadcastId(ConnectionManager.I.Session?.UserId);
    }

    private void OnChatJoined(JoinedTopic joined)
    {
        // Set before the listeners run, so that they find IsConnected true.
        _roomTopic = joined.Topic;
        // A rejoin brings the whole list of those present, so keeping the former entries would
        // double them.
        _onlineUsersInRoom.Clear();
        _onlineUsersInRoom.AddRange(joined.Present.Where(user => user != joined.Self));
        Guard.Raise(OnPlayersOnlineUpdated, static listener => listener());
        _onlineUsersInRoom.ForEach(static user => SocialServicesController.I?.JoinDirectChat(user));
    }

    private void LeaveChatRoom()
    {
        // Leaving the room and destroying the object both lead here. Whichever comes second finds
        // no topic and does nothing.
        if (_roomTopic is not { } topic)
            return;

        _roomTopic = null;
        BackendActions.LeaveTopic(topic, static () => Log.Info("You left chat room"));
        BroadcastId(null);
        foreach (string user in _onlineUsersInRoom)
        {
            // Friends keep their direct chat, which is of use outside the room too; only
            // strangers' chats are closed.
            if (SocialServicesController.I is { } social && social.FindFriend(user) is null)
                social.LeaveDirectChat(user);
        }
    }

    private void OnTopicMessage(TopicMessage message)
    {
        // The order matters: the cheap tests of topic and sender come before the parsing, and the
        // author can be checked only on a parsed line.
        if (message.Topic == _roomTopic
            && message.SenderId != ConnectionManager.I.Session?.UserId
            && ParseRoomMessage(message.Data) is { } line
            && IsWrittenBy(line, message.SenderId))
            ChatController.I?.AddRemoteMessage(line);
    }

    private void OnPlayerJoinedTopic(TopicId topic, string userId)
    {
        if (topic != _roomTopic)
            return;

        _onlineUsersInRoom.Add(userId);
        Guard.Raise(OnPlayerJoinedRoomChat, listener => listener(userId));
        SocialServicesController.I?.JoinDirectChat(userId);
    }

    private void OnPlayerLeftTopic(TopicId topic, string userId)
    {
        if (topic != _roomTopic)
            return;

        _onlineUsersInRoom.Remove(userId);
        Guard.Raise(OnPlayerLeftRoomChat, listener => listener(userId));
    }
}
