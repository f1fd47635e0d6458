namespace Savannah.Game.Tests;

/// <summary>The master's side of a room, on its own or with a peer on a real server.</summary>
public sealed class MobRoomTests
{
    private const int Hunter = 1900;
    private const int Bystander = 2900;

    [Fact]
    public void AFirstHitThatKillsPaysItsHunterOnceAndTheBodyLeavesTheRoom() => Isolated.Run(world =>
    {
        Puppet hunter = EnterRoom(world), bystander = AddPuppet(Bystander);
        var recorder = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = recorder;
        List<MobAi> gone = [];
        MobAi.OnNetworkAnimalDied += gone.Add;
        MobAi hare = Spawn(world, "Hare");
        Assert.Equal(AppModel.GameState.GetStatsForAnimal("HareNetwork")!.Health, hare.LS.CurrentHealth);

        hare.GetDamage(100, Hunter);
        hare.GetDamage(100, Bystander);
        Assert.Equal([(hare.Stats.RewardXp, "Hare")], hunter.Rewards);
        Assert.Empty(bystander.Rewards);
        // The master lays the body out for the death and again for its call that tells the room, but counts it once.
        Assert.Single(recorder, deed => deed.StartsWith("kill_enemy "));
        Assert.InRange(Scenes.FindAll<MeatLoot>().Count, 1, 3);
        Assert.All(Scenes.FindAll<CoinLoot>(), pile => Assert.InRange(pile.Reward, 1, hare.Stats.RewardCoinsMax));

        world.Run(10.1f);
        Assert.Equal([hare], gone);
    });

    [Fact]
    public void AnEventBossNamesItsSpawnerAndDropsSkulls() => Isolated.Run(world =>
    {
        EnterRoom(world);
        List<(BossType, string)> deaths = [];
        MobAi.OnBossDiedOnline += (type, spawner) => deaths.Add((type, spawner));
        MobAi guardian = Spawn(world, "IceGuardianBoss", "north");

        while (!guardian.LS.IsDead())
            guardian.GetDamage(100, Hunter);
        Assert.Equal([(BossType.Guardian, "north")], deaths);
        Assert.InRange(Scenes.FindAll<SkullLoot>().Count, 3, 5);
        Assert.Empty(Scenes.FindAll<CoinLoot>());
    });

    // The balance gives an animal 1 to 3 piles of coins and a boss 4 to 8. The throws: the pieces of meat, four for
    // each piece's place, then the piles.
    [Theory]
    [InlineData(BossType.None, 10, 0, 1, 0.999f, "coins 3 3 3")]
    [InlineData(BossType.None, 10, 0.999f, 3, 0, "coins 10")]
    [InlineData(BossType.None, 1, 0, 1, 0, "coins 1")]
    [InlineData(BossType.Common, 10, 0, 2, 0, "coins 2 2 2 2")]
    [InlineData(BossType.Fish, 17, 0.999f, 6, 0.999f, "coins 2 2 2 2 2 2 2 2")]
    [InlineData(BossType.None, 0, 0.999f, 3, 0, "Online animal money reward is 0!")]
    [InlineData(BossType.Common, -1, 0, 2, 0, "Boss money reward is 0!")]
    [InlineData(BossType.Dragon, 4, 0, 0, 0, "skulls 4")]
    [InlineData(BossType.Guardian, 1, 0, 0, 0, "skulls 1")]
    public void TheMasterDropsMeatAndSharesTheCoinsOrDropsSkullsByTheKindOfAnimal(
        BossType boss, int coins, float meatThrow, int meat, float pileThrow, string rest) => Isolated.Run(world =>
    {
        EnterRoom(world);
        world.Dice.Load([meatThrow, .. Enumerable.Repeat(0.5f, 4 * meat), pileThrow]);
        AnimalLootSpawner.SpawnMobLoot(boss, new Vector3(0, 1, -9), coins);

        string?[] parts =
        [
            Scenes.FindAll<CoinLoot>() is { Count: > 0 } piles
                ? $"coins {string.Join(' ', piles.Select(pile => pile.Reward))}"
                : null,
            Scenes.FindAll<SkullLoot>() is { Count: > 0 } skulls ? $"skulls {skulls.Count}" : null,
            .. world.TakeErrors().Select(error => error.Split(": ")[^1]),
        ];
        Assert.Equal((meat, rest), (Scenes.FindAll<MeatLoot>().Count, string.Join(", ", parts.OfType<string>())));
    });

