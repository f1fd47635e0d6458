/*
 * Plays the social side of the game against a server that each test starts through OnlineGame,
 * inside a world run by Isolated.Run. A test prepares static state and the host's settings first,
 * then adds a SocialServicesController, whose presence brings the connection up, and waits for
 * IsConnected before it reads the Session. Two kinds of time are in play: world.Run moves the
 * game's clock past retry delays and heartbeats, while Await and the deadline loops give real
 * answers time to arrive. Losses are staged by closing the client and then reporting the
 * disconnect by hand. LoginCounter sits in the game's HTTP path for the test that counts login
 * attempts.
 */
using Savannah.Server;

namespace Savannah.Game.Tests;

public sealed class SessionKeeperTests
{
    /// <summary>
    /// One bad record must not spoil the rest: the friend stays listed despite his metadata, and
    /// the chat goes on past a line that can't be parsed, both live and in the history.
    /// </summary>
    [Fact]
    public void AFriendWithAnUnreadableProfileOrMessageCostsNothingElse() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        var keeper = new SceneObject("Keeper").Add<SocialServicesController>();
        online.Await(() => ConnectionManager.I.IsConnected);
        string me = ConnectionManager.I.Session!.UserId;
        (string id, BackendClient friend, _) = online.AddPlayer();
        List<string> heard = [];
        SocialServicesController.OnDirectChatMessage += (_, line) => heard.Add(line.Message);

        // The unreadable profile goes up before the friendship is asked for, so the friend list
        // that the keeper loads already has to cope with it.
        Ask(new UpdateSelfRequest("{ broken"));
        Ask(new AddFriendRequest(me));
        // The player hasn't added this friend back, and no reload is asked for here: the other
        // side's request alone must bring the entry and its chat topic.
        online.Await(() => keeper.GetTopicForPlayer(id) is not null);
        Assert.Equal(id, Assert.Single(keeper.Friends).SocialId);

        TopicId chat = Ask(new JoinDirectTopicRequest(me)).Topic;
        // The first line isn't JSON at all and the second is a readable message. Waiting for the
        // second gives the first its chance to be heard, so the exact comparison below shows that
        // it was dropped.
        Ask(new SendMessageRequest(chat, "broken"));
        Ask(new SendMessageRequest(chat, """{"ь":"hello"}"""));
        online.Await(() => heard.Count > 0);
        Assert.Equal(["hello"], heard);
        // The history takes another way in than the live event, so it is checked for itself: one
        // entry comes back for the two lines sent.
        var history = online.Answer<List<(string Sender, PrivateChatMessageDto)>>(
            done => keeper.FetchHistory(id, done, null));
        Assert.Equal(id, Assert.Single(history).Sender);

