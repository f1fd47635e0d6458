/*
 * Plays two games against one server, with Tell and Hear keeping them in step: a step that depends
 * on the other side first hears that side's word. Ada stays in one game throughout, while Bo meets
 * her, quits, and comes back in a second game on the same installation. Once both are in the room
 * again the server is killed, and both go home and find each other online before Ada blocks and
 * removes Bo. A word that is renamed or moved on one side must be changed on the other too, or the
 * two wait for each other in vain.
 */
namespace Savannah.Journeys;

/// <summary>Ada and Bo meet in a room, become friends, live through a crash of the server, and fall out.</summary>
public sealed class FriendsJourney : Journey
{
    /// <summary>
    /// What Bo must see of Ada's "Hello, you idiot lion": the rude word is masked, and the colour
    /// tag stays as plain letters.
    /// </summary>
    private const string Greeting = "[FF0000]Hello, you ***** lion";
    /// <summary>
    /// What is left of Ada's "Call me on 555-123-4567". The mask has five stars although the number
    /// has twelve characters, so it does not give away the length.
    /// </summary>
    private const string Masked = "Call me on *****";

    /// <summary>How far apart two animals stand at least when the second enters, in metres.</summary>
    private const float ApartOnEntry = 2;

    public override bool IsRealTime => true;

    protected override void Script()
    {
        SharedServer server = StartServer();
        // Ada gets coins because she buys a chat icon in PlayAda.
        Installation ada = Install(static () => Meeting.SaveHunter("Ada", coins: 600)) with { Server = server.Url };
        Installation bo = Install(static () => Meeting.SaveHunter("Bo")) with { Server = server.Url };

        // Bo quits, and comes back. The server is killed while both are playing.
        GameProcess hers = Begin(ada, PlayAda), his = Begin(bo, MeetAda);
        // Bo's first game should end first, at index 0, since Ada's goes on waiting for his
        // return. WaitAny does not throw for a failed task, so a fault is asked for separately. If
        // Ada's game ends first or Bo's fails, both are handed to Finish together, before a second
        // game of his is begun.
        if (Task.WaitAny(his.Outcome, hers.Outcome) != 0 || his.Outcome.IsFaulted)
            Finish(hers, his);

        Finish(his);
        CrashWhileTogether(server, hers, Begin(bo, ComeBack));
    }

    private static void PlayAda(Player player)
    {
        player.ArriveAtHome();
        player.GoOnline();
        // Bo holds back until this word, so Ada is online before he looks for her.
        player.Tell("open");
        player.Click("SocialButton");
        Look(player, "policy");
        player.Click("AcceptPolicyButton");
        player.WaitToRead("Bo has joined", 90);
        player.Hear("listening");
        player.Press(Key.Enter);
        Say(player, "[FF0000]Hello, you idiot lion");
        player.WaitUntil(() => player.Meet("Bo").EmotionsController!.EmotionRoot.IsActive);
        player.WaitToRead("Hello yourself");
        Look(player, "chat");

        player.Click("ChatIconButton");
        player.Click("ChatIcon6");
        Look(player, "icons");
        player.Click("BuyIconButton");
        player.Click("ApplyIconButton");
        player.Expect(ChatIconUIController.IsBought(6) && ChatIconUIController.CurrentIconId == 6);

        player.Click("PlayersTab");
        player.Click("PlayerRow");
        player.Click("AddFriendButton");
        // The second request is sent only after Bo has refused the first, which tests that a
        // refusal does not rule out a later friendship.
        player.Hear("declined");
        player.Click("AddFriendButton");
        player.WaitToSee("RemoveFriendButton");
        player.Click("StartChatButton");
        player.WaitToSee("PrivateInput");
        Say(player, "Are you there?");
        // Two messages are sent before Bo opens the chat, and he expects to read "2" on his
        // message button.
        Say(player, "Call me on 555-123-4567");
        player.WaitToRead("Here I am");
        player.Click("PrivateChat/Root/Frame/CloseButton");
        player.Click("Profile/Root/Frame/CloseButton");
        player.Click("FriendsTab");
        player.WaitToSee("FriendRow/Online");
        // Told only after Bo has been seen online, because it lets him quit, and the next two
        // lines watch his sign go out and come back.
        player.Tell("seen");
        player.WaitUntilGone("FriendRow/Online");
        player.WaitToSee("FriendRow/Online", 90);
        player.Hear("home again");
        player.Click("FriendRow");
        player.Click("InviteFriendButton");
        player.WaitToSee("InviteTimer");
        Look(player, "profile");
        player.Click("Profile/Root/Frame/CloseButton");
        player.Meet("Bo");
        player.Hear("joined");
        // The error is allowed before the other side gets the word, so it is covered however soon
        // the connection is lost.
        AllowTheCrash(player);
        player.Tell("together");

        OpenFriendsAfterCrash(player, () => player.Tell("lost"));
        player.Click("MessageButton");
        // Bo wrote this before the crash, so reading it here shows that the private chat outlived
        // the server's end.
        player.WaitToRead("Here I am");
        player.Click("PrivateChat/Root/Frame/CloseButton");
        player.WaitUntilGone("PrivateChat/Root");
        player.Click("FriendRow");
        player.Click("BlockButton");

        // The profile offers what fits the two at that moment, and a change of Bo's may move its buttons under the
        // pointer: Bo writes only once the block has taken.
        player.WaitUntilGone("BlockButton");
        player.Tell("blocked");
        // By now Bo has written to Ada while blocked, so a counter still at zero half a second
        // later means that his message did not reach her.
        player.Hear("ignored");
        player.Wait(0.5f);
        player.ExpectEqual(0, FriendListViewController.UnreadCounter);
        // Ends the friendship on both sides: Bo's game is waiting for his own friend row to
        // disappear.
        player.Click("RemoveFriendButton");
        player.Click("OkButton");
        player.WaitUntilGone("FriendRow");
    }

