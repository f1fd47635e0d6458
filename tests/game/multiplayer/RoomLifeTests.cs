namespace Savannah.Game.Tests;

/// <summary>The real scenes on a real server, with a peer who does as he pleases.</summary>
public sealed class RoomLifeTests
{
    [Fact]
    public void OnlyTheMasterCanHurtMeOrAlterMySave() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        RoomClient peer = online.AddPlayer().Rooms;
        RpgPlayerController hero = RpgPlayerController.Instance!;
        (int, int, int, int) before = Fortune();

        Send(me.ViewId, "GiveCoinsRpc", 50);
        Send(me.ViewId, "GiveSkullRpc");
        Send(me.ViewId, "GiveRewardRpc", 50, "");
        Send(me.ViewId, "TakeDamageRpc", 50);
        Send(me.ViewId, "EmotionChangedRpc", 1);
        peer.SetProperties(new RoomProperties([("sent", true)]));
        online.Await(() => Room.Properties.Contains("sent"));

        // Each is known here: refused, or left to the copies of my animal, so none counts as the peer's mistake.
        Assert.Equal(0, Room.StrayCalls);
        me.Call(NetworkPlayerController.GiveCoinsCall, CallTarget.All, -5);
        me.Call(NetworkPlayerController.GiveRewardCall, CallTarget.All, int.MaxValue, "");
        me.EmotionsController!.SetEmotion(99);
        Assert.Equal(before, Fortune());
        Assert.False(me.EmotionsController.EmotionRoot.IsActive);

        me.Call(NetworkPlayerController.GiveCoinsCall, CallTarget.All, 5);
        me.Call(NetworkPlayerController.GiveSkullCall, CallTarget.All);
        me.Call(NetworkPlayerController.GiveRewardCall, CallTarget.All, 3, "none");
        me.Call(NetworkPlayerController.TakeDamageCall, CallTarget.All, 7);
        Assert.Equal((before.Item1 + 5, before.Item2 + 1, before.Item3 + 3, before.Item4 - 7), Fortune());

        // A reward that names an animal counts toward the quest that asks for it.
        SimpleQuestSystem quests = SimpleQuestSystem.Instance!;
        string wanted = quests.GetQuestById(quests.CurrentIds[0]).ItemNAme;
        int kills = quests.GetItemCount(wanted);
        me.Call(NetworkPlayerController.GiveRewardCall, CallTarget.All, 3, wanted);
        Assert.Equal(kills + 1, quests.GetItemCount(wanted));

        (int, int, int, int) Fortune() =>
            (RpgData.CoinsAmount, RpgData.SkullCount, hero.RPGSYS.TotalXp, hero.LS.CurrentHealth);

