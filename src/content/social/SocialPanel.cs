/*
 * Builds the sliding side panel and the menu button that toggles it. Online, a ChatController
 * drives it and AddRoomPages adds tabs for chat, friends and players; otherwise an
 * OfflineSocialController drives it and the friends fill the only page. AddHead then adds the
 * player's icon, name and close button, and its widget is returned for the notification bell.
 */
namespace Savannah.Content;

/// <summary>The panel at the left of the screen: the friends, and in a room also its chat and its players.</summary>
internal static class SocialPanel
{
    private const float TabWidth = 132;

    /// <summary>Where the room below the tabs begins, from the panel's top.</summary>
    private const float PageTop = 160;

    /// <summary>
    /// Leaves 12 units below the tabs, which end at 102 + 46 = 148.
    /// </summary>
    private static Place Page => Place.Fill(24, PageTop, 24, 24);

    /// <summary>
    /// Also the place of the plain heading that stands in for the tabs outside a room.
    /// </summary>
    private static Place Tabs => Place.TopRow(102, 46, 24, 24);

    /// <returns>The panel's head, which has room for one more button.</returns>
    public static Widget AddTo(Hud hud)
    {
        SceneObject owner = hud.Scene.Add("Social");
        bool isRoom = hud.Includes(HudScope.Online);
        SocialPanelController panel = isRoom ? owner.Add<ChatController>() : owner.Add<OfflineSocialController>();
        Button button = hud.MenuButton(
            HudMenu.Social, "SocialButton", isRoom ? "chat" : "friends", isRoom ? "ChatTabKey" : "FriendsTabKey",
            panel.ToggleVisibility);

        // The root carries the depth and is what the controller holds as its Root, while the board
        // inside it does the sliding.
        Panel root = hud.Area("SocialArea", HudPlaces.SocialPanel).Child<Panel>("Root", Place.Fill());
        Sprite board = root.Board("SocialPanel", Place.Fill(8));
        board.SceneObject.Add<LiesOverTheHud>();
        (root.Depth, panel.Root) = (Depths.SidePanels, root.SceneObject);
        // Negative, as the panel leaves to the left: its full width and 20 units more.
        panel.Animator = board.Sliding(new Vector2(-HudPlaces.SocialPanel.Size.X - 20, 0));

        Widget friends = board.Box("FriendsPage", Page);
        if (panel is ChatController chat)
        {
            AddRoomPages(hud, chat, board, friends);
            // In a room the menu button's badge belongs to the chat, and the friends get a badge
            // on their tab. Outside a room the friends list takes the menu button's badge.
            chat.CounterLabel = button.Widget.Counter();
            button.Widget.KeyHint(Key.Enter).Shortcut(Key.Enter, chat.BeginTyping);
        }
        else
        {
            board.Heading("FriendsTabKey", Tabs);
            ContactLists.AddFriends(owner, friends, button.Widget.Counter());
        }

        return AddHead(panel, board);
    }

    private static Widget AddHead(SocialPanelController panel, Widget board)
    {
        Widget head = board.Box("Head", Place.TopRow(22, 66, 24, 24));
        panel.PlayerIcon = head.FramedIcon(Place.Left(0, 0, 66, 66)).Named("ChatIconButton");
        panel.PlayerIcon.Widget.Clickable(SocialPanelController.OnOpenChatIcons);
        panel.PlayerIcon.Widget.Icon("pencil", Place.BottomRight(-8, -6, 28, 28));
        panel.PlayerClan = head.Icon("", Place.Left(82, 0, 34, 34));
        // The right margin of 116 clears the close button and the bell, which ends at 58 + 48 =
        // 106.
        panel.PlayerName = head.PlayerName(Place.Fill(122, 0, 116, 0), Theme.HeadingSize);
        // Starts hidden; the controller receives its scene object to show it. The back key is tied
        // to it as well.
        panel.CloseBtn = head.IconButton("SocialCloseButton", "arrow-left", Place.Right(0, 0, 48, 48), panel.Close)
            .OnBackKey().Hidden().SceneObject;
        return head;
    }

    private static void AddRoomPages(Hud hud, ChatController chat, Widget board, Widget friends)
    {
        SceneObject owner = chat.SceneObject;
        owner.Add<RealtimeRoomSocialController>();
        // Has to exist before the first AddTab, which appends to its list of tabs.
        SocialTabController tabs = chat.Tabs = owner.Add<SocialTabController>();
        ToggleGroup row = board.Tabs("SocialTabs", Tabs).With(group => group.Require<Grid>().Spacing = Vector2.Zero);
        Widget lines = board.Box("ChatPage", Page), players = board.Box("PlayersPage", Page);

        // The order of the AddTab calls is the order in the row and in tabs.Tabs: chat 0, friends
        // 1, players 2. In the two calls below, the tab is made before the list, as an argument.
        chat.ChatCounterLabel = AddTab("Chat", lines, tabs.OpenChatTab);
        ContactLists.AddFriends(owner, friends, AddTab("Friends", friends, tabs.OpenFriendsTab));
        ContactLists.AddPlayers(owner, players, AddTab("Players", players, tabs.OpenPlayersOnlineTab));
        RoomChat.Build(chat, lines);
        RoomChat.AddPreview(hud);

        Label AddTab(string name, Widget page, Action open)
        {
            // The new tab must be appended before the next statement, which finds it as the last
            // one. "Chat" gives the tab "ChatTab" and the term "ChatTabKey".
            tabs.Tabs.Add(row.Tab($"{name}Tab", $"{name}TabKey", TabWidth, page, open));
            // The counter's label sits inside its badge, so it is the parent that moves to the
            // tab's corner.
            return tabs.Tabs[^1].Widget.Counter().With(
                count => count.Transform.Parent!.SceneObject.Require<Widget>().Place = Place.TopRight(2, -10, 28, 28));
        }
    }
}
