/*
 * Holds the friend list and keeps it current from three sources: full reloads, notifications, and
 * players joining or leaving the shared chat topics. A reload ends in OnFriendsLoaded, which
 * rebuilds Friends, joins a direct chat with each entry and then raises OnFriendListUpdated. Those
 * chats are what presence rests on, since NotePresence accepts only the topic filed for that
 * friend.
 */
namespace Savannah.Game.Social;

// The friend list, and who of it is online.
public sealed partial class SocialServicesController
{
    /// <summary>In seconds.</summary>
    private const float UpdateFriendsFrequency = 60;

    public static event Action<FriendDto>? FriendBecameOnline;

    public static event Action<FriendDto>? FriendBecameOffline;

    public static event Action<FriendDto>? OnFriendUpdated;

    public static event Action? OnFriendListUpdated;

    /// <summary>In the server's order; empty while there is no connection.</summary>
    public List<FriendDto> Friends { get; } = [];

    public FriendDto? FindFriend(string socialId) => Friends.Find(friend => friend.SocialId == socialId);

    public void UpdateFriendList() => BackendActions.LoadFriendList(OwnId, OnFriendsLoaded);

    /// <summary>
    /// Waits before the first reload, because connecting already loads the list. The loop has no
    /// end of its own, so whoever runs it has to stop it.
    /// </summary>
    public IEnumerator<Wait> UpdateFriendsWithDelayRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(UpdateFriendsFrequency);
            UpdateFriendList();
        }
    }

    public void NotifyFriends()
    {
        // Entries in any other state are left out: of three entries with two in the Friend state,
        // two ids are sent.
        string[] ids =
            [.. Friends.Where(friend => friend.State == FriendState.Friend).Select(friend => friend.SocialId)];
        Log.InfoF("Notify {0} friends", ids.Length);
        BackendActions.MetadataChangedRpc(ids);
    }

    public void UpdateFriendMetaData(string socialId)
    {
        if (FindFriend(socialId) is not { } friend)
        {
            Log.ErrF("Friend not found, id: [{0}]", socialId);
            return;
        }

        BackendActions.FetchUser(socialId, user =>
        {
            friend.Data = PlayerMetadataDto.Parse(user.Metadata);
            Guard.Raise(OnFriendUpdated, listener => listener(friend));
            Log.Info("Friend data updated based on notification");
        });
    }

    private void OnFriendsLoaded(BackendFriend[] entries)
    {
        // Each load replaces the FriendDto objects, so look a friend up again rather than keep one
        // across reloads.
        Friends.Clear();
        foreach ((BackendUser user, FriendState state) in entries)
        {
            Friends.Add(new FriendDto
            {
                IsOnline = user.LastOnlineAt != 0,
                SocialId = user.Id,
                Data = PlayerMetadataDto.Parse(user.Metadata),
                State = state,
            });
            JoinDirectChat(user.Id);
        }

        Guard.Raise(OnFriendListUpdated, static listener => listener());
        // OnConnected sets the flag just before it asks for the list, and UpdateMyInfo notifies
        // whoever is in Friends, so this must follow the rebuild. Later reloads find the flag
        // cleared and don't publish again.
        if (_owesProfile)
            UpdateMyInfo();

        _owesProfile = false;
    }

    private void OnNotification(BackendNotification notification)
    {
        // These three can change who is in the list or in what state, so all of it is reloaded;
        // changed metadata needs only the sender's record. Other codes are ignored.
        if (notification.Code is NotificationType.FriendRequest or NotificationType.FriendRequestAccepted
            or NotificationType.FriendRemovedYou)
            UpdateFriendList();
        else if (notification.Code == NotificationType.FriendMetadataChanged)
            UpdateFriendMetaData(notification.SenderId);
    }

    private void OnPlayerJoinedTopic(TopicId topic, string userId) => NotePresence(topic, userId, isOnline: true);

    private void OnPlayerLeftTopic(TopicId topic, string userId) => NotePresence(topic, userId, isOnline: false);

    // A friend is online for as long as he is in the chat that the two share.
    private void NotePresence(TopicId topic, string userId, bool isOnline)
    {
        if (FindFriend(userId) is not { State: FriendState.Friend } friend || !IsChatWith(userId, topic))
            return;

        // Set before the event so that listeners read the new value. The event is raised even if
        // the flag already had it.
        friend.IsOnline = isOnline;
        Guard.Raise(isOnline ? FriendBecameOnline : FriendBecameOffline, listener => listener(friend));
    }
}
