namespace Savannah.Game.Social;

/// <summary>A plainer friend list, for a page of the character window. The social panel has taken its place.</summary>
public sealed class FriendListTabView : ContactListView<FriendView>
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(FriendListTabView), LogLevel.Error);

    public static FriendListTabView? I { get => field.IfExists(); private set; }

    /// <summary>Tells of the friend who was clicked.</summary>
    public SceneObject InfoWindow { get; set; } = null!;

    public Label FriendName { get; set; } = null!;

    public int UnreadCounter { get; private set; }

    public void Init(IEnumerable<FriendDto> friends)
    {
        foreach (FriendDto friend in friends)
            Add(row => row.Init(friend, OpenInfoBlock, static _ => Log.Info("OnStartChat")));

        InfoWindow.SetActive(false);
    }

    public void RemoveFriend(string socialId) => Remove(row => row.SocialId == socialId);

    public void ClearFriendsList() => ClearAll();

    public void OpenInfoBlock(FriendDto friend)
    {
        FriendName.Text = friend.Name;
        InfoWindow.SetActive(true);
    }

    protected override void OnCounted(int unread) => UnreadCounter = unread;

    protected override void OnWake()
    {
        I = this;
        base.OnWake();
    }
}
