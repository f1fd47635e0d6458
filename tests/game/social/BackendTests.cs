/*
 * Runs the game's backend calls against a server that OnlineGame provides for the test. LogIn
 * brings the connection up, Answer turns a callback into a returned value, and Await steps until a
 * condition holds. Handlers are attached before Connect so that no event is missed. Requests go
 * through BackendActions, while a few tests talk to the server directly or through a second player
 * to see what was really stored or sent.
 */
namespace Savannah.Game.Tests;

public sealed class BackendTests
{
    /// <summary>
    /// The two steps act as two starts of the game: what the first saves, on the device and on the
    /// server, is there for the second.
    /// </summary>
    [Fact]
    public void TheFirstStartRegistersAndTheNextFindsTheAccountAndItsRecord() => Isolated.Run(
        world =>
        {
            using var game = new OnlineGame(world);
            List<string> story = [];
            ConnectionManager.OnTryUserRestore += isOld => story.Add($"old {isOld}");
            ConnectionManager.OnConnected += () => story.Add("connected");
            ConnectionManager.I.Connect();
            game.LogIn();
            // Whichever callback runs decides the answer. A new account has no record yet, so it
            // is the failure one.
            Assert.False(game.Answer<bool>(done =>
                BackendActions.FetchProfileToRestore(_ => done(true), () => done(false))));

            // Waits for the write to finish, since the first start ends right after and the second
            // must find the record.
            game.Answer<bool>(done => BackendActions.UpdateRestoreInfo("saved", () => done(true)));
            Assert.Equal(["old False", "connected"], story);
        },
        world =>
        {
            using var game = new OnlineGame(world);
            Assert.True(game.Answer<bool>(done =>
            {
                ConnectionManager.OnTryUserRestore += done;
                ConnectionManager.I.Connect();
            }));
            Assert.Equal("saved", game.Answer<StoredRecord>(done => BackendActions.FetchProfileToRestore(done)).Value);

            // Where every build of the game looks for it.
            var key = new RecordKey(NetworkUtils.BundleId, "stats", "playerstats");
            // Reads with a raw request instead of FetchProfileToRestore, so a change to the key
            // would fail here even if saving and loading still agreed with each other.
            StoredRecord[] stored = game.Ask(
                ConnectionManager.I.Client, new FetchRecordRequest(key, ConnectionManager.I.Session!.UserId));
            Assert.Equal("saved", Assert.Single(stored).Value);
        });

    [Fact]
    public void ALostServerIsReportedOnceAndRequestsThenFail() => Isolated.Run(world =>
    {
        int losses = 0;
        ConnectionManager.OnDisconnected += () => losses++;
        var game = new OnlineGame(world);
        game.LogIn();
        // Stops the server in mid-test, which is why game is not declared with using.
        game.Dispose();
        game.Await(() => !ConnectionManager.I.IsConnected);

        // The failure callback still gets a date, the epoch, so a caller must not take it for the
        // real time.
        Assert.Equal(TimeUtils.Epoch, game.Answer<DateTime>(done => BackendActions.GetServerTime(null, done)));
        Assert.False(
            game.Answer<bool>(done => BackendActions.UpdateRestoreInfo("saved", () => done(true), _ => done(false))));
        var progress = new TWLeaderboardReqDto(BackendUtils.CreateTWKey(TimeUtils.Now), 0, 5);
        Assert.False(game.Answer<bool>(done =>
            BackendActions.SendProgressToLeaderboard(progress, () => done(true), () => done(false))));
        // Three requests fail after the loss, yet one error is logged and OnDisconnected fires
        // once.
        Assert.Single(world.TakeErrors());
        Assert.Equal(1, losses);
    });

