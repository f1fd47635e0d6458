/*
 * Puts contact lists on a scene object and their widgets on a page. The Add methods differ in the
 * list component and the row template; Furnish does the rest, giving the list its template,
 * counter, grid and empty note. When a row is made, BuildFriend or BuildPlayer adds its view and
 * has BuildCard fill in what both kinds share.
 */
namespace Savannah.Content;

/// <summary>
/// The lists of friends and of a room's players. A row opens the profile, and its button the private chat.
/// </summary>
internal static class ContactLists
{
    private const float RowHeight = 72;

    /// <param name="counter">The badge that counts the list's unread messages.</param>
    public static void AddFriends(SceneObject owner, Widget page, Label counter) =>
        owner.Add<FriendListViewController>(
            list => Furnish(list, page, counter, new Template("FriendRow", BuildFriend), "NoFriendsKey"));

    /// <summary>The character window's older list of friends, which the social panel has replaced.</summary>
    public static void AddOlderFriends(SceneObject owner, Widget page, Label counter) =>
        owner.Add<FriendListTabView>(list =>
        {
            Furnish(list, page, counter, new Template("FriendRow", BuildFriend), "NoFriendsKey");
            Widget info = page.Board("Info", Place.BottomRow(0, 64));
            list.FriendName = info.Value("FriendName", Place.Fill(16, 0, 16, 0)).Verbatim();
            list.InfoWindow = info.SceneObject;
        });

    public static void AddPlayers(SceneObject owner, Widget page, Label counter)
    {
        // The view that shows the players and the controller beside it go on the same owner.
        owner.Add<PlayersOnlineView>(
            list => Furnish(list, page, counter, new Template("PlayerRow", BuildPlayer), "NoPlayersKey"));
        owner.Add<PlayersInRoomController>();
    }

    /// <summary>
    /// TRow is inferred from the list passed in, which lets one method serve lists with different
    /// row views.
    /// </summary>
    private static void Furnish<TRow>(ContactListView<TRow> list, Widget page, Label counter, Template row, string none)
        where TRow : ContactView
    {
        (list.RowPrefab, list.CounterLabel) = (row, counter);
        // The negative margin lets the list reach 14 units past the page's right edge.
        list.Grid = page.ScrollList("List", Place.Fill(0, 0, -14, 0));
        list.NoFriendsContainer = page.EmptyNote("friends", none);
    }

    private static void BuildFriend(SceneObject root) => root.Add<FriendView>(row =>
    {
        Widget card = BuildCard(row, row.OnFriendSelected, row.OnDirectMsgsClicked);
        // Starts 74 units from the right to clear the chat button, which ends at 14 + 48 = 62. The
        // level label keeps 170 free there, enough for 74 + 92 = 166.
        Widget online = card.Box("Online", Place.BottomRight(74, 10, 92, 24));
        online.Image("Light", Shapes.Circle, Place.Left(0, 0, 12, 12), Theme.Green);
        online.Text("FriendOnlineKey", Place.Fill(18, 0, 0, 0), Theme.SmallSize, Alignment.Left).Tinted(Theme.Green);
        row.Online = online.SceneObject;
    });

    /// <summary>
    /// BuildCard returns the card so that the clan icon can be added to it. The icon spans 74 to
    /// 110 units from the right, inside the 116 that the name leaves free.
    /// </summary>
    private static void BuildPlayer(SceneObject root) => root.Add<OnlinePlayerView>(
        row => row.IconClan = BuildCard(row, row.OnPlayerSelected, row.StartChat).Icon("", Place.Right(74, 0, 36, 36)));

    /// <summary>
    /// Sets the fields that ContactView declares. The handlers come in as arguments because the two
    /// row types name theirs differently.
    /// </summary>
    private static Widget BuildCard(ContactView row, Action onSelected, Action onChat)
    {
        Sprite card = row.SceneObject.AsCard(Place.TopRow(0, RowHeight));
        card.Clickable(onSelected);
        row.PlayerIcon = card.FramedIcon(Place.Left(10, 0, 54, 54));
        row.NameLabel = card.PlayerName(Place.TopRow(9, 28, 76, 116));
        row.LevelLabel = card.Value("Level", Place.BottomRow(10, 24, 76, 170), Theme.SmallSize, Alignment.Left).Muted();
        row.CounterLabel = card.IconButton("MessageButton", "chat", Place.Right(14, 0, 48, 48), onChat)
            .Widget.Counter();
        return card;
    }
}