    [Fact]
    public void MeatAndCoinsLieTwentyFiveSecondsAndSkullsAHundred() => Isolated.Run(world =>
    {
        EnterRoom(world);
        AnimalLootSpawner.SpawnMobLoot(BossType.None, new Vector3(0, 1, -9), 10);
        AnimalLootSpawner.SpawnMobLoot(BossType.Dragon, new Vector3(0, 1, -9), 2);
        world.Step();

        foreach ((float seconds, bool hasMeat, bool hasSkulls) in ((float, bool, bool)[])
                 [(24.8f, true, true), (0.4f, false, true), (74.6f, false, true), (0.4f, false, false)])
        {
            world.Run(seconds);
            Assert.Equal(
                (hasMeat, hasMeat, hasSkulls),
                (Scenes.FindAll<MeatLoot>().Count > 0, Scenes.FindAll<CoinLoot>().Count > 0,
                    Scenes.FindAll<SkullLoot>().Count == 2));
        }
    });

    // The master's own player runs onto a piece: he sees what he got, and a piece of meat counts as a meal; the reward
    // goes to his animal through the room, and the piece leaves it.
    [Theory]
    [InlineData("MeatLoot", "+1", "GiveMeatRpc", 1)]
    [InlineData("CoinLoot", "+ 4", "GiveCoinsRpc 4", 0)]
    [InlineData("SkullLoot", "+1", "GiveSkullRpc", 0)]
    public void TheMastersOwnPickUpShowsItsWordCountsAMealAndPaysThroughTheRoom(
        string kind, string word, string call, int meals) => Isolated.Run(world =>
    {
        Puppet hunter = EnterRoom(world);
        SimpleQuestSystem quests = new SceneObject("Quests").Add<SimpleQuestSystem>(system => system.QuestDb =
            [new SimpleQuest { ItemNAme = new ItemName(system.EatQuestKey), KillCount = 5 }]);
        hunter.SceneObject.Tag = "Player";
        hunter.SceneObject.Add<SphereCollider>(body => body.Radius = 0.3f);
        hunter.Transform.Position = new Vector3(0, 1, -30);
        Loot piece = Room.Instantiate(kind, new Vector3(0, 1, -9), Quaternion.Identity, 4)!.Require<Loot>();
        world.Run(1);

        hunter.Transform.Position = piece.Transform.Position;
        world.Run(0.1f);
        Assert.Equal([call], hunter.Gifts);
        Assert.Single(Scenes.FindAll<Label>(), label => label.Text == word);
        Assert.Equal(meals, quests.GetItemCount(quests.EatQuestKey));
        Assert.Empty(Scenes.FindAll<Loot>());
    });

    // On a game that isn't the master, its player's pick-up shows him what he got and counts the meal, but only hides
    // the piece and asks the room for nothing: the master pays, and takes the piece out of the room.
    [Fact]
    public void APickUpOnAGameThatIsNotTheMasterOnlyHidesThePiece() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        (RoomClient peer, MobAi zebra, List<CallRelayed> calls) = MeetAPeersZebra(world, online);
        SimpleQuestSystem quests = new SceneObject("Quests").Add<SimpleQuestSystem>(system => system.QuestDb =
            [new SimpleQuest { ItemNAme = new ItemName(system.EatQuestKey), KillCount = 5 }]);
        Puppet me = Room.Instantiate(PlayersAnimal(), new Vector3(0, 1, -30), Quaternion.Identity)!.Require<Puppet>();
        me.SceneObject.Tag = "Player";
        int his = zebra.ViewId + 1;
        object[] place = [new Vector3(0, 1, -9), Quaternion.Identity];
        peer.Send(new CreateObject(his, "MeatLoot", false, ValueCodec.Encode(place)));
        online.Await(() => Room.FindView(his) is not null);
        Loot piece = Room.FindView(his)!.Require<Loot>();
        world.Run(1);

        me.Transform.Position = piece.Transform.Position;
        world.Run(0.1f);
        Assert.Equal((true, false), (piece.Exists(), piece.SceneObject.IsActive));
        Assert.Single(Scenes.FindAll<Label>(), label => label.Text == "+1");
        Assert.Equal(1, quests.GetItemCount(quests.EatQuestKey));
        Assert.Empty(me.Gifts);

