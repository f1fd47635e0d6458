namespace Savannah.Game.Social;

/// <summary>The friends tab of the social panel.</summary>
public sealed class FriendListViewController : ContactListView<FriendView>
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(FriendListViewController), LogLevel.Error);

    public static int UnreadCounter { get; private set; }

    public static void OnFriendSelected(FriendDto friend) =>
        PlayerProfileController.I?.OpenProfile(new PlayerProfileViewDto(
            friend.Name, friend.Data.Level, friend.Data.ClanId, friend.Data.IconId, friend.SocialId));

    public static void OnStartChat(FriendDto friend) =>
        PrivateChatController.I?.OpenChatWithUser(new PrivateChatDto(friend.Name, friend.SocialId, friend.Data.IconId));

    public void UpdateList()
    {
        ClearAll();
        foreach (FriendDto friend in SocialServicesController.I?.Friends ?? [])
        {
            if (friend.State == FriendState.Friend)
                Add(row => row.Init(friend, OnFriendSelected, OnStartChat));
        }
    }

    protected override void OnCounted(int unread) => UnreadCounter = unread;

    protected override void OnWake()
    {
        base.OnWake();
        SocialServicesController.OnFriendListUpdated += UpdateList;
        SocialServicesController.OnFriendUpdated += ShowProfile;
        SocialServicesController.FriendBecameOnline += ShowPresence;
        SocialServicesController.FriendBecameOffline += ShowPresence;
    }

    protected override void OnStart()
    {
        if (ConnectionManager.I.IsConnected)
            UpdateList();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SocialServicesController.OnFriendListUpdated -= UpdateList;
        SocialServicesController.OnFriendUpdated -= ShowProfile;
        SocialServicesController.FriendBecameOnline -= ShowPresence;
        SocialServicesController.FriendBecameOffline -= ShowPresence;
    }

    private void ShowProfile(FriendDto friend) => Find(friend.SocialId)?.Init(friend, OnFriendSelected, OnStartChat);

    private void ShowPresence(FriendDto friend)
    {
        if (Find(friend.SocialId) is { } row)
            row.SetOnline(friend.IsOnline);
        else
            Log.ErrF("Friend became {0} but he is not in friend list somehow", friend.IsOnline ? "online" : "offline");

        Refresh();
    }
}
