/*
 * Works out what the player may do with another player and has PlayerProfileView show it.
 * OpenProfile stores the profile, and UpdateView builds a fresh offer from it each time something
 * changes: the friend list, a friend's state, a request, a block or an invitation. An action left
 * null in the offer means a hidden button. Befriending and unfriending go through Request, which
 * holds back both actions until the server answers.
 */
namespace Savannah.Game.Social;

/// <summary>The window about another player. It offers the actions that fit how the two stand.</summary>
public sealed class PlayerProfileController : AbstractGuiController
{
    /// <summary>Seconds between two invitations to one friend.</summary>
    private const int InvitePause = 60;

    private static readonly ILog Log = LogManager.GetLogger(nameof(PlayerProfileController), LogLevel.Error);

    /// <summary>The players whose befriending or unfriending the server has yet to answer.</summary>
    private readonly HashSet<string> _awaited = [];

    private PlayerProfileViewDto? _dto;

    public static PlayerProfileController? I { get => field.IfExists(); private set; }

    public static void TryJoinFriend(FriendDto friend) => FriendVersions.TryJoin(friend);

    /// <summary>
    /// The profile is set before opening, because OnOpened draws from it.
    /// </summary>
    public void OpenProfile(PlayerProfileViewDto dto)
    {
        _dto = dto;
        Open();
    }

    /// <summary>
    /// May be called by a server answer that arrives after the window has closed or been destroyed,
    /// hence the checks.
    /// </summary>
    public void UpdateView()
    {
        if (this.Exists() && IsOpened && _dto is not null)
            Require<PlayerProfileView>().Init(ConfigureDto(_dto));
    }

    public void StartPrivateChat() =>
        PrivateChatController.I?.OpenChatWithUser(new PrivateChatDto(_dto!.PlayerName, _dto.SocialId, _dto.PlayerIcon));

    protected override void OnWake() => I = this;

    protected override void OnOpened() => UpdateView();

    protected override void OnEnable()
    {
        SocialServicesController.OnFriendListUpdated += UpdateView;
        SocialServicesController.OnFriendUpdated += OnFriendChanged;
        SocialServicesController.FriendBecameOnline += OnFriendChanged;
        SocialServicesController.FriendBecameOffline += OnFriendChanged;
        NotificationController.OnNotification += OnNotification;
    }

    /// <summary>
    /// The events are static, so each subscription made in OnEnable needs its counterpart here.
    /// </summary>
    protected override void OnDisable()
    {
        SocialServicesController.OnFriendListUpdated -= UpdateView;
        SocialServicesController.OnFriendUpdated -= OnFriendChanged;
        SocialServicesController.FriendBecameOnline -= OnFriendChanged;
        SocialServicesController.FriendBecameOffline -= OnFriendChanged;
        NotificationController.OnNotification -= OnNotification;
    }

    private void OnFriendChanged(FriendDto friend)
    {
        if (friend.SocialId == _dto?.SocialId)
            UpdateView();
    }

    private void OnNotification(BackendNotification notification)
    {
        if (notification.Code == NotificationType.FriendRequest && notification.SenderId == _dto?.SocialId)
            UpdateView();
    }

    private PlayerProfileViewDto ConfigureDto(PlayerProfileViewDto profile)
    {
        string id = profile.SocialId;
        // Works on a copy, so that actions offered in one state don't linger in _dto when the
        // state changes.
        PlayerProfileViewDto offer = profile with { OnStartChat = StartPrivateChat };
        if (!BlockedPlayerController.IsPlayerBlocked(id))
            offer.OnBlockPlayer = () => Block(id);

        FriendDto? friend = SocialServicesController.I?.FindFriend(id);
        // While an answer is awaited, or the player's own request is pending, just chatting and
        // perhaps blocking are offered.
        if (_awaited.Contains(id) || friend?.State == FriendState.Invited)
            return offer;

        if (friend?.State == FriendState.Friend)
            OfferToFriend(offer, friend);
        else
            offer.OnAddFriend = () => AddFriend(id, hasAsked: friend?.State == FriendState.Invite);

        return offer;
    }

