namespace Savannah.Journeys;

/// <summary>
/// Two friends' first evening on one server, Ada at 1280 by 720 and Bo at 960 by 540: they meet in a room, wave, talk,
/// make friends; Bo goes home, Ada invites him back and he comes; then the server stops and starts again. Each screen
/// on the way is looked over as in the first hour.
/// </summary>
public sealed class FirstEveningTogetherJourney : Journey
{
    private const string Greeting = "Good evening!";
    private const string Answer = "Good evening, Ada";

    public override bool IsRealTime => true;

    protected override void Script()
    {
        SharedServer server = StartServer();
        Installation ada = Install(static () => Meeting.SaveHunter("Ada")) with { Server = server.Url };
        Installation bo = Install(static () => Meeting.SaveHunter("Bo")) with
        {
            Server = server.Url,
            Size = new WindowSize(960, 540),
        };

        CrashWhileTogether(server, Begin(ada, PlayAda), Begin(bo, PlayBo));
    }

    private static void PlayAda(Player player)
    {
        player.ArriveAtHome();
        Look(player, "ada-01-home");
        player.GoOnline();
        player.Tell("open");
        Look(player, "ada-02-room");

        player.ReadTheNameOf(player.Meet("Bo"));
        Look(player, "ada-03-met");
        player.Click("EmotesButton");
        Look(player, "ada-04-emotes");
        player.Click("Emote2");
        Look(player, "ada-05-waved");

        player.Hear("listening");
        player.Click("SocialButton");
        Look(player, "ada-06-policy");
        player.Click("AcceptPolicyButton");
        player.Press(Key.Enter);
        Say(player, Greeting);
        player.WaitToRead(Answer);
        Look(player, "ada-07-chat");

        player.Click("PlayersTab");
        player.Click("PlayerRow");
        Look(player, "ada-08-profile");
        player.Click("AddFriendButton");
        player.WaitToSee("RemoveFriendButton", 60);
        Look(player, "ada-09-friends");
        player.Click("Profile/Root/Frame/CloseButton");
        player.Tell("friends");

        // Bo goes home, and is asked back.
        player.Hear("home");
        player.Click("FriendsTab");
        player.WaitToSee("FriendRow/Online", 60);
        player.Click("FriendRow");
        player.Click("InviteFriendButton");
        player.WaitToSee("InviteTimer");
        Look(player, "ada-10-invited");
        player.Click("Profile/Root/Frame/CloseButton");

        // She puts the panel away to see him come.
        player.Click("SocialCloseButton");
        player.Meet("Bo");
        Look(player, "ada-11-back");
        AllowTheCrash(player);
        player.Tell("together");

        LoseTheServer(player, "ada", () => player.Tell("lost"));
    }

    private static void PlayBo(Player player)
    {
        player.ArriveAtHome();
        player.Hear("open", 150);
        player.GoOnline("ClawClanButton");
        NetworkPlayerController ada = player.Meet("Ada");
        player.ReadTheNameOf(ada);
        Look(player, "bo-01-met");
        player.WaitUntil(() => ada.EmotionsController is { EmotionRoot.IsActive: true });
        Look(player, "bo-02-ada-waves");

        player.WaitUntil(() => RealtimeRoomSocialController.I!.IsConnected);
        player.Tell("listening");
        player.WaitUntil(() => ada.WorldUi!.PlayerMessage.Label.Text == Greeting);
        Look(player, "bo-03-bubble");
        player.Press(Key.Enter);
        Look(player, "bo-04-policy");
        player.Click("AcceptPolicyButton");
        player.Click("ChatInput");
        Say(player, Answer);
        Look(player, "bo-05-chat");

        player.WaitToRead("Friend request from Ada", 60);
        player.Click("NotificationsButton");
        Look(player, "bo-06-request");
        player.Click("AcceptButton");
        player.Click("Notifications/Root/Frame/CloseButton");
        player.Hear("friends");

        player.Click("PauseButton");
        Look(player, "bo-07-pause");
        player.Click("MainMenuButton");
        player.ArriveAtHome();
        Look(player, "bo-08-home");
        player.Tell("home");

        player.WaitToRead("Ada invites you", 60);
        Look(player, "bo-09-invitation");
        player.Click("SocialButton");
        player.Click("NotificationsButton");
        player.Click("AcceptButton");
        AllowTheCrash(player);
        player.ArriveInRoom();
        player.Meet("Ada");
        Look(player, "bo-10-back");

        LoseTheServer(player, "bo", () => { });
    }

    // The server stops as soon as both are back in the room, and a question that a game asked of it as it came in
    // may be lost with it, which the game says in its log.
    private static void AllowTheCrash(Player player) => player.AllowError("Cant time for daily events");

    // The room is lost with the server; at home, once the server is back, the friend is seen online again.
    private static void LoseTheServer(Player player, string who, Action onLoss)
    {
        player.WaitUntil(() => !ConnectionManager.I.IsConnected, 60);
        onLoss();
        player.WaitToSee("ReconnectButton", 60);
        Look(player, $"{who}-12-lost");
        player.Press(Key.Escape);
        player.ArriveAtHome();
        player.Click("SocialButton");
        player.WaitToSee("FriendRow/Online", 60);
        Look(player, $"{who}-13-friend-again");
    }

    private static void Say(Player player, string text)
    {
        player.Type(text);
        player.Press(Key.Enter);
    }

    private static void Look(Player player, string name)
    {
        player.Wait(0.35f);
        player.CheckTheScreen($"first-evening-{name}");
    }
}
