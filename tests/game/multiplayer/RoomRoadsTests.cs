using System.Reflection;

namespace Savannah.Game.Tests;

/// <summary>The ways into a room and out of it, and the blows between players, on a real server.</summary>
public sealed class RoomRoadsTests
{
    [Fact]
    public void ABrawlerHitsTheNearestPlayerAndBearsTheBlowsOfOthers() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        RpgPlayerController hero = RpgPlayerController.Instance!;
        RoomClient peer = online.AddPlayer().Rooms;
        List<CallRelayed> heard = [];
        peer.ObjectMessage += message =>
        {
            if (message is CallRelayed { Name: "TakeDamageRpc" } call)
                heard.Add(call);
        };
        // The nearer stands beside him, so he must turn to it.
        Vector3 beside = hero.Transform.Position + hero.Transform.Right;
        int near = Puppet(peer, 1, beside), far = Puppet(peer, 2, beside + new Vector3(40, 0, 0));
        online.Await(() => Room.FindView(far)?.Get<NetworkPlayerController>() is { WorldUi: not null });
        hero.RPGSYS.HealthPts = 40;
        hero.LS.RestoreHealth();
        RpgPlayerController.IsBrawl = true;

        Assert.False(hero.IsInCombat);
        hero.Attack(1, 1, giveRage: true);
        online.Await(() => heard.Count > 0);
        CallRelayed blow = Assert.Single(heard);
        Assert.Equal(near, blow.ViewId);
        Assert.Equal([hero.GetCurrentAttack()], ValueCodec.Decode(blow.Arguments));
        Assert.True(hero.IsInCombat);
        Assert.Single(Scenes.FindAll<Label>(), label => label.Text == $"-{hero.GetCurrentAttack()}");
        Assert.True(Vector3.Angle(hero.Transform.Forward, (beside - hero.Transform.Position).Flat) < 1);

        // The next blow goes to the same player, once.
        hero.Attack(1, 1, giveRage: true);
        int frames = 0;
        online.Await(() => heard.Count > 1 && ++frames > 30);
        Assert.Equal([near, near], heard.Select(call => call.ViewId));