        // Sends as the friend, not as the player whose game is under test.
        T Ask<T>(IBackendRequest<T> request) where T : class => online.Ask(friend, request);
    });

    // A friend is online while he is in the chat that the two share. The player's own lines come back to him under
    // his own id and are not unread; without a connection a line can't even be sent.
    [Fact]
    public void AFriendIsOnlineWhileInTheirChatAndThePlayersOwnLinesComeBackAsRead() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        var keeper = new SceneObject("Keeper").Add<SocialServicesController>();
        online.Await(() => ConnectionManager.I.IsConnected);
        string me = ConnectionManager.I.Session!.UserId;
        (string id, BackendClient friend, _) = online.AddPlayer();
        online.Ask(friend, new AddFriendRequest(me));
        // Friendship needs both sides. The answer is awaited before the list is reloaded, so the
        // reload can already show the state Friend.
        online.Answer<bool>(done => BackendActions.AddFriend(id, () => done(true)));
        keeper.UpdateFriendList();
        // The topic is awaited as well as the state, since the steps below depend on the shared
        // chat. The listeners are added after this, so they start with empty lists.
        online.Await(() => keeper.FindFriend(id) is { State: FriendState.Friend }
            && keeper.GetTopicForPlayer(id) is not null);
        List<string> told = [];
        SocialServicesController.FriendBecameOnline += friendDto => told.Add($"online {friendDto.SocialId}");
        SocialServicesController.FriendBecameOffline += friendDto => told.Add($"offline {friendDto.SocialId}");
        List<(string, string)> heard = [];
        SocialServicesController.OnDirectChatMessage += (sender, line) => heard.Add((sender, line.Message));

        TopicId chat = online.Ask(friend, new JoinDirectTopicRequest(me)).Topic;
        // The friend leaves only after his arrival has been noticed, which keeps the two events
        // apart and their order certain.
        online.Await(() => told.Count == 1);
        Assert.True(keeper.FindFriend(id)!.IsOnline);
        online.Ask(friend, new LeaveTopicRequest(chat));
        online.Await(() => told.Count == 2);
        Assert.Equal([$"online {id}", $"offline {id}"], told);
        Assert.False(keeper.FindFriend(id)!.IsOnline);

        Assert.True(keeper.SendDirectMessage(id, new PrivateChatMessageDto { Message = "hello" }));
        online.Await(() => heard.Count > 0);
        // The sender is the player's own id, not the friend's, although the message was addressed
        // to the friend.
        Assert.Equal([(me, "hello")], heard);
        Assert.Equal(0, UnreadMessagesController.UnreadMessagesForUser(me));

        // The client is closed first and the manager told afterwards, as it would be of a lost
        // connection. The code -1 and the text are what the disconnect report carries.
        online.Answer<bool>(done => ConnectionManager.I.Client.Disconnect(() => done(true)));
        ConnectionManager.I.OnDisconnect(-1, "test");
        Assert.False(keeper.SendDirectMessage(id, new PrivateChatMessageDto { Message = "lost" }));
    });

    // The profile goes up after the first friend list of a connection, so that the friends can be told of it; the
    // friend list's later reloads leave it alone.
    [Fact]
    public void TheProfileGoesUpOnceAConnectionAfterItsFirstFriendList() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        // Set before the controller exists, so that the first upload carries icon 1.
        ChatIconUIController.CurrentIconId = 1;
        var keeper = new SceneObject("Keeper").Add<SocialServicesController>();
        online.Await(() => ConnectionManager.I.IsConnected);
        string me = ConnectionManager.I.Session!.UserId;
        online.Await(() => Published().IconId == 1);
        int reloads = 0;
        SocialServicesController.OnFriendListUpdated += () => reloads++;

        // Changing the icon makes a second upload visible: if the reload published the profile
        // again, the server would give 2 instead of 1.
        ChatIconUIController.CurrentIconId = 2;
        keeper.UpdateFriendList();
        online.Await(() => reloads == 1);

        // Whatever the reload sent has been answered before the server answers this.
        online.Answer<bool>(done => BackendActions.HeartBeatRpc(() => done(true), () => done(false)));
        Assert.Equal(1, Published().IconId);

        // Skips the cache, so the answer shows what the server holds and not what the game
        // remembers.
        PlayerMetadataDto Published() => online.Answer<Dictionary<string, PlayerMetadataDto>>(
            done => BackendActions.FetchUserMetadata([me], done, null, useCache: false))[me];
    });

    [Fact]
    public void TheSavedGameGoesUpAndALostConnectionComesBackByItself() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        // Set before the controller is added, because the save goes up as part of the first
        // connection.
        RpgData.CoinsAmount = 77;
        var keeper = new SceneObject("Keeper").Add<SocialServicesController>();
        online.Await(() => ConnectionManager.I.IsConnected);
        StoredRecord saved = online.Answer<StoredRecord>(done => BackendActions.FetchProfileToRestore(done));
        Assert.Equal(77, Json.Read<StateSaver>(saved.Value)!.Coins);
        string me = ConnectionManager.I.Session!.UserId;
        (string id, BackendClient friend, _) = online.AddPlayer();
        List<NotificationType> heard = [];
        friend.Notified += notification => heard.Add(notification.Code);
        online.Ask(friend, new AddFriendRequest(me));
        online.Answer<bool>(done => BackendActions.AddFriend(id, () => done(true)));
        keeper.UpdateFriendList();
        online.Await(() => keeper.FindFriend(id) is { State: FriendState.Friend });

        online.Answer<bool>(done => ConnectionManager.I.Client.Disconnect(() => done(true)));
        ConnectionManager.I.OnDisconnect(-1, "test");
        // No frame has run since the disconnect was reported, so the list must be emptied within
        // that call and not at a later update.
        Assert.Empty(keeper.Friends);
        world.Run(SocialServicesController.RetryDelay);
        online.Await(() => ConnectionManager.I.IsConnected);

        // The friends come back and are told of the player's profile; the saved game went up only the first time.
        online.Await(() => keeper.FindFriend(id) is not null && heard.Contains(NotificationType.FriendMetadataChanged));
        var shown = PlayerMetadataDto.Parse(online.Ask(friend, new FetchUsersRequest([me]))[0].Metadata);
        Assert.Equal((RpgData.PlayerRawName, MultiplayerController.GameVersion), (shown.RawName, shown.NetVersion));
        // An equal version shows that the record wasn't written again on reconnecting; comparing
        // the coins couldn't tell, as they haven't changed.
        Assert.Equal(
            saved.Version, online.Answer<StoredRecord>(done => BackendActions.FetchProfileToRestore(done)).Version);
    });

    /// <summary>
    /// The back end and the room are separate connections. Losing the first must neither end the
    /// second nor cost a new login.
    /// </summary>
    [Fact]
    public void ALostBackEndComesBackWithTheSameLoginAndLeavesTheRoomAlone() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        new SceneObject("Keeper").Add<SocialServicesController>();
        online.OpenRoom();
        (_, _, RoomClient peer) = online.AddPlayer("Peer");
        Session first = ConnectionManager.I.Session!;
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;

        online.Answer<bool>(done => ConnectionManager.I.Client.Disconnect(() => done(true)));
        // Read before the disconnect is reported, because the report contains the ping of that
        // moment and is compared as a whole.
        int ping = Room.Ping;
        ConnectionManager.I.OnDisconnect(-1, "test");
        Assert.Contains($"backend_Disconnect [code, -1][msg, test][onlineRealtime, 1][ping, {ping}]", reports);
        world.Run(SocialServicesController.RetryDelay);
        online.Await(() => ConnectionManager.I.IsConnected);

        // A change made by the other player has to reach this one, which proves that the room
        // still carries data and isn't merely marked as joined.
        peer.SetProperties(new RoomProperties(("mark", 1)));
        online.Await(() => Room.Properties.Get("mark", 0) == 1);
        // Compares references: the very same Session object must have served for the new
        // connection.
        Assert.Same(first, ConnectionManager.I.Session);
        Assert.True(Room.InRoom);
    });

    [Fact]
    public void AnExpiredLoginGivesWayToANewOneByItselfForTheBackEndAndTheRooms() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        new SceneObject("Keeper").Add<SocialServicesController>();
        online.Await(() => ConnectionManager.I.IsConnected);
        Session first = ConnectionManager.I.Session!;
        (_, BackendClient watcher, _) = online.AddPlayer();

        // The clock moves once the server has seen the game go, and the token is idle.
        online.Answer<bool>(done => ConnectionManager.I.Client.Disconnect(() => done(true)));
        ConnectionManager.I.OnDisconnect(-1, "test");
        // Asks through the second player, as the first is cut off. It polls about every 10 ms, for
        // at most 10 seconds of real time, until the server gives 0 for LastOnlineAt.
        for (long deadline = Environment.TickCount64 + 10_000;
             online.Ask(watcher, new FetchUsersRequest([first.UserId]))[0].LastOnlineAt != 0;
             Thread.Sleep(10))
            Assert.True(Environment.TickCount64 < deadline, "The server never saw the game go.");
        Thread.Sleep(100);
        // One minute beyond the token's lifetime, so the old session is certainly out of date by
        // the server's clock.
        world.Clock.Now += TimeSpan.FromMinutes(new ServerOptions().TokenMinutes + 1);
        using (var other = new BackendClient(online.Address, "", ServerTrust.CreateHandler(online.Address, null)))
        {
            // Null means no answer yet, so a refusal can be told from silence. This client stands
            // outside the game's world and has to be pumped by hand for its callbacks to come.
            bool? opened = null;
            other.Connect(first, () => opened = true, _ => opened = false);
            online.Await(() =>
            {
                other.Pump();
                return opened is not null;
            });
            Assert.False(opened);
        }

        world.Run(SocialServicesController.RetryDelay);
        online.Await(() => ConnectionManager.I.IsConnected);
        Assert.NotSame(first, ConnectionManager.I.Session);
        // The rooms are tried after the back end, to show that the new login is good for them too.
        Room.Connect("0.1");
        online.Await(() => Room.IsConnected);
    });

    [Fact]
    public void AGameWithAWrongKeyTriesToLogInOnlyAFewTimesAnHour() => Isolated.Run(world =>
    {
        // Before, it tried every 8 seconds, 450 times an hour, and spent its household's failed logins in minutes.
        // Now the wait doubles from 8 seconds up to a quarter of an hour.
        const int MostTries = 9;
        using var online = new OnlineGame(world, new ServerOptions { ServerKey = "another key" });
        using var logins = new LoginCounter(online.Address);
        // In place before the controller is added, so that the very first login is counted.
        world.World.Host.CreateHttpHandler = () => logins;
        List<BackendErrorCode> failures = [];
        ConnectionManager.OnConnectFailed += failures.Add;
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        new SceneObject("Keeper").Add<SocialServicesController>();

        // Each attempt is answered before the game's clock goes on.
        for (int second = 0; second < 3600; second++)
        {
            world.Run(1);
            // Without this wait the simulated hour would outrun the real answers, and fewer
            // attempts would fit into it. Comparing failures with Sent also makes sure that the
            // game has handled each refusal, not just received it.
            online.Await(() => logins.Pending == 0 && failures.Count == logins.Sent);
        }

        // An exact count, not just a ceiling. The waits 8, 16, 32, 64, 128, 256 and 512 add up to
        // 1016 seconds; two more of 900 reach 2816, and a third would end at 3716, past the hour.
        Assert.Equal(MostTries, logins.Sent);
        Assert.All(failures, code => Assert.Equal(BackendErrorCode.WrongServerKey, code));
        string refusal = $"backend_Error [code, {(int)BackendErrorCode.WrongServerKey}]";
        Assert.Equal(failures.Count, reports.Count(report => report.StartsWith(refusal, StringComparison.Ordinal)));

        // Joining a room calls for an attempt at once: it comes while no time passes.
        SocialServicesController.I!.ConnectNow();
        // Steps of zero length let answers be handled without using up any of the current wait. An
        // attempt that still depended on the delay would run into the 30 seconds of real time.
        for (long deadline = Environment.TickCount64 + 30_000; failures.Count == MostTries; Thread.Sleep(1))
        {
            Assert.True(Environment.TickCount64 < deadline, "The game never tried again.");
            world.World.Step(0);
        }

        Assert.Equal(MostTries + 1, logins.Sent);
    });

    [Fact]
    public void AHeartbeatLeftUnansweredTooLongEndsTheConnectionOnce() => Isolated.Run(world =>
    {
        // The server waits longer than the game for a quiet line here.
        using var online = new OnlineGame(world, new ServerOptions { SocketTimeout = 60 });
        // Stands between the game and the server so that traffic can be held back and let go at
        // will. The host's address is pointed at it before the controller is added.
        using var line = new SlowLine(online.Address, TimeSpan.Zero);
        (world.World.Host.Server, world.World.Host.CreateHttpHandler) =
            (line.Address, () => ServerTrust.CreateHandler(line.Address, null));
        new SceneObject("Keeper").Add<SocialServicesController>();
        online.Await(() => ConnectionManager.I.IsConnected);
        int losses = 0;
        ConnectionManager.OnDisconnected += () => losses++;
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;

        // The heartbeat goes out once the period has passed, and is answered just within the limit.
        const float Margin = 0.5f;
        line.Hold();
        // The heartbeat is now half a second old. The next run brings it to half a second short of
        // the limit, and the one after the release to half a second beyond, where an unanswered
        // one would have ended the connection.
        world.Run(SocialServicesController.HeartbeatPeriod + Margin);
        world.Run(SocialServicesController.HeartbeatLimit - 2 * Margin);
        line.Release();
        Settle();
        world.Run(2 * Margin);
        Assert.Equal((true, 0), (ConnectionManager.I.IsConnected, losses));

        // Coming back to the game forgets the heartbeat on its way and starts the period again.
        Action[] comebacks = [() => world.World.SetFocus(true), () => world.World.SetPaused(false)];
        foreach (Action comeBack in comebacks)
        {
            // Clears what is still under way, so that the request awaited below is one sent while
            // the line is held.
            Settle();
            line.Hold();
            online.Await(() => ConnectionManager.I.IsAwaitingServer);
            // These 3 seconds and the run after the comeback make the limit plus 2 seconds without
            // an answer. The connection survives only if the comeback has dropped the old count.
            world.Run(3);
            comeBack();
            world.Run(SocialServicesController.HeartbeatLimit - 2 * Margin);
            Assert.Equal((true, 0), (ConnectionManager.I.IsConnected, losses));
            line.Release();
        }

        Settle();

        line.Hold();
        // The heartbeat leaves after one period and expires one limit later; the extra second is
        // there to get past both edges.
        world.Run(SocialServicesController.HeartbeatPeriod + SocialServicesController.HeartbeatLimit + 2 * Margin);
        Assert.Equal((false, 1), (ConnectionManager.I.IsConnected, losses));
        // Outside a room the report gives 0 for onlineRealtime and -1 for the ping.
        Assert.Contains("backend_Disconnect [code, -1][msg, heartbeat][onlineRealtime, 0][ping, -1]", reports);

        line.Release();
        world.Run(SocialServicesController.RetryDelay + Margin);
        online.Await(() => ConnectionManager.I.IsConnected);
        Assert.Equal(1, losses);

        // Frames go by on a stopped clock until everything that was asked before has been answered.
        void Settle()
        {
            // Success and failure both count, as only the arrival of an answer matters here.
            bool answered = false;
            BackendActions.HeartBeatRpc(() => answered = true, () => answered = true);
            for (long deadline = Environment.TickCount64 + 30_000; !answered; Thread.Sleep(1))
            {
                Assert.True(Environment.TickCount64 < deadline, "The server never answered.");
                world.World.Step(TestWorld.FrameLength);
            }
        }
    });
}