        void Send(int viewId, string name, params object[] arguments) =>
            peer.Send(new SendCall(viewId, name, CallTarget.Others, ValueCodec.Encode(arguments)));
    });

    // A player's animal that asks the room to be forgotten is dropped by the wild animals of every herd.
    [Fact]
    public void TheWildAnimalsForgetAPlayerWhoseAnimalAsksThem() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        RpgPlayerController hero = RpgPlayerController.Instance!;
        List<NetworkAnimalSpawner> herds = Scenes.FindAll<NetworkAnimalSpawner>();
        online.Await(() => herds.TrueForAll(herd => First(herd) is not null));
        List<MobAi> prey = [.. herds.Take(2).Select(herd => First(herd)!)];
        foreach (MobAi mob in prey)
        {
            mob.Transform.Position = hero.Transform.Position + Vector3.UnitX;
            mob.GetDamage(1, me.ViewId);
        }

        online.Await(() => prey.TrueForAll(mob => mob.Targets.Contains(me.ViewId)));
        hero.RemoveFromMobsTargetsRpc();
        Assert.All(prey, mob => Assert.DoesNotContain(me.ViewId, mob.Targets));

        MobAi? First(NetworkAnimalSpawner herd) => Scenes.FindAll<MobAi>()
            .Find(mob => mob.Require<Stats>().Name == herd.MobName && !mob.LS.IsDead());
    });

    // Each of the owner's calls names what his cub does now; its copy here does the same.
    [Fact]
    public void ACubsCopyDoesWhatItsOwnersCubDoes() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        var owner = new RoomPeer(online.AddPlayer("Kito+5").Rooms);
        Vector3 beside = RpgPlayerController.Instance!.Transform.Position + Vector3.UnitX * 3;
        int view = owner.Create(LogicSceneLoader.CubPlayerPath, true, beside, "Kito+5", "", 5, 0, 0, "", true, true);
        online.Await(() => Room.FindView(view)?.Get<AnimalBehaviorTest>() is not null);
        AnimalBehaviorTest cub = Room.FindView(view)!.Require<AnimalBehaviorTest>();

        List<(AnimalState, bool, bool)> seen = [];
        foreach (string call in (string[])
            ["OnRemoteWalk", "OnRemoteRun", "OnRemoteWalkBack", "OnRemoteIdle", "OnRemoteAttack", "OnRemoteDeath"])
        {
            owner.Call(view, call);
            int mark = owner.Mark();
            online.Await(() => RoomPeer.MarkIn(Room.Properties) == mark);
            seen.Add((cub.State, cub.IsAttacking, cub.IsAlive));
        }

        Assert.Equal(
            [
                (AnimalState.ANIMAL_WALKING, false, true), (AnimalState.ANIMAL_RUNNING, false, true),
                (AnimalState.ANIMAL_WALKING_BACK, false, true), (AnimalState.ANIMAL_IDLE, false, true),
                (AnimalState.ANIMAL_ATTACKING, true, true), (AnimalState.ANIMAL_DEAD, false, false),
            ],
            seen);
    });

    [Fact]
    public void AFallenBossComesBackAfterItsCountdown() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        online.Await(() => Boss() is not null);
        world.Step(2);
        NetworkBossSpawner spawner =
            Scenes.FindAll<NetworkBossSpawner>().Single(lair => lair.BossType == BossType.Common);
        spawner.DelayBetweenSpawnSeconds = 3;

        // The bosses take turns in the order listed: the first came first, so the second comes next.
        spawner.BossesNames = ["NoSuchBoss", spawner.BossesNames[0]];
        while (Boss() is { } boss)
            boss.GetDamage(100, me.ViewId);
        online.Await(() => Scenes.Find<BossSpawnCountDownTimer>()?.TimerLabel.Text.StartsWith("00:0") == true);
        online.Await(() => Boss() is not null);
        Assert.Equal(2, Room.Properties.Get($"total_bosses_spawned_{spawner.Id}", 0));
        Assert.Equal(true, Room.Properties[$"is_boss_alive_{spawner.Id}"]);

        static MobAi? Boss() => Scenes.FindAll<MobAi>().Find(mob => mob.BossType == BossType.Common && !mob.LS.HasDied);
    });

    // A spawner rests only after its own boss's fall: not after one of another kind, nor after another spawner's.
    [Fact]
    public void AFallenBossOfAnotherKindOrOfAnotherSpawnerLeavesASpawnerAlone() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        online.Await(() => Boss() is not null);
        NetworkBossSpawner spawner =
            Scenes.FindAll<NetworkBossSpawner>().Single(lair => lair.BossType == BossType.Common);
        string alive = $"is_boss_alive_{spawner.Id}", due = $"boss_spawn_time_{spawner.Id}";

        spawner.BossType = BossType.Dragon;
        Kill(Boss()!);
        spawner.BossType = BossType.Common;
        Room.Instantiate(spawner.BossesNames[0], spawner.Transform.Position, Quaternion.Identity, "another");
        online.Await(() => Boss() is not null);
        Kill(Boss()!);

        Assert.Equal((true, false), (Room.Properties[alive], Room.Properties.Contains(due)));

        void Kill(MobAi boss)
        {
            while (!boss.LS.HasDied)
                boss.GetDamage(100, me.ViewId);
            online.Await(() => !boss.Exists());
        }

        static MobAi? Boss() => Scenes.FindAll<MobAi>().Find(mob => mob.BossType == BossType.Common && !mob.LS.HasDied);
    });

    // The master counts a zone's animals of its kind every 3 s and makes up about half of what is missing each time,
    // as each new animal counts at once; a body that has left the room is made up at the next count.
    [Fact]
    public void AHerdGathersByHalvesOneCountEveryThreeSecondsAndMakesUpItsDead() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        NetworkAnimalSpawner zone = Scenes.FindAll<NetworkAnimalSpawner>().Single(zone => zone.MobName == "Hare");
        Assert.Equal((4, 3f), (zone.Count, zone.CheckDelay));
        online.Await(() => Herd().Count == zone.Count);

        zone.Count += 4;
        online.Await(() => Herd().Count > 4);
        List<int> herd = [Herd().Count];
        for (int count = 0; count < 3; count++)
        {
            world.Run(zone.CheckDelay - 0.1f);
            herd.Add(Herd().Count);
            world.Run(0.2f);
            herd.Add(Herd().Count);
        }

        Assert.Equal([6, 6, 7, 7, 8, 8, 8], herd);

        MobAi prey = Herd()[0];
        while (!prey.LS.IsDead())
            prey.GetDamage(100, me.ViewId);
        online.Await(() => !prey.Exists());
        Assert.Equal(7, Herd().Count);
        world.Run(zone.CheckDelay + 0.1f);
        Assert.Equal(8, Herd().Count);

        List<MobAi> Herd() => Scenes.FindAll<MobAi>(includeInactive: true)
            .FindAll(mob => mob.Require<Stats>().Name == zone.MobName && !mob.LS.IsDead());
    });

    // The master's herd spawner counts as soon as it starts, and puts its animals on the land or on the water as it is
    // set to; a player who leaves is then nobody's target among them.
    [Theory]
    [InlineData(SpawnArea.Terrain)]
    [InlineData(SpawnArea.Water)]
    public void AHerdsSpawnerCountsAtOnceOnItsOwnSurfaceAndForgetsAPlayer(SpawnArea area) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        // In the room first, or the arena's matchmaking would take the game on into the room's own scene.
        online.OpenRoom();
        _ = new Arena(world);
        LoadingSceneController.IsMultiplayerScene = true;
        new SceneObject("Templates").Add<PrefabDb>(db => db.Objects = [WildKinds.Find("Hare")!.Template]);
        List<Vector3> born = [];
        MobAi.OnNetworkAnimalSpawned += mob => born.Add(mob.Transform.Position);

        // Over the lake, whose surface is at 0 and whose bed is a metre and more below it.
        var zone = new SceneObject("HareZone");
        zone.Transform.Position = new Vector3(0, 10, 25);
        zone.Add<CustomPolygon>();
        NetworkAnimalSpawner spawner =
            zone.Add<NetworkAnimalSpawner>(added => (added.MobName, added.SpawnArea) = ("Hare", area));
        world.Step();
        Vector3 at = Assert.Single(born);
        Assert.Equal(area == SpawnArea.Terrain ? Arena.HeightAt(at.Z) : 0, at.Y, 0.2f);

        MobAi hare = Assert.Single(Scenes.FindAll<MobAi>());
        hare.GetDamage(1, 1900);
        Assert.Equal([1900], hare.Targets);
        spawner.RemoveTarget(1900);
        Assert.Empty(hare.Targets);
    });

    // In a stranger's room this game makes neither animals nor bosses, but shows the countdown that the room's
    // properties set, and hides it on word that the boss is not alive. Once the stranger has left, it is the master:
    // it counts down again to the time due, and brings the boss.
    [Fact]
    public void ANewMasterCountsDownAgainToTheBossThatTheRoomAwaits() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        var stranger = new RoomPeer(online.AddPlayer("Stranger").Rooms);
        stranger.OpenSearchedRoom();
        online.Await(() => stranger.Rooms.Current is not null);
        online.EnterRoom();
        Assert.False(Room.IsMaster);
        NetworkBossSpawner spawner =
            Scenes.FindAll<NetworkBossSpawner>().Single(lair => lair.BossType == BossType.Common);
        BossSpawnCountDownTimer countdown = spawner.GetInChildren<BossSpawnCountDownTimer>(includeInactive: true)!;
        world.Run(4);
        Assert.Empty(Scenes.FindAll<MobAi>());

        stranger.Rooms.SetProperties(
            new RoomProperties([($"boss_spawn_time_{spawner.Id}", (int)Room.ServerTime + 5)]));
        online.Await(() => countdown.SceneObject.IsActiveInHierarchy);
        stranger.Rooms.SetProperties(new RoomProperties([($"is_boss_alive_{spawner.Id}", false)]));
        int mark = stranger.Mark();
        online.Await(() => RoomPeer.MarkIn(Room.Properties) == mark);
        Assert.False(countdown.SceneObject.IsActiveInHierarchy);

        stranger.Rooms.Leave();
        online.Await(() => Room.IsMaster && countdown.SceneObject.IsActiveInHierarchy);
        online.Await(() => Scenes.FindAll<MobAi>().Exists(mob => mob.BossType == BossType.Common));
    });

    // The rooms may stay connected while the back-end goes; the room that the game then finds wakes the back-end at
    // once, without the wait between its attempts. Rooms not yet connected wake it to take its login.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void JoiningARoomBringsALostBackEndBackAtOnce(bool roomsConnected) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        // The home has asked the back-end when the day's events are, and been told.
        online.Await(() => DailyEventsController.I is { EndTime.Ticks: > 0 });
        if (roomsConnected)
        {
            Room.Connect(MultiplayerController.ProductionGameVersion);
            online.Await(() => Room.IsConnected);
        }

        online.Answer<bool>(done => ConnectionManager.I.Client.Disconnect(() => done(true)));
        ConnectionManager.I.OnDisconnect(-1, "test");
        float lost = Time.Now;

        MultiplayerController.I!.Connect();
        online.Await(() => Room.InRoom);
        online.Await(() => ConnectionManager.I.IsConnected);
        Assert.InRange(Time.Now - lost, 0, SocialServicesController.RetryDelay / 2);
    });

    // A stranger's animal names no social id, but the room has kept his true one since before this game came in: his
    // row has it half a second into the room's scene, with no notice of a change.
    [Fact]
    public void ASocialIdThatTheRoomKeptReachesItsRowHalfASecondIn() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        (string id, BackendClient backend, RoomClient rooms) = online.AddPlayer("Stranger");
        var stranger = new RoomPeer(rooms);
        stranger.OpenSearchedRoom();
        online.Await(() => stranger.Rooms.Current is not null);
        online.Ask(backend, new JoinRoomTopicRequest(stranger.Rooms.Current!.Name));
        int view = stranger.Create(
            LogicSceneLoader.AdultPlayerPath, true, new Vector3(0, 1, 0), "Stranger+1", "", 5, 0, 0, "", false, true);
        stranger.Rooms.SetProperties(new RoomProperties([(RoomUtils.SocialIdKey(view), id)]));
        float? started = null, taken = null;
        online.EnterRoom(() =>
        {
            MultiplayerController.I!.Connect();
            online.Await(() =>
            {
                started ??= PlayersInRoomController.I is null ? null : Time.Now;
                taken ??= Row()?.SocialId == id ? Time.Now : null;
                return taken is not null;
            });
        });

        // He is in the room's chat, so the list shows him from then on.
        online.Await(() => RealtimeRoomSocialController.I?.UserInChat(id) == true);
        Assert.Equal(id, Assert.Single(PlayersInRoomController.I!.Require<PlayersOnlineView>().Players).SocialId);

        Assert.InRange(taken!.Value - started!.Value, 0.5f - TestWorld.FrameLength, 0.5f + TestWorld.FrameLength);

        PlayerDto? Row() => PlayersInRoomController.I?.RoomPlayers.FirstOrDefault(row => row.ViewId == view);
    });

    [Fact]
    public void ARoomThatCannotBeCreatedLeavesAWindowThatCanBeClosed() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        Room.Connect(MultiplayerController.ProductionGameVersion);
        online.Await(() => Room.IsConnected);
        StartSceneMultiplayerGuiController status = StartSceneMultiplayerGuiController.Instance!;

        // The server seats no one under a name that it can't show, and stays connected.
        status.ShowConnecting();
        Room.Nickname = "Bo\u200Bb";
        Room.Create(MultiplayerController.MaxPlayersOverall);
        online.Await(() => status.CloseBtn.IsActiveInHierarchy);
        Assert.Equal(("MultCantConnectKey", true), (status.MsgLabel.Term, Room.IsConnected));
        Assert.Equal(["[MultiplayerController]: Failed to create a room"], world.TakeErrors());
    });

    [Fact]
    public void ABossPutOffByAPeerForADayComesAfterTheSpawnersOwnRest() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        online.Await(() => Boss() is not null);
        NetworkBossSpawner spawner =
            Scenes.FindAll<NetworkBossSpawner>().Single(lair => lair.BossType == BossType.Common);
        BossSpawnCountDownTimer countdown = spawner.GetInChildren<BossSpawnCountDownTimer>(includeInactive: true)!;
        string key = $"boss_spawn_time_{spawner.Id}";

        // The next is due 45 s after the death, rounded up to a whole second of the server's clock.
        double death = Room.ServerTime;
        while (Boss() is { } boss)
            boss.GetDamage(100, me.ViewId);
        online.Await(() => countdown.SceneObject.IsActiveInHierarchy && Room.Properties.Contains(key));
        Assert.Equal((int)Math.Ceiling(death + 45), Room.Properties[key]);
        Assert.Equal(false, Room.Properties[$"is_boss_alive_{spawner.Id}"]);

        var peer = online.AddPlayer();
        int due = (int)Room.ServerTime + (int)TimeSpan.FromDays(1).TotalSeconds;
        peer.Rooms.SetProperties(new RoomProperties([(key, due)]));
        online.Await(() => Equals(Room.Properties[key], due));
        // Its own rest and the second of rounding, less the second since.
        world.Run(1);
        Assert.Equal("00:45", countdown.TimerLabel.Text);

        world.Run(spawner.DelayBetweenSpawnSeconds + 1);
        online.Await(() => Boss() is not null);

        static MobAi? Boss() => Scenes.FindAll<MobAi>().Find(mob => mob.BossType == BossType.Common && !mob.LS.HasDied);
    });

    // The rooms take the back-end's login, which has gone with the server.
    [Fact]
    public void AServerThatCannotBeReachedLeavesAWindowThatCanBeClosed() => Isolated.Run(world =>
    {
        var online = new OnlineGame(world);
        online.ArriveAtHome();
        StartSceneMultiplayerGuiController status = StartSceneMultiplayerGuiController.Instance!;
        RpgData.ClanId = SelectClanWindowGuiController.PawClan;
        online.Dispose();

        MultiplayerPlayerSelector.TryConnect();
        online.Await(() => status.CloseBtn.IsActiveInHierarchy);
        Assert.Equal(("MultCantConnectKey", false), (status.MsgLabel.Term, Room.IsConnected));
        Assert.Contains("[MultiplayerController]: Failed to connect: NotLoggedIn", world.TakeErrors());
    });

    // The friend's room that the player could not set out for is forgotten: looking for any room then finds one.
    [Fact]
    public void AFriendsRoomNotReachedIsForgottenByTheNextSearch() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        StartSceneMultiplayerGuiController status = StartSceneMultiplayerGuiController.Instance!;
        RpgData.ClanId = SelectClanWindowGuiController.PawClan;
        SocialServicesController.I!.Enabled = false;
        ConnectionManager.I.OnDisconnect(0, "lost");

        MultiplayerPlayerSelector.TryJoinFriend("a friend's room");
        online.Await(() => status.CloseBtn.IsActiveInHierarchy);
        Assert.Equal(["[MultiplayerController]: Failed to connect: NotLoggedIn"], world.TakeErrors());

        SocialServicesController.I.Enabled = true;
        online.Await(() => ConnectionManager.I.IsConnected);
        MultiplayerPlayerSelector.TryConnect();
        online.AwaitPlayerInRoom();
    });

    [Fact]
    public void AConnectionLostWhileLookingForARoomLeavesAWindowThatCanBeClosed() => Isolated.Run(world =>
    {
        var online = new OnlineGame(world);
        online.ArriveAtHome();
        Room.Connect(MultiplayerController.ProductionGameVersion);
        online.Await(() => Room.IsConnected);
        StartSceneMultiplayerGuiController status = StartSceneMultiplayerGuiController.Instance!;
        status.ShowConnecting();
        Assert.False(status.CloseBtn.IsActiveInHierarchy);

        online.Dispose();
        online.Await(() => status.CloseBtn.IsActiveInHierarchy);
        Assert.Equal("MultCantConnectKey", status.MsgLabel.Term);
        world.TakeErrors();
    });
}