    private static void MeetAda(Player player)
    {
        player.ArriveAtHome();
        player.Hear("open", 150);
        player.GoOnline("ClawClanButton");
        NetworkPlayerController ada = player.Meet("Ada");

        // Each enters at a place of his own round the start, and not inside the other.
        player.WaitUntil(() => Vector3.Distance(ada.Transform.Position, RpgPlayerController.Instance!.Transform.Position)
            > ApartOnEntry);
        // Ada greets as soon as she hears "listening", so the chat has to be connected before that
        // word is given.
        player.WaitUntil(() => RealtimeRoomSocialController.I!.IsConnected);
        player.Tell("listening");
        // The label holds the raw text, while the text read from the screen has its markup
        // escaped. Checking both shows that the tag is kept and is not taken for a colour.
        player.WaitUntil(() => ada.WorldUi!.PlayerMessage.Label.Text == Greeting);
        player.WaitToRead(Markup.Escape(Greeting));
        Look(player, "bubble");
        player.Click("EmotesButton");
        player.Click("Emote2");
        // Bo has not yet agreed to the policy, so his first Enter brings up the question, and he
        // can write only after accepting.
        player.Press(Key.Enter);
        player.Click("AcceptPolicyButton");
        Say(player, "Hello yourself");
        player.WaitUntil(() => ada.WorldUi!.PlayerIcon.SpriteName == "avatar-monkey");

        player.WaitToRead("Friend request from Ada");
        player.Click("NotificationsButton");
        Look(player, "notifications");
        player.Click("DeclineButton");
        player.Tell("declined");
        player.Click("AcceptButton");
        player.Click("Notifications/Root/Frame/CloseButton");
        player.Click("FriendsTab");
        player.WaitUntil(() => player.Read("FriendRow/MessageButton") == "2");
        Look(player, "unread");
        player.Click("FriendRow/MessageButton");
        player.WaitToSee("PrivateInput");
        // Opening the chat must both show the masked message and clear the two unread ones.
        player.Expect(player.Read("Messages").Contains(Masked) && FriendListViewController.UnreadCounter == 0);
        Say(player, "Here I am");
        Look(player, "private");
        // Keeps Bo's game running until Ada has seen him online; returning sooner could end it
        // before she looks.
        player.Hear("seen");
    }

    private static void ComeBack(Player player)
    {
        player.ArriveAtHome();
        player.Click("SocialButton");
        player.WaitToSee("FriendRow/Online");
        player.Tell("home again");
        player.WaitToRead("Ada invites you");
        Look(player, "invitation");
        player.Click("NotificationsButton");
        player.Click("AcceptButton");
        player.ArriveInRoom();
        player.Meet("Ada");
        AllowTheCrash(player);
        player.Tell("joined");

        OpenFriendsAfterCrash(player, () => { });
        player.Click("MessageButton");
        player.WaitToRead(Masked);
        player.Hear("blocked");
        Say(player, "Still friends?");
        player.Wait(0.5f);
        // The sender is not told that he is blocked: his message shows no failure, and only Ada's
        // side knows that it was dropped.
        player.Expect(!player.Sees("NotSent"));
        player.Tell("ignored");
        player.WaitUntilGone("FriendRow");
    }

    // A question that the game has just asked of the server is lost with it, and the game says so in its log.
    private static void AllowTheCrash(Player player) => player.AllowError("Cant time for daily events");

    /// <summary>
    /// Waits for the connection to drop, reports it through onLoss, and then leaves by Escape
    /// instead of reconnecting. The last wait needs the friend online again, so it ends only when
    /// the other game has also found its way back to the server.
    /// </summary>
    private static void OpenFriendsAfterCrash(Player player, Action onLoss)
    {
        player.WaitUntil(() => !ConnectionManager.I.IsConnected, 60);
        onLoss();
        player.WaitToSee("ReconnectButton", 60);
        player.Wait(0.3f);
        player.Press(Key.Escape);
        player.ArriveAtHome();
        player.Click("SocialButton");
        player.WaitToSee("FriendRow/Online", 60);
    }

    private static void Say(Player player, string text)
    {
        player.Type(text);
        player.Press(Key.Enter);
    }

    private static void Look(Player player, string name)
    {
        // The pause keeps a window that is still opening from being caught half way.
        player.Wait(0.35f);
        player.Screenshot($"friends-{name}");
    }
}