    private void OfferToFriend(PlayerProfileViewDto offer, FriendDto friend)
    {
        offer.OnRemoveFriend = () => InfoWindowController.I?.ShowOkCancelInfo(
            Localizer.Localize("FriendRemoveWarningKey"), () => RemoveFriend(friend.SocialId), null);

        bool isInRoom = LoadingSceneController.IsMultiplayerScene;
        // Outside a room, wherever the friend is counts as elsewhere.
        bool isElsewhere = !isInRoom || friend.Data.RealtimeRoom != Room.Name;
        if (friend is { IsOnline: true, Data.RealtimeRoom.Length: > 0 } && isElsewhere)
            offer.OnJoinFriend = () => TryJoinFriend(friend);

        // An online friend can be invited when the player is in a room and the friend isn't in it.
        // An offline friend passes here whatever the scene.
        if (friend.IsOnline && !(isInRoom && isElsewhere))
            return;

        double passed = (TimeUtils.Now - Utils.LastInviteTimeForFriend(friend.SocialId)).TotalSeconds;
        // The time passed is cut to whole seconds, which rounds the wait up: after 45.7 seconds,
        // 15 are left rather than 14.3. The pause is thus over when the timer calls UpdateView.
        if (passed < InvitePause)
            (offer.InvitePauseSecondsLeft, offer.OnTimerOver) = (InvitePause - (int)passed, UpdateView);
        else if (friend.IsOnline)
            offer.OnInviteFriend = () => FriendVersions.IfSame(friend, () => Invite(BackendActions.InviteToRoomRpc));
        else
            offer.OnInviteFriend = () => Invite(BackendActions.InviteFriendToEnterGameRpc);

        // The time is recorded before the redraw, which then finds the pause running and shows the
        // timer in place of the button.
        void Invite(Action<FriendDto> send)
        {
            send(friend);
            Utils.UpdateIntiveTimeForFriend(friend.SocialId);
            UpdateView();
        }
    }

    private void Block(string id)
    {
        BlockedPlayerController.BlockPlayer(id);
        UpdateView();
    }

    private void AddFriend(string id, bool hasAsked) =>
        Request(BackendActions.AddFriend, id, "Failed to send friend request", () =>
        {
            if (hasAsked)
                NotificationController.I?.DeleteNotificationFromUser(NotificationType.FriendRequest, id);
        });

    /// <summary>
    /// The direct chat is left once the server agrees, unless the two share a room. Without a room
    /// controller the test gives null, which counts as not sharing one.
    /// </summary>
    private void RemoveFriend(string id) =>
        Request(BackendActions.RemoveFriend, id, "Failed to send friend REMOVE request", () =>
        {
            // Room-mates may write to each other without being friends.
            if (RealtimeRoomSocialController.I?.PlayerInRoom(id) != true)
                SocialServicesController.I?.LeaveDirectChat(id);
        });

    /// <summary>
    /// Sends a befriending or unfriending and tracks it by id, as the window may show someone else
    /// when the answer comes. The id is added before sending, so that even an immediate answer
    /// finds it to remove.
    /// </summary>
    private void Request(Action<string, Action?, Action<BackendError>?> send, string id, string failure, Action onOk)
    {
        _awaited.Add(id);
        send(id, Succeed, Fail);
        UpdateView();

        // Doesn't redraw by itself: OnFriendListUpdated does that when the list has been renewed.
        void Succeed()
        {
            _awaited.Remove(id);
            onOk();
            SocialServicesController.I?.UpdateFriendList();
        }

        void Fail(BackendError error)
        {
            Log.Err(failure);
            _awaited.Remove(id);
            // Redraws so that the withheld button comes back and the player can try again.
            UpdateView();
        }
    }
}