        // A call of this game's own reaches the master after anything that the pick-up might have sent.
        zebra.Call(MobAi.TakeDmgCall, CallTarget.Master, 1, me.ViewId);
        online.Await(() => calls.Exists(call => call.Name == "TakeDmgRpc"));
        Assert.DoesNotContain(calls, call => call.Name == "GiveMeatRpc");
    });

    // On the master's game a peer's animal runs onto a pile: the reward goes to him alone, through the room, and the
    // master sees no word of it. A body that is not a player's takes nothing. Of two animals that reach a pile in the
    // same step, only the first is paid. A piece of meat that the peer picks up counts as a meal here too.
    [Fact]
    public void APeersPickUpIsPaidToHimAloneAndTheMasterSeesNoWordOfIt() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        _ = new Arena(world);
        string animal = PlayersAnimal();
        online.OpenRoom();
        RoomClient peer = online.AddPlayer().Rooms;
        LoadingSceneController.IsMultiplayerScene = true;
        var away = new Vector3(0, 1, -30);
        int his = peer.Current!.LocalPlayer.Actor * ViewIds.PerActor + 1;
        peer.Send(new CreateObject(his, animal, true, ValueCodec.Encode([away, Quaternion.Identity])));
        online.Await(() => Room.FindView(his) is not null);
        Puppet stranger = Room.FindView(his)!.Require<Puppet>(), me = AddPuppet(Hunter);
        me.SceneObject.Add<SphereCollider>(body => body.Radius = 0.3f);
        me.SceneObject.Tag = "Player";
        me.Transform.Position = away;
        Loot[] piles = [.. new[] { -9, 9 }.Select(x =>
            Room.Instantiate("CoinLoot", new Vector3(x, 1, -9), Quaternion.Identity, 4)!.Require<Loot>())];
        Loot meat = Room.Instantiate("MeatLoot", new Vector3(0, 1, 9), Quaternion.Identity)!.Require<Loot>();
        SimpleQuestSystem quests = new SceneObject("Quests").Add<SimpleQuestSystem>(system => system.QuestDb =
            [new SimpleQuest { ItemNAme = new ItemName(system.EatQuestKey), KillCount = 5 }]);
        world.Run(1);

        Visit(piles[0], stranger);
        Assert.True(piles[0].Exists());
        stranger.SceneObject.Tag = "Player";
        Visit(piles[0], stranger);
        Assert.Equal(
            ("GiveCoinsRpc 4", 0, false), (string.Join(", ", stranger.Gifts), me.Gifts.Count, piles[0].Exists()));
        Assert.DoesNotContain(Scenes.FindAll<Label>(), label => label.Text == "+ 4");

        stranger.Gifts.Clear();
        me.Transform.Position = piles[1].Transform.Position;
        Visit(piles[1], stranger);
        Assert.Equal((1, false), (stranger.Gifts.Count + me.Gifts.Count, piles[1].Exists()));

        stranger.Gifts.Clear();
        Visit(meat, stranger);
        Assert.Equal(("GiveMeatRpc", 1, false),
            (string.Join(", ", stranger.Gifts), quests.GetItemCount(quests.EatQuestKey), meat.Exists()));
        Assert.DoesNotContain(Scenes.FindAll<Label>(), label => label.Text == "+1");

        void Visit(Loot pile, Puppet visitor)
        {
            visitor.Transform.Position = pile.Transform.Position;
            world.Run(0.1f);
            visitor.Transform.Position = away;
            world.Run(0.1f);
        }
    });

    [Fact]
    public void CallsWithWildValuesAreDroppedOrBounded() => Isolated.Run(world =>
    {
        EnterRoom(world);
        MobAi zebra = Spawn(world, "Zebra");

        zebra.Call(MobAi.TakeDmgCall, CallTarget.Master, -5, Hunter);
        zebra.Call(MobAi.TakeDmgCall, CallTarget.Master, 5, Bystander);
        zebra.Call(MobAi.SetHealthLevelCall, CallTarget.All, 5);
        Assert.Equal(5, zebra.LS.CurrentHealth);
        zebra.Call(MobAi.SetHealthLevelCall, CallTarget.All, int.MaxValue);
        Assert.True(zebra.LS.FullHealth());
        Assert.Empty(zebra.Targets);

        zebra.Call(MobAi.OnPounceCall, CallTarget.All, 1e9f);
        Assert.True(zebra.IsPounced);
        Assert.Single(Scenes.FindAll<Label>(), label => label.Term == "PouncedLabelKey");
        world.RunUntil(() => !zebra.IsPounced, 40);
        Assert.All(zebra.Colliders, collider => Assert.True(collider.Enabled));
    });

    // The hunter hits first and the bystander, nearer, second; a hyena bites at 2.2 m, from where it stands.
    [Theory]
    [InlineData(2.1f, Hunter)]
    [InlineData(2.2f, Hunter)]
    [InlineData(2.3f, Bystander)]
    public void AnAnimalKeepsItsTargetOnlyWhileItIsWithinBitingDistance(float hunterAway, int bitten) =>
        Isolated.Run(world =>
        {
            Puppet hunter = EnterRoom(world), bystander = AddPuppet(Bystander);
            MobAi hyena = Spawn(world, "Hyena");

            // At the origin, so that the distances come out exact.
            hyena.Transform.Position = hyena.Transform.Position with { X = 0, Z = 0 };
            hunter.Transform.Position = hyena.Transform.Position + Vector3.Forward * hunterAway;
            bystander.Transform.Position = hyena.Transform.Position + Vector3.Right;
            hyena.GetDamage(1, Hunter);
            hyena.GetDamage(1, Bystander);

            world.RunUntil(() => hunter.Bites + bystander.Bites > 0, 5);
            Assert.Equal((bitten == Hunter ? 1 : 0, bitten == Bystander ? 1 : 0), (hunter.Bites, bystander.Bites));
            Assert.Equal(Vector3.Zero, hyena.Transform.Position.Flat);
        });

    // The hunter hits first and goes out of its senses; of the two who hit it next, as near as each other and within
    // its bite, the hyena bites the first.
    [Fact]
    public void OfTwoTargetsAsNearAsEachOtherAnAnimalTakesTheOneWhoHitItFirst() => Isolated.Run(world =>
    {
        Puppet hunter = EnterRoom(world), first = AddPuppet(Bystander), second = AddPuppet(Bystander + 1000);
        MobAi hyena = Spawn(world, "Hyena");
        hyena.Transform.Position = hyena.Transform.Position with { X = 0, Z = 0 };
        hunter.Transform.Position = hyena.Transform.Position + Vector3.Forward * 30;
        first.Transform.Position = hyena.Transform.Position + Vector3.Right;
        second.Transform.Position = hyena.Transform.Position + Vector3.Left;
        hyena.GetDamage(1, Hunter);
        hyena.GetDamage(1, Bystander);
        hyena.GetDamage(1, Bystander + 1000);

        world.RunUntil(() => first.Bites + second.Bites > 0, 5);
        Assert.Equal((1, 0), (first.Bites, second.Bites));
    });

    // A hyena of a room senses 21 m.
    [Theory]
    [InlineData(20.9f, true)]
    [InlineData(21, false)]
    public void AnAnimalLosesAHunterAtItsSenseDistance(float away, bool kept) => Isolated.Run(world =>
    {
        Puppet hunter = EnterRoom(world);
        MobAi hyena = Spawn(world, "Hyena");
        hyena.Transform.Position = hyena.Transform.Position with { X = 0, Z = 0 };
        hunter.Transform.Position = hyena.Transform.Position + Vector3.Forward * away;
        hyena.GetDamage(1, Hunter);
        world.Step(2);
        Assert.Equal(kept, hyena.Targets.Contains(Hunter));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ADeathCallHoldsAlsoWhenItArrivesBeforeTheAnimalStarts(int frames) => Isolated.Run(world =>
    {
        EnterRoom(world);
        MobAi zebra = Room.Instantiate("Animals/Zebra", new Vector3(0, 1, -9), Quaternion.Identity)!.Require<MobAi>();
        world.Step(frames);
        zebra.Call(MobAi.OnMobDiedCall, CallTarget.All);
        world.Run(1);
        Assert.Equal((0, false), (zebra.LS.CurrentHealth, zebra.Colliders.Any(collider => collider.Enabled)));
        Assert.True(zebra.Require<Animator>().CurrentState.IsName("Dead"));
    });

    // It joins the room's animals and streams its pose, though not while idle; the master's hit counts once; a body
    // lies still for 3 s, offered to nobody's mouth, then sinks a metre a second, streamed to the room.
    [Fact]
    public void TheMastersOwnHitCountsOnceAndTheBodySinksAfterThreeSeconds() => Isolated.Run(world =>
    {
        Puppet hunter = EnterRoom(world);
        MobAi zebra = Spawn(world, "Zebra");
        MobRealtimeSync sync = zebra.Require<MobRealtimeSync>();
        zebra.Require<QuestItem>().Destroy();
        world.Step();
        Assert.Equal(Scenes.FindByTag(MobAi.AnimalGroupTag)!.Transform, zebra.Transform.Parent);
        Assert.Equal([sync], zebra.Require<NetworkView>().Observed);
        Assert.False(sync.SyncEnabled);

        zebra.GetDamage(30, Hunter);
        Assert.Equal(zebra.LS.MaxHealth - 30, zebra.LS.CurrentHealth);
        Assert.Single(Scenes.FindAll<Label>(), label => label.Text == "-30");
        while (!zebra.LS.IsDead())
            zebra.GetDamage(100, Hunter);
        Assert.Equal([(zebra.Stats.RewardXp, "")], hunter.Rewards);

        float height = zebra.Transform.Position.Y;
        world.Run(2.9f);
        Assert.Equal((height, false), (zebra.Transform.Position.Y, sync.SyncEnabled));
        Assert.Null(Scenes.Find<Grabbable>());
        world.Run(5);
        Assert.True(sync.SyncEnabled);
        Assert.InRange(height - zebra.Transform.Position.Y, 4.8f, 5);
    });

    // The throws: a first rest of 3 s, no turn and a stroll of 4 s, then a rest of 6 s. Far from this player, the
    // animal goes on all the same: no room's animal is switched off for the distance.
    [Fact]
    public void AnAnimalStreamsItsPoseWhileItWalksOrRunsAndNotWhileItStands() => Isolated.Run(world =>
    {
        EnterRoom(world);
        RpgPlayerController.Instance!.Transform.Position = new Vector3(80, 0, 0);
        world.Dice.Load(0, 0, 0, 0);
        MobAi zebra = Spawn(world, "Zebra");
        MobRealtimeSync sync = zebra.Require<MobRealtimeSync>();
        bool[] streams = [.. new[] { 2.9f, 0.2f, 3.8f, 0.2f }.Select(Streams)];
        zebra.GetDamage(1, Hunter);
        Assert.Equal([false, true, true, false, true], [.. streams, Streams(0.1f)]);
        Assert.True(zebra.SceneObject.IsActive);

        bool Streams(float seconds)
        {
            world.Run(seconds);
            return sync.SyncEnabled;
        }
    });

    // Each change of the master's animation reaches the room once, however many steps it lasts: the first rest of 3 s,
    // the stroll, then the flight.
    [Fact]
    public void TheRoomHearsEachChangeOfAnAnimalsAnimationOnce() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.OpenRoom();
        RoomClient peer = online.AddPlayer().Rooms;
        List<int> heard = [];
        peer.ObjectMessage += message =>
        {
            if (message is CallRelayed { Name: "SetTriggerRpc" } call)
                heard.Add((int)ValueCodec.Decode(call.Arguments)![0]!);
        };
        LoadingSceneController.IsMultiplayerScene = true;
        new SceneObject("Animals").Tag = MobAi.AnimalGroupTag;
        AddPuppet(Hunter);
        world.Dice.Load(0, 0, 0);
        MobAi zebra = Spawn(world, "Zebra");
        world.Run(3.5f);
        zebra.GetDamage(1, Hunter);
        world.Run(0.5f);
        online.Await(() => heard.Contains(MobAnimator.StartRun));
        Assert.Equal([MobAnimator.StartIdle, MobAnimator.StartWalk, MobAnimator.StartRun], heard);
    });

    // In a peer's room, a copy plays what the animal's master tells it, his trigger and the death, and passes none of it
    // on.
    [Fact]
    public void ACopyPlaysTheOwnersAnimationsAndTellsThemToNobody() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        (RoomClient peer, MobAi copy, List<CallRelayed> calls) = MeetAPeersZebra(world, online);
        var animator = copy.Require<Animator>();

        Send(peer, copy, "SetTriggerRpc", MobAnimator.StartRun);
        online.Await(() => animator.IsInOrEntering("Run"));
        Send(peer, copy, "OnMobDiedRpc");
        online.Await(() => animator.IsInOrEntering("Death"));
        // A call of this game's own reaches the master after anything that the copy might have sent.
        copy.Call(MobAi.TakeDmgCall, CallTarget.Master, 1, Hunter);
        online.Await(() => calls.Exists(call => call.Name == "TakeDmgRpc"));
        Assert.DoesNotContain(calls, call => call.Name == "SetTriggerRpc");
    });

    // On a game that isn't the master, a copy asks for the animal's state and takes the targets and health that it is
    // told; its player's hit goes to the master and lowers its health at once; dead, it drops nothing, pays nobody,
    // lies where it fell and is not brought back by a late word of its health.
    [Fact]
    public void ACopyTakesItsStateFromTheMasterAndSendsItsPlayersHitsThere() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        (RoomClient peer, MobAi copy, List<CallRelayed> calls) = MeetAPeersZebra(world, online);
        int mine = Room.LocalPlayer!.Actor * ViewIds.PerActor + 1;
        online.Await(() => calls.Exists(call => call.Name == "RequestLastStateRpc"));

        Send(peer, copy, "UpdateState", new[] { mine, 7, mine }, 40);
        Send(peer, copy, "RemoveRemoteTargets", new[] { 7 });
        Send(peer, copy, "AddRemoteTarget", 8);
        online.Await(() => copy.Targets.Contains(8));
        Assert.Equal([mine, 8], copy.Targets);
        Assert.Equal(40, copy.LS.CurrentHealth);

        copy.GetDamage(30, mine);
        Assert.Equal(10, copy.LS.CurrentHealth);
        online.Await(() => calls.Exists(call => call.Name == "TakeDmgRpc"));
        Assert.Equal([30, mine], Heard(calls, "TakeDmgRpc"));
        Assert.Equal([30], Heard(calls, "SpawnDamageLabel"));
        Assert.Single(Scenes.FindAll<Label>(), label => label.Text == "-30");

        float height = copy.Transform.Position.Y;
        Send(peer, copy, "OnMobDiedRpc");
        online.Await(() => copy.LS.HasDied);
        world.Run(5);
        Send(peer, copy, "SetHealthLevel", 50);
        Send(peer, copy, "AddRemoteTarget", 9);
        online.Await(() => copy.Targets.Contains(9));
        Assert.Equal((0, height), (copy.LS.CurrentHealth, copy.Transform.Position.Y));
        Assert.DoesNotContain(copy.Colliders, collider => collider.Enabled);
        Assert.Empty(Scenes.FindAll<Loot>());
        Assert.DoesNotContain(calls, call => call.Name is "GiveRewardRpc" or "OnMobDiedRpc");
    });

    [Fact]
    public void APeerCanWoundAnAnimalAndAskForItsStateButCannotDeclareItDead() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.OpenRoom();
        RoomClient peer = online.AddPlayer().Rooms;
        List<CallRelayed> heard = [];
        peer.ObjectMessage += message => heard.AddRange(message is CallRelayed call ? [call] : []);
        LoadingSceneController.IsMultiplayerScene = true;
        new SceneObject("Animals").Tag = MobAi.AnimalGroupTag;
        int peersAnimal = peer.Current!.LocalPlayer.Actor * ViewIds.PerActor + 1;
        Puppet puppet = AddPuppet(peersAnimal);
        MobAi zebra = Spawn(world, "Zebra");
        zebra.Enabled = false;

        // The server drops calls to an object whose creation has not reached it yet.
        bool isCreated = false;
        peer.ObjectMessage += _ => isCreated = true;
        online.Await(() => isCreated);

        Send("OnMobDiedRpc");
        Send("SetHealthLevel", 1);
        Send("TakeDmgRpc", 30, peersAnimal);
        Send("RequestLastStateRpc");
        online.Await(() => heard.Exists(call => call.Name == "UpdateState"));

        int health = zebra.LS.MaxHealth - 30;
        Assert.Equal([peersAnimal], Heard("AddRemoteTarget"));
        Assert.Equal([health], Heard("SetHealthLevel"));
        Assert.Equal([new[] { peersAnimal }, health], Heard("UpdateState"));

        // Out of its senses, the peer is no longer its target, and the room hears so.
        puppet.Transform.Position = zebra.Transform.Position + Vector3.Forward * 100;
        zebra.Enabled = true;
        online.Await(() => heard.Exists(call => call.Name == "RemoveRemoteTargets"));
        Assert.Equal([new[] { peersAnimal }], Heard("RemoveRemoteTargets"));

        void Send(string name, params object[] arguments) =>
            peer.Send(new SendCall(zebra.ViewId, name, CallTarget.Master, ValueCodec.Encode(arguments)));

        object[] Heard(string name) => ValueCodec.Decode(heard.Single(call => call.Name == name).Arguments)!;
    });

    /// <summary>
    /// Joins a room that a peer opened, so that he is its master, and lets him make a zebra there. Gives the calls that
    /// reach him.
    /// </summary>
    private static (RoomClient Peer, MobAi Copy, List<CallRelayed> Calls) MeetAPeersZebra(
        TestWorld world, OnlineGame online)
    {
        _ = new Arena(world);
        RoomClient peer = online.AddPlayer().Rooms;
        peer.Create(MultiplayerController.MaxPlayersOverall, new RoomProperties());
        online.Await(() => peer.Current is not null);
        online.LogIn();
        Room.Connect("0.1");
        online.Await(() => Room.IsConnected);
        Room.Join(peer.Current!.Name);
        online.Await(() => Room.InRoom);
        List<CallRelayed> calls = [];
        peer.ObjectMessage += message => calls.AddRange(message is CallRelayed call ? [call] : []);
        LoadingSceneController.IsMultiplayerScene = true;
        new SceneObject("Animals").Tag = MobAi.AnimalGroupTag;
        int his = peer.Current.LocalPlayer.Actor * ViewIds.PerActor + 1;
        object[] place = [new Vector3(0, 1, -9), Quaternion.Identity];
        peer.Send(new CreateObject(his, WildKinds.Find("Zebra")!.Path, false, ValueCodec.Encode(place)));
        online.Await(() => Room.FindView(his) is not null);
        return (peer, Room.FindView(his)!.Require<MobAi>(), calls);
    }

    /// <summary>The peer, as the animal's owner, tells the others.</summary>
    private static void Send(RoomClient peer, MobAi animal, string name, params object[] arguments) =>
        peer.Send(new SendCall(animal.ViewId, name, CallTarget.Others, ValueCodec.Encode(arguments)));

    private static object[] Heard(List<CallRelayed> calls, string name) =>
        ValueCodec.Decode(calls.Single(call => call.Name == name).Arguments)!;

    /// <summary>Makes a template of a player's animal with a body that can touch loot; gives its path.</summary>
    private static string PlayersAnimal()
    {
        const string path = "Prefabs/PlayersAnimal";
        Assets.RegisterTemplate(path, root =>
        {
            root.Add<NetworkView>(view => view.PlayerOwned = true);
            root.Add<SphereCollider>(body => body.Radius = 0.3f);
            root.Add<Puppet>();
        });
        return path;
    }

    private static Puppet EnterRoom(TestWorld world)
    {
        _ = new Arena(world);
        LoadingSceneController.IsMultiplayerScene = true;
        return AddPuppet(Hunter);
    }

    private static Puppet AddPuppet(int id)
    {
        var player = new SceneObject("Puppet");
        player.Add<NetworkView>(view => view.ViewId = id);
        player.Add<PlayerLiveSystem>();
        return player.Add<Puppet>();
    }

    private static MobAi Spawn(TestWorld world, string kind, params object[] data)
    {
        string template = WildKinds.Find(kind)!.Path;
        SceneObject animal = Room.Instantiate(template, new Vector3(0, 1, -9), Quaternion.Identity, data)!;
        world.Step(2);
        return animal.Require<MobAi>();
    }

    private sealed class Puppet : NetworkBehaviour
    {
        /// <summary>The experience and the quest item of each reward.</summary>
        public List<(int, string)> Rewards { get; } = [];

        public int Bites { get; private set; }

        /// <summary>The calls that paid for a piece of loot, each with its coins.</summary>
        public List<string> Gifts { get; } = [];

        protected override void DeclareCalls(RemoteCalls calls)
        {
            calls.Add(NetworkPlayerController.GiveRewardCall, SentBy.Master, (xp, item) => Rewards.Add((xp, item)));
            calls.Add(NetworkPlayerController.TakeDamageCall, SentBy.Anyone, _ => Bites++);
            calls.Add(NetworkPlayerController.GiveMeatCall, SentBy.Master, () => Gifts.Add("GiveMeatRpc"));
            calls.Add(NetworkPlayerController.GiveSkullCall, SentBy.Master, () => Gifts.Add("GiveSkullRpc"));
            calls.Add(NetworkPlayerController.GiveCoinsCall, SentBy.Master, coins => Gifts.Add($"GiveCoinsRpc {coins}"));
        }
    }
}
