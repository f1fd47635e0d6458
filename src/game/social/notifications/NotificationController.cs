/*
 * Keeps the entries of the notification window and carries out the player's answers. The instance
 * list _dtos lasts as long as the window, while the static list outlives scenes and is merged in
 * at each load. AddDto, RemoveDto and ClearNotifications change the entries, the rows and the
 * badge count together, so changes to _dtos should go through them. An answer first dismisses the
 * entry and then contacts the server or tries to join the friend.
 */
namespace Savannah.Game.Social;

/// <summary>
/// The window that lists friend requests, their acceptances and invitations, and acts on the answers.
/// </summary>
public sealed partial class NotificationController : AbstractGuiController
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(NotificationController), LogLevel.Error);

    /// <summary>
    /// Acceptances and invitations. The server doesn't keep them, so they are kept here between scenes.
    /// </summary>
    private static readonly List<NotificationViewDto> SessionPersistantNotifications = [];

    private readonly List<NotificationViewDto> _dtos = [];

    public static NotificationController? I { get => field.IfExists(); private set; }

    private NotificationListView View => field ??= Require<NotificationListView>();

    public bool HasNotificationFromUser(NotificationType type, string userId) =>
        _dtos.Exists(dto => dto.IsFrom(userId, type));

    /// <summary>
    /// The entry goes before the outcome is known. If adding the friend fails, the request is still
    /// on the server, and the next load brings it back. Accepting an acceptance just dismisses it.
    /// </summary>
    public void NotificationAccepted(NotificationViewDto dto)
    {
        Dismiss(dto);
        if (dto.Type == NotificationType.FriendInvitedYouToJoin)
            FollowInvitation(SocialServicesController.I?.FindFriend(dto.SenderId));
        else if (dto.Type == NotificationType.FriendRequest)
            AnswerRequest(dto, BackendActions.AddFriend, "add");
    }

    /// <summary>
    /// Declining a request sends RemoveFriend for its sender. For other types the server isn't
    /// told.
    /// </summary>
    public void NotificationDeclined(NotificationViewDto dto)
    {
        Dismiss(dto);
        if (dto.Type == NotificationType.FriendRequest)
            AnswerRequest(dto, BackendActions.RemoveFriend, "remove");
    }

    /// <summary>
    /// For callers that expect the entry to be listed. A miss is logged, but the deletion is tried
    /// all the same, since the kept list may still hold a match.
    /// </summary>
    public void DeleteNotificationFromUser(NotificationType type, string userId)
    {
        if (!HasNotificationFromUser(type, userId))
            Log.ErrF("Notification not found: type [{0}], userid [{1}]", type, userId);

        DeleteNotificationFromUserIfExists(type, userId);
    }

    public void DeleteNotificationFromUserIfExists(NotificationType type, string userId)
    {
        // The window's list is empty while a load is on its way, but what the run keeps would come back with it.
        if ((_dtos.Find(listed => listed.IsFrom(userId, type))
                ?? SessionPersistantNotifications.Find(kept => kept.IsFrom(userId, type))) is not { } dto)
            return;

        Log.InfoF(
            "Trying to delete notification: type [{0}], userid [{1}], notif id [{2}], subject: [{3}]",
            type, userId, dto.NotificationId, dto.Subject);
        Dismiss(dto);
        DeleteRemoteNotification(dto.NotificationId);
    }

    /// <summary>Drops the invitations from friends who are in this room.</summary>
    public void DeleteNotificationsForRoom(string roomName) => SessionPersistantNotifications
        .FindAll(dto => dto.Type == NotificationType.FriendInvitedYouToJoin
            && SocialServicesController.I?.FindFriend(dto.SenderId)?.Data.RealtimeRoom == roomName)
        .ForEach(Dismiss);

    public void AddDto(NotificationViewDto dto)
    {
        // A request may arrive both by itself and in a list that was on its way.
        RemoveDto(dto.NotificationId);
        _dtos.Add(dto);
        // No rows are made while the window is closed. OnOpened builds them from _dtos.
        if (IsOpened)
            View.AddNotification(dto);

        OnCounterUpdated();
    }

    public void RemoveDto(string notificationId)
    {
        _dtos.RemoveAll(dto => dto.NotificationId == notificationId);
        View.RemoveNotification(notificationId);
        OnCounterUpdated();
    }

    public void ClearNotifications()
    {
        _dtos.Clear();
        View.Clear();
        OnCounterUpdated();
    }

    /// <summary>
    /// Replaces the whole list. As each entry goes through AddDto, the later of two with the same
    /// id wins.
    /// </summary>
    public void InitDtos(List<NotificationViewDto> list)
    {
        ClearNotifications();
        list.ForEach(AddDto);
    }

    protected override void OnWake() => I = this;

    /// <summary>
    /// Both events are static, so OnDisable must undo exactly these subscriptions, or they would go
    /// on calling a window that is gone.
    /// </summary>
    protected override void OnEnable()
    {
        SocialServicesController.OnSocialServicesOnline += LoadNotificationList;
        ConnectionManager.OnNotification += NewNotification;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // If the connection was up before this scene, OnSocialServicesOnline may already have been
        // raised, so the list is loaded here.
        if (ConnectionManager.I.IsConnected)
            LoadNotificationList();

        OnCounterUpdated();
    }

    protected override void OnDisable()
    {
        SocialServicesController.OnSocialServicesOnline -= LoadNotificationList;
        ConnectionManager.OnNotification -= NewNotification;
    }

    protected override void OnOpened()
    {
        NotifierView.I?.Hide();
        // Clears first because Init adds to the rows that are there, and reopening would otherwise
        // double them.
        View.Clear();
        View.Init(_dtos);
    }

    /// <summary>
    /// Sends the answer to a friend request. The notification is deleted from the server after
    /// success alone, so that a failed answer doesn't lose the request.
    /// </summary>
    private static void AnswerRequest(
        NotificationViewDto dto, Action<string, Action?, Action<BackendError>?> send, string verb) => send(
        dto.SenderId,
        () =>
        {
            DeleteRemoteNotification(dto.NotificationId);
            SocialServicesController.I?.UpdateFriendList();
        },
        _ => Log.ErrF(
            "Failed to {2} friend via notification: id [{0}], type: [{1}]", dto.NotificationId, dto.Type, verb));

    private static void FollowInvitation(FriendDto? friend)
    {
        // The first obstacle that fits is the one shown. A null friend matches the first pattern,
        // which is why friend can't be null where TryJoin is called. An online friend whose room
        // is "" gets "FriendIsNotInMultiplayerKey".
        string? obstacle = friend switch
        {
            not { State: FriendState.Friend } => "NotYourFriendKey",
            { IsOnline: false } => "FriendIsOfflineKey",
            { Data.RealtimeRoom: "" } => "FriendIsNotInMultiplayerKey",
            _ => null,
        };
        if (obstacle is null)
            FriendVersions.TryJoin(friend!);
        else
            InfoWindowController.I?.ShowInfo(Localizer.Localize(obstacle));
    }

    /// <summary>
    /// The window's entry is matched by id, the kept ones by sender and type. A kept invitation
    /// from the same sender therefore goes even if its id differs.
    /// </summary>
    private void Dismiss(NotificationViewDto dto)
    {
        RemoveDto(dto.NotificationId);
        SessionPersistantNotifications.RemoveAll(kept => kept.IsFrom(dto.SenderId, dto.Type));
    }

    private void OnCounterUpdated() => NotifierView.I?.UpdateCount(_dtos.Count);
}