    [Fact]
    public void ClanScoresAddUpUnderTheServersDay() => Isolated.Run(world =>
    {
        using var game = new OnlineGame(world);
        game.LogIn();
        game.PlaySinceYesterday();
        // Days are counted from the server's clock, so the keys below are made from its time and
        // not from the device's.
        DateTime now = game.Answer<DateTime>(done => BackendActions.GetServerTime(done));
        (DateTime, int, int)[] stints = [(now, 1, 100), (now, 0, 70), (now, 1, 200), (now.AddDays(-1), 0, 5)];
        foreach ((DateTime day, int clan, int score) in stints)
            BackendActions.SendProgressToLeaderboard(
                new TWLeaderboardReqDto(BackendUtils.CreateTWKey(day), clan, score));

        TWWeekRespDto week = game.Answer<TWWeekRespDto>(done => BackendActions.GetAllDataForWeek(10, done));
        // Today is day 3, where clan 1 has 100 + 200 = 300. Yesterday clan 1 sent nothing and is
        // filled in with 0, so a day that was played lists both clans.
        Assert.Equal(
            [(2, 0, 5), (2, 1, 0), (3, 0, 70), (3, 1, 300)],
            week.DaysDataList.Select(day => (day.Day, day.ClanId, day.Score)));

        var wednesday = new TWDataConcreteDatesReqDto { PlayedDaysDictionary = { [10] = [3] } };
        TWDaysRespDto days = game.Answer<TWDaysRespDto>(done => BackendActions.GetDataConcreteDatesTW(wednesday, done));
        // Skips the two rows of day 2, which leaves what asking for day 3 alone must return.
        Assert.Equal(week.DaysDataList[2..], days.DaysDataList);

        DailyEventTimeReqDto window =
            game.Answer<DailyEventTimeReqDto>(done => BackendActions.GetTimeForDailyEvents(done));
        // The event runs from 17:00 to 20:00 on the server's current date, whatever the time of
        // day is now.
        Assert.Equal((now.Date.AddHours(17), now.Date.AddHours(20)), (window.StartDate, window.EndDate));
    });

    [Fact]
    public void OneUnreadableProfileSpoilsNoOtherAndTheCacheKeepsTheFirstSeen() => Isolated.Run(world =>
    {
        using var game = new OnlineGame(world);
        game.LogIn();
        string me = ConnectionManager.I.Session!.UserId;
        var other = game.AddPlayer();
        // Sent through the other player's own connection: the JSON breaks off inside a string, so
        // this profile cannot be parsed.
        game.Answer<Acknowledgement>(
            done => other.Backend.Send(new UpdateSelfRequest("{\"level\":\"high"), done, _ => { }));

        BackendActions.UpdateSelf("""{"level":3}""");
        // Four ids give two profiles: the repeated id is merged, the unknown one left out, and the
        // unreadable one falls back to level 0.
        Assert.Equal([3, 0], Levels(useCache: true, me, other.Id, me, "nobody"));
        BackendActions.UpdateSelf("""{"level":4}""");
        Assert.Equal([4], Levels(useCache: false, me));
        // The fetch without the cache returned 4 but did not refresh the cache, which still
        // answers 3.
        Assert.Equal([3], Levels(useCache: true, me));

        // One known id does not hide the missing one: the error callback is told about it.
        BackendError error =
            game.Answer<BackendError>(done => BackendActions.FetchUserMetadata([me, "nobody"], null, done, true));
        Assert.Equal("Requested user not found", error.Message);

        IEnumerable<int> Levels(bool useCache, params string[] ids) => game
            .Answer<Dictionary<string, PlayerMetadataDto>>(
                done => BackendActions.FetchUserMetadata(ids, done, null, useCache))
            .Values.Select(profile => profile.Level);
    });