        // In a room no single blow takes more than a hundred, though the hardest that a player can strike is more.
        int before = hero.LS.CurrentHealth;
        foreach (int damage in new[] { 30, 300 })
            peer.Send(new SendCall(me.ViewId, "TakeDamageRpc", CallTarget.Others, ValueCodec.Encode([damage])));
        online.Await(() => hero.LS.CurrentHealth < before - 30);
        Assert.Equal(before - 130, hero.LS.CurrentHealth);
    });

    // The room is kept for the way back. The wild animals forget a player who goes into the water at once, and one who
    // has died a second later, when he no longer lies where they bite.
    [Fact]
    public void AnimalsForgetAPlayerWhoSwimsAtOnceAndOneWhoDiesASecondLater() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        RpgPlayerController hero = RpgPlayerController.Instance!;
        Assert.Equal(Room.Name, MultiplayerController.LastPlayedRoomName);
        RoomClient peer = online.AddPlayer().Rooms;
        List<float> heard = [];
        peer.ObjectMessage += message =>
        {
            if (message is CallRelayed { Name: "RemoveFromMobsTargets" } call && call.ViewId == me.ViewId)
                heard.Add(Time.Now);
        };
        int told = 0;
        RpgPlayerController.OnPlayerDiedOnline += () => told++;

        hero.BEHAVIOR.ReportSwimState(SwimState.StartSwim);
        online.Await(() => heard.Count == 1);
        float died = Time.Now;
        hero.TakeDamage(9999);
        online.Await(() => heard.Count == 2);
        Assert.Equal(1, told);
        Assert.InRange(heard[1] - died, 1, 1.5f);
    });

    [Fact]
    public void TheChatTellsWhoComesAndGoesByTheNameHeGaveTheRoomWithoutItsNumber() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        RoomClient peer = online.AddPlayer("Peer+7").Rooms;
        peer.Leave();
        string[] told = [Localizer.Format("PlayerJoinedKey", "Peer"), Localizer.Format("PlayerLeftKey", "Peer")];
        online.Await(() => told.All(line => Scenes.FindAll<ChatMsg>().Exists(shown => shown.MsgText.Text == line)));
    });

    // The animals of those already in the room are shown to a newcomer as he enters, which is no news of their coming.
    [Fact]
    public void APlayerWhoEntersIsToldWhoIsHereAlreadyAndThenWhoJoins() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        RoomClient host = online.AddPlayer("Peer1+1").Rooms;
        host.Create(MultiplayerController.MaxPlayersOverall, new RoomProperties());
        online.Await(() => host.Current is not null);
        Puppet(host, 1, Vector3.Zero);

        online.EnterRoom(() => MultiplayerPlayerSelector.TryJoinFriend(host.Current!.Name));
        int late = Puppet(online.AddPlayer("Peer2+2").Rooms, 2, new Vector3(3, 0, 0));
        online.Await(() => Room.FindView(late)?.Get<NetworkPlayerController>() is { WorldUi: not null });

        string[] told =
        [
            .. ChatController.I!.ChatWindowScroll.Content.SceneObject.GetAllInChildren<ChatMsg>()
                .Where(line => line.SceneObject.IsActive).Select(line => line.MsgText.Text),
        ];
        Assert.Equal([Localizer.Format("PlayerHereKey", "Peer1"), Localizer.Format("PlayerJoinedKey", "Peer2")], told);
    });

    [Fact]
    public void AFriendsRoomIsFoundByItsNameFromHomeAndFromAnotherRoom() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        string first = OpenRoomOfAnother(online), second = OpenRoomOfAnother(online);

        // Nobody asks for a clan on the way to a friend.
        online.EnterRoom(() => MultiplayerPlayerSelector.TryJoinFriend(first));
        Assert.Equal((first, SelectClanWindowGuiController.NoClan), (Room.Name, RpgData.ClanId));

        // On the way from one room to the other he passes home, where no way back is offered: he chose to go.
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        MultiplayerPlayerSelector.TryJoinFriend(second);
        online.Await(() => Room.Name == second && RpgPlayerController.Instance is { ViewId: > 0 });
        Assert.Null(MultiplayerController.FriendRoom);
        Assert.DoesNotContain("RealtimeDisconnect", reports);

        MultiplayerPlayerSelector.TryJoinFriend("a room that has gone");
        online.Await(() => InfoWindowController.I?.IsOpened == true);
        Assert.Equal(Localizer.Localize("FailedToJoinKey"), InfoWindowController.I!.MsgText.Text);
        Assert.False(StartSceneMultiplayerGuiController.Instance!.IsOpened);
        Assert.Equal((false, null), (Room.InRoom, MultiplayerController.FriendRoom));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RestartingInARoomComesBackToIt(bool withCompany) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController before;
        if (withCompany)
        {
            // The room is full to strangers, but lets him back in by its name.
            RoomClient host = online.AddPlayer().Rooms;
            host.Create(MultiplayerController.MaxPlayersOverall,
                new RoomProperties([(RealtimeCallbacks.IsFullKey, true), ("isRussian", false)]));
            online.Await(() => host.Current is not null);
            before = online.EnterRoom(() => MultiplayerPlayerSelector.TryJoinFriend(host.Current!.Name));
        }
        else
            before = online.EnterRoom();

        (string room, int view) = (Room.Name, before.ViewId);

        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        LoadingSceneController.RestartCurrent();
        online.Await(() => !before.Exists());
        NetworkPlayerController after = online.AwaitPlayerInRoom();

        // Back in the same room beside the other, he comes as a new animal; alone, in a new room of his own.
        Assert.Equal((withCompany, withCompany), (Room.Name == room, after.ViewId != view));
        Assert.DoesNotContain("RealtimeDisconnect", reports);

        // Back in a room, he has come back once: going home from there leaves him at home.
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        online.Await(() => MultiplayerController.I is not null && !LoadingSceneController.IsMultiplayerScene);
        world.Step();
        Assert.False(StartSceneMultiplayerGuiController.Instance!.IsOpened);
    });

    // Put out of the room, or cut off from it, the player comes home as from the pause menu, to the start menu.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerOutOfHisRoomComesHomeToTheStartMenu(bool cutOff) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        MultiplayerController? before = MultiplayerController.I;
        LoadingSceneController.ShowStartUiOnEnterHome = false;

        if (cutOff)
            online.Restart();
        else
            Room.Leave();
        online.Await(() => MultiplayerController.I is { } home && home != before);
        Assert.True(LoadingSceneController.ShowStartUiOnEnterHome);

        // Cut off, the home asks the time of the day's events before the server is back to answer.
        Assert.All(world.TakeErrors(), error => Assert.Contains("Cant time for daily events", error));
    });

    // The rooms may connect at home without his asking for a room: he is not sent to look for one.
    [Fact]
    public void RoomsConnectedWithoutHisAskingLeaveHimAtHome() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        StartSceneMultiplayerGuiController status = StartSceneMultiplayerGuiController.Instance!;
        string? shown = status.MsgLabel.Term;

        Room.Connect(MultiplayerController.ProductionGameVersion);
        online.Await(() => Room.IsConnected);
        Assert.Equal((shown, false), (status.MsgLabel.Term, status.IsOpened));
    });

    // Rooms live only in the server's memory, so the one that the player dropped out of is gone after a restart.
    [Fact]
    public void AfterTheServerHasRestartedReconnectTakesThePlayerIntoANewRoom() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        string dropped = Room.Name;

        online.Restart();
        ReconnectController? window = null;
        online.Await(() => (window = Scenes.FindAll<ReconnectController>().FirstOrDefault()) is { Window.IsActive: true });
        online.Await(() => ConnectionManager.I.IsConnected);
        window!.Reconnect();
        online.AwaitPlayerInRoom();
        Assert.NotEqual(dropped, Room.Name);
        Assert.Contains("[MultiplayerController]: Failed to join room. Trying again", world.TakeErrors());
    });

    // Only an exit that the player didn't choose offers the way back; closing the offer makes the exit his choice.
    [Fact]
    public void TheWayBackIsOfferedOnlyAfterAnExitThatThePlayerDidNotChoose() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;

        online.Restart();
        ReconnectController? offer = null;
        online.Await(() => (offer = Scenes.FindAll<ReconnectController>().FirstOrDefault()) is { Window.IsActive: true });
        Assert.Contains("RealtimeDisconnect", reports);
        offer!.CloseWindow();
        Assert.False(offer.Window.IsActive);

        reports.Clear();
        MultiplayerController before = MultiplayerController.I!;
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        online.Await(() => MultiplayerController.I is { } fresh && fresh != before);
        world.Run(1);
        Assert.False(Scenes.FindAll<ReconnectController>().Single().Window.IsActive);
        Assert.DoesNotContain("RealtimeDisconnect", reports);
        world.TakeErrors();
    });

    // The others know a player by the id that the room's server vouches for; one taken from the back-end's login
    // would be empty while the back-end is down, and would leave the player a stranger to his friends.
    [Fact]
    public void AnAnimalBornWhileTheBackEndIsDownStillCarriesTheIdThatTheRoomVouchesFor() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController before = online.EnterRoom();
        online.AddPlayer();
        string vouched = Room.LocalPlayer!.UserId;
        Assert.Equal(vouched, before.View!.Data.Get(5, ""));

        // The game would log in again at once: this one stays out until the animal is back.
        SocialServicesController.I!.Enabled = false;
        ConnectionManager.I.OnDisconnect(0, "lost");
        LoadingSceneController.RestartCurrent();
        online.Await(() => !before.Exists());
        NetworkPlayerController after = online.AwaitPlayerInRoom();
        Assert.False(ConnectionManager.I.IsConnected);
        Assert.Equal(vouched, after.View!.Data.Get(5, ""));
        Assert.All(world.TakeErrors(), error => Assert.Contains("The back-end is not connected", error));
    });

    [Fact]
    public void AFullServerSaysSoAndTheWindowCanBeClosed() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world, new Server.ServerOptions { UserLimit = 1 });
        online.AddPlayer();
        online.ArriveAtHome();
        StartSceneMultiplayerGuiController status = StartSceneMultiplayerGuiController.Instance!;
        RpgData.ClanId = 0;

        MultiplayerPlayerSelector.TryConnect();
        online.Await(() => status.CloseBtn.IsActiveInHierarchy);
        world.Run(1);
        Assert.Equal(("MultServerOverloadKey", false), (status.MsgLabel.Term, Room.IsConnected));
        Assert.Equal(["[MultiplayerController]: CCU limit reached."], world.TakeErrors());
    });

    [Fact]
    public void AnAddressThatHasOpenedTooManySocketsIsToldToWaitAndKeepsItsLogin() => Isolated.Run(world =>
    {
        // The game comes from a neighbour of its own, so that the one opening of the minute goes to its back-end.
        using var online = new OnlineGame(world, new Server.ServerOptions { SocketOpeningsPerMinute = 1 });
        int logins = 0;
        world.World.Host.CreateHttpHandler = () => new LoginCounter(
            FromNeighbour(new System.Net.IPAddress([127, 0, 0, 9])), () => Interlocked.Increment(ref logins));
        online.ArriveAtHome();
        StartSceneMultiplayerGuiController status = StartSceneMultiplayerGuiController.Instance!;
        RpgData.ClanId = 0;

        MultiplayerPlayerSelector.TryConnect();
        online.Await(() => status.CloseBtn.IsActiveInHierarchy);
        Assert.Equal(("MultTooManyConnectionsKey", false), (status.MsgLabel.Term, Room.IsConnected));
        string shown = Localization.Language;
        foreach (string language in Localization.Languages)
        {
            Localization.Language = language;
            Assert.False(status.MsgLabel.IsTruncated, $"The refusal doesn't fit in '{language}'");
        }

        Localization.Language = shown;

        Assert.Equal(
            ["[MultiplayerController]: The server refuses connections from this address for now."],
            world.TakeErrors());

        // Its back-end drops and is refused too: the game waits with the login it has, which a new one would end.
        int loggedIn = logins;
        List<BackendErrorCode> failures = [];
        ConnectionManager.OnConnectFailed += failures.Add;
        ConnectionManager.I.OnDisconnect(0, "lost");
        ConnectionManager.I.Connect();
        online.Await(() => failures.Count > 0);
        ConnectionManager.OnConnectFailed -= failures.Add;
        Assert.Equal([BackendErrorCode.LimitReached], failures);
        Assert.Equal(loggedIn, logins);
    });

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void TheWayOnlineIsRefusedOnlyBelowTheLevelItNeeds(int aboveLeast, bool refused) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        int least = AppModel.GameState.PlayerConfig.MinOnlineLevel;
        LocalStorage.SetInt(RpgData.LevelKeyPrefix + RpgData.PlayerID, least + aboveLeast);

        Scenes.FindAll<PlayOnlineBtnController>(includeInactive: true).Single().OnBtnClicked();
        RestrictionGuiController restriction = RestrictionGuiController.Instance!;
        Assert.Equal(refused, restriction.IsOpened);
        if (refused)
            Assert.Equal(string.Format(Localizer.Localize("PlayOnlineRestrictionKey"), least), restriction.Text.Text);

        // Without a clan, the first step of the way is to choose one.
        Assert.Equal(!refused, SelectClanWindowGuiController.Instance!.IsOpened);
    });

    // The room he was last in has gone: each refusal sends him on to any room, until the sixth in one visit home.
    [Fact]
    public void AWayBackRefusedIsRetriedFiveTimesAndTheSixthRefusalGivesUp() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        MultiplayerController matchmaking = MultiplayerController.I!;
        StartSceneMultiplayerGuiController status = StartSceneMultiplayerGuiController.Instance!;
        status.ShowConnecting();
        // The refusals come as the room client passes them on: a real server would seat him in the next room he tries.
        MethodInfo refuse =
            typeof(NetworkBehaviour).GetMethod("OnJoinFailed", BindingFlags.Instance | BindingFlags.NonPublic)!;

        for (int refusal = 1; refusal <= 6; refusal++)
        {
            refuse.Invoke(matchmaking, [EntryKind.ByName]);
            bool givenUp = refusal > 5;
            Assert.Equal(
                (givenUp ? "MultCantConnectKey" : "MultFailedRoomJoinKey", givenUp),
                (status.MsgLabel.Term, status.CloseBtn.IsActive));
        }

        Assert.Equal(
            Enumerable.Repeat("[MultiplayerController]: Failed to join room. Trying again", 6), world.TakeErrors());
    });

    // A player with cubs is asked whom he takes online: his grown animal first, then his cubs in the order he had them.
    [Theory]
    [InlineData(false, SelectClanWindowGuiController.PawClan, "ZeziVid")]
    [InlineData(true, SelectClanWindowGuiController.ClawClan, "RorOdur")]
    public void APlayerWithCubsChoosesWhomHeTakesOnlineAndThenHisClan(bool isBoy, int clan, string reported) =>
        Isolated.Run(world =>
        {
            using var online = new OnlineGame(world);
            online.ArriveAtHome();
            var reports = new AnalyticsTests.Recorder();
            AnalyticsController.Provider = reports;
            reports.Clear();
            RpgData.IsPlayerBoy = isBoy;
            CubSystem.AddCub("Ada", isBoy: false);
            CubSystem.AddCub("Bo", isBoy: true);
            CubData bo = CubDatabase.CubData[CubDatabase.CubIds[1]];
            bo.Progress = 0.25f;

            MultiplayerPlayerSelector.TryConnect();
            OnlinePlayerWindow chooser = OnlinePlayerWindow.I!;
            Assert.True(chooser.IsOpened);
            OnlinePlayerBtn[] choices =
                [.. chooser.Grid.Transform.Children.Select(child => child.SceneObject.Require<OnlinePlayerBtn>())];
            Assert.Equal(
                [
                    (RpgData.PlayerName, isBoy ? HudArt.MalePortrait : HudArt.FemalePortrait),
                    ("Ada", HudArt.CubPortrait), ("Bo", HudArt.CubPortrait),
                ],
                choices.Select(choice => (choice.Label.Text, choice.Sprite.SpriteName)));
            choices[0].Button.Click();
            Assert.Equal(
                (RpgData.PlayerID, isBoy, isBoy ? PlayerType.Male : PlayerType.Female, 1f),
                (RpgData.MultiplayerCharacter!.Id, RpgData.MultiplayerCharacter.IsBoy,
                    RpgData.MultiplayerCharacter.Type, RpgData.MultiplayerCharacter.Progress));

            // He thinks again, and takes his younger cub.
            SelectClanWindowGuiController clans = SelectClanWindowGuiController.Instance!;
            clans.Close();
            MultiplayerPlayerSelector.TryConnect();
            world.Step();
            Assert.Equal(3, chooser.Grid.Transform.Children.Count);
            chooser.Grid.Transform.Children[2].SceneObject.Require<OnlinePlayerBtn>().Button.Click();
            Assert.False(chooser.IsOpened);
            Assert.Equal(
                ($"{bo.Id}", "Bo", true, PlayerType.Cub, 0.25f),
                (RpgData.MultiplayerCharacter!.Id, RpgData.MultiplayerCharacter.Name,
                    RpgData.MultiplayerCharacter.IsBoy, RpgData.MultiplayerCharacter.Type,
                    RpgData.MultiplayerCharacter.Progress));

            Assert.True(clans.IsOpened);
            Scenes.FindAll<SelectClanButton>(includeInactive: true).Single(button => button.ClanId == clan).SelectClan();
            Assert.Equal((clan, false), (RpgData.ClanId, clans.IsOpened));
            Assert.Equal([$"multiplayer_Clan_selected [NAME, {reported}]"], reports);
            online.AwaitPlayerInRoom();
        });

    // Strangers meet only where they read the same language: Russian, or any other.
    [Theory]
    [InlineData(true, "ru", true)]
    [InlineData(false, "ru", false)]
    [InlineData(true, "en", false)]
    [InlineData(false, "en", true)]
    public void ARandomRoomIsOneOfThePlayersLanguage(bool russianRoom, string language, bool joins) =>
        Isolated.Run(world =>
        {
            using var online = new OnlineGame(world);
            online.ArriveAtHome();
            RoomClient host = online.AddPlayer().Rooms, stranger = online.AddPlayer().Rooms;
            host.Create(MultiplayerController.MaxPlayersOverall,
                new RoomProperties([(RealtimeCallbacks.IsFullKey, false), ("isRussian", russianRoom)]));
            online.Await(() => host.Current is not null);

            (Localization.Language, RpgData.ClanId) = (language, SelectClanWindowGuiController.PawClan);
            StartSceneMultiplayerGuiController status = StartSceneMultiplayerGuiController.Instance!;
            List<string> told = [];
            MultiplayerPlayerSelector.TryConnect();
            online.Await(() =>
            {
                if (status.Exists() && status.MsgLabel.Term is { } term && (told is [] || told[^1] != term))
                    told.Add(term);
                return !status.Exists();
            });
            online.AwaitPlayerInRoom();
            Assert.Equal(joins, Room.Name == host.Current!.Name);

            // The window tells each step of the way, and that a room of his own is made when none is found.
            Assert.Equal(
                ["MultConnectingKey", "MultFindingRoomKey", .. joins ? [] : new[] { "MultNoRandomRoomKey" },
                    "MultJoinedRoomKey"],
                told);

            // A room that he has made is offered to the next stranger who reads as he does.
            stranger.JoinRandom(
                new RoomProperties([(RealtimeCallbacks.IsFullKey, false), ("isRussian", language == "ru")]));
            online.Await(() => stranger.Current is not null);
            Assert.Equal(Room.Name, stranger.Current!.Name);
        });

    // A room that the game makes for want of one holds eleven players: the game and ten others.
    [Fact]
    public void ARoomOfTheGamesOwnMakingHoldsEleven() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        RoomClient? late = null;
        online.EnterRoom(() =>
        {
            late = online.AddPlayer().Rooms;
            MultiplayerController.I!.Connect();
        });
        Assert.True(Room.IsMaster);
        for (int other = 0; other < 10; other++)
            online.AddPlayer();
        Assert.Equal(11, Room.Players.Count);

        List<EntryKind> refused = [];
        late!.JoinFailed += refused.Add;
        late.Join(Room.Name);
        online.Await(() => refused.Count > 0);
        Assert.Equal((EntryKind.ByName, 11), (refused[0], Room.Players.Count));
    });

    /// <returns>The view id of a player's animal that a bare client has put at this place.</returns>
    private static int Puppet(RoomClient owner, int serial, Vector3 place)
    {
        int viewId = owner.Current!.LocalPlayer.Actor * ViewIds.PerActor + serial;
        object[] values = [place, Quaternion.Identity, $"Peer{serial}+{serial}", "skin_1", 5, 1, 0, "", false, true];
        owner.Send(new CreateObject(viewId, LogicSceneLoader.AdultPlayerPath, true, ValueCodec.Encode(values)));
        return viewId;
    }

    private static string OpenRoomOfAnother(OnlineGame online)
    {
        RoomClient host = online.AddPlayer().Rooms;
        host.Create(MultiplayerController.MaxPlayersOverall, new RoomProperties());
        online.Await(() => host.Current is not null);
        return host.Current!.Name;
    }

    /// <summary>Carries a game's requests from another address of this machine.</summary>
    private static SocketsHttpHandler FromNeighbour(System.Net.IPAddress from) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new System.Net.Sockets.Socket(
                System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
            socket.NoDelay = true;
            socket.Bind(new System.Net.IPEndPoint(from, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
            return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
        },
    };

    /// <summary>Counts the logins and registrations that a game asks for.</summary>
    private sealed class LoginCounter(HttpMessageHandler inner, Action onLogin) : DelegatingHandler(inner)
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri!.AbsolutePath is Routes.Login or Routes.Register)
                onLogin();
            return base.SendAsync(request, cancellationToken);
        }
    }
}