/// <summary>Carries the game's requests to a server, and counts its logins and registrations.</summary>
internal sealed class LoginCounter(Uri server) : DelegatingHandler(ServerTrust.CreateHandler(server, null))
{
    /// <summary>
    /// Changed by requests that may finish on other threads while the test polls, hence Interlocked
    /// for writing and Volatile for reading.
    /// </summary>
    private int _sent, _pending;

    /// <summary>
    /// Counts a login as soon as it sets out, whether or not it succeeds later.
    /// </summary>
    public int Sent => Volatile.Read(ref _sent);

    /// <summary>Those that haven't been answered yet.</summary>
    public int Pending => Volatile.Read(ref _pending);

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellationToken)
    {
        bool isLogin = request.RequestUri!.AbsolutePath is Routes.Login or Routes.Register;
        // Sent rises just before Pending, so for a moment a reader may see a new login with
        // nothing pending. The test therefore also compares its failures with Sent.
        if (isLogin)
            (_, _) = (Interlocked.Increment(ref _sent), Interlocked.Increment(ref _pending));
        try
        {
            // Awaited inside the try: returning the bare task would run the finally block while
            // the request was still on its way.
            return await base.SendAsync(request, cancellationToken);
        }
        finally
        {
            // Runs after an exception or a cancellation too, so a failed login can't leave Pending
            // above zero and stall whoever waits for it.
            if (isLogin)
                Interlocked.Decrement(ref _pending);
        }
    }
}