    [Fact]
    public void AnIdCannotRewriteAnInvitation() => Isolated.Run(world =>
    {
        using var game = new OnlineGame(world);
        game.LogIn();
        var friend = game.AddPlayer();
        List<NotificationType> heard = [];
        friend.Backend.Notified += note => heard.Add(note.Code);
        // The friend asks first, so AddFriend below accepts that request, and the friend hears
        // code 3.
        game.Answer<Acknowledgement>(done =>
            friend.Backend.Send(new AddFriendRequest(ConnectionManager.I.Session!.UserId), done, _ => { }));

        BackendActions.AddFriend(friend.Id);
        // The quotes in this id would end the JSON string early and add a second userId naming the
        // friend. Escaped properly, it is one odd id that matches nobody.
        BackendActions.InviteToRoomRpc(new FriendDto { SocialId = $"x\", \"userId\": \"{friend.Id}" });
        BackendActions.InviteToRoomRpc(new FriendDto { SocialId = friend.Id });
        bool isToldOfNoFriends = false;
        // With no friends to tell, neither callback runs.
        BackendActions.MetadataChangedRpc([], () => isToldOfNoFriends = true, () => isToldOfNoFriends = true);
        Assert.True(game.Answer<bool>(done => BackendActions.MetadataChangedRpc([friend.Id], () => done(true))));
        game.Await(() => heard.Contains(NotificationType.FriendMetadataChanged));
        // A single 103 shows that just the second invitation arrived. The later 102 proves there
        // was time for the first one to turn up.
        Assert.Equal([3, 103, 102], heard.Select(code => (int)code));
        Assert.False(isToldOfNoFriends);
    });

    [Fact]
    public void AFriendIsPushedAtMostOnceInAQuarterOfAnHour() => Isolated.Run(world =>
    {
        // A yes also records the time of the push, separately for each friend.
        Assert.True(BackendActions.IsAbleToSendNewPush("ann"));
        world.Clock.Advance(TimeSpan.FromMinutes(14));
        Assert.False(BackendActions.IsAbleToSendNewPush("ann"));
        Assert.True(BackendActions.IsAbleToSendNewPush("bob"));
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        // At exactly 15 minutes the answer is still no. At 16 it is yes, so being refused does not
        // start the wait again.
        Assert.False(BackendActions.IsAbleToSendNewPush("ann"));
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(BackendActions.IsAbleToSendNewPush("ann"));
    });

    /// <summary>
    /// 103 is a code the server does send, but it has no kind here and maps to Undefined like an
    /// unknown number.
    /// </summary>
    [Theory]
    [InlineData(0, NotificationType.Undefined)]
    [InlineData(1, NotificationType.DirectChatRequest)]
    [InlineData(2, NotificationType.FriendRequest)]
    [InlineData(3, NotificationType.FriendRequestAccepted)]
    [InlineData(4, NotificationType.Undefined)]
    [InlineData(103, NotificationType.Undefined)]
    public void OnlyTheCodesOfChatsAndRequestsHaveAKind(long code, NotificationType kind) =>
        Assert.Equal(kind, BackendUtils.CodeToType(code));

    /// <summary>
    /// Matching is exact and case-sensitive, so "US" goes to the European server, as do an empty
    /// and a null region.
    /// </summary>
    [Theory]
    [InlineData("cae", true)]
    [InlineData("sa", true)]
    [InlineData("us", true)]
    [InlineData("usw", true)]
    [InlineData("eu", false)]
    [InlineData("US", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void TheAmericanRegionsHaveTheirOwnEndpoint(string? region, bool isAmerican) => Isolated.Run(_ =>
        Assert.Same(
            isAmerican ? ServerManager.UsServer : ServerManager.EuServer, ServerManager.GetServerForRegion(region)));

    [Fact]
    public void AConnectWhileOneIsUnderWayOrDoneLogsInNoSecondTime() => Isolated.Run(world =>
    {
        using var game = new OnlineGame(world);
        (int connections, int losses) = (0, 0);
        ConnectionManager.OnConnected += () => connections++;
        ConnectionManager.OnDisconnected += () => losses++;
        ConnectionManager.I.Connect();
        // Comes while the first attempt is still under way; the call after LogIn covers the
        // connected case.
        ConnectionManager.I.Connect();
        game.LogIn();
        Session first = ConnectionManager.I.Session!;

        ConnectionManager.I.Connect();
        // There is no event to wait for when nothing should happen, so this gives a second login
        // at least 200 x 3 = 600 ms of real time to show itself.
        for (int frame = 0; frame < 200; frame++)
        {
            Thread.Sleep(3);
            world.Step();
        }

        Assert.Equal((1, 0, first), (connections, losses, ConnectionManager.I.Session));
    });
}
