namespace Savannah.Game.Tests;

/// <summary>The daily event of a room whose master is the game under test. Its window is 17:00 to 20:00.</summary>
public sealed class DailyEventTests
{
    private const string Guardian = "Guardian";

    /// <summary>How far two readings of the clocks may part by rounding alone.</summary>
    private static readonly TimeSpan Rounding = TimeSpan.FromMilliseconds(1);

    private static DailyEventAssetManager Event => DailyEventAssetManager.I!;

    [Fact]
    public void EachWindowOfTheSceneIsClearedAtItsEndAlsoWhenTheServerCannotBeAsked() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        online.Await(() => Countdown().StartsWith("04:", StringComparison.Ordinal));
        Assert.Equal((true, true, false), (Event.Wall.Body.IsActive, Event.Wall.WallTimerGO.IsActive,
            Event.Wall.KeysRoot.IsActive));

        for (int day = 0; day < 2; day++)
        {
            world.Clock.Advance(TimeSpan.FromHours(day == 0 ? 5 : 20));
            online.Await(() => Living(Guardian) == 4 && !Event.Wall.WallTimerGO.IsActive);
            Assert.Equal((true, true), (Event.Wall.KeysRoot.IsActive, Event.Wall.Body.Require<MapGuiMarker>().IsActive));
            online.Await(() => Notice() == "EventStartPopupKey");
            if (day == 1)
            {
                online.Answer<bool>(done => ConnectionManager.I.Client.Disconnect(() => done(true)));
                ConnectionManager.I.OnDisconnect(-1, "test");
            }

            // The end takes away the event's animals, and while the game is in its room none of the room's others.
            MobAi[] others = [.. Scenes.FindAll<MobAi>().Where(mob => mob.SceneObject.Tag != Guardian)];
            world.Clock.Advance(TimeSpan.FromHours(3));
            online.Await(() => Living(Guardian) == 0 && Event.Wall.WallTimerGO.IsActive);
            Assert.False(Event.Wall.KeysRoot.IsActive);
            if (day == 0)
            {
                Assert.NotEmpty(others);
                Assert.All(others, mob => Assert.True(mob.Exists()));

                // The notice of the end comes 5 s after it.
                world.Run(4.5f);
                Assert.Equal("EventStartPopupKey", Notice());
                world.Run(1);
                Assert.Equal("EventEndPopupKey", Notice());
            }

            // The next window is tomorrow's, once the server has said so, and its countdown runs on.
            online.Await(() => Countdown().StartsWith("20:5", StringComparison.Ordinal));
            world.Clock.Advance(TimeSpan.FromHours(1));
            online.Await(() => Countdown().StartsWith("19:5", StringComparison.Ordinal));
        }
    });

    // The event of an earlier visit to the rooms has gone with its scene, and counts no fall of this one's guardians.
    [Fact]
    public void AGuardianThatFallsAfterAnEarlierVisitToTheRoomsIsCountedOnce() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        DailyEventAssetManager earlier = Event;
        NetworkPlayerController me = OpenWindow(world, online, guardians: 2);
        Assert.False(earlier.Exists());

        Kill(Alive(Guardian).First(), me);
        online.Await(() => Event.Wall.WallKeys.Count(key => !key.IsLocked) == 1);
        world.Run(1);
        Assert.Equal((1, true, 1), (EventRoomState.GuardiansKilled, Event.Wall.Body.IsActive, Living(Guardian)));
    });

    // Each fall opens one lock, which then shows as open, and the master tells the other players of each change.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheWallOpensAtTheFallOfItsLastGuardian(int guardians) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = OpenWindow(world, online, guardians);
        List<string> heard = Listen(online);
        for (int fallen = 1; fallen <= guardians; fallen++)
        {
            Assert.True(Event.Wall.Body.IsActive);
            Kill(Alive(Guardian).First(), me);
            online.Await(() => Event.Wall.WallKeys.Count(key => !key.IsLocked) == fallen);
            Assert.Equal(Event.Wall.WallKeys.Select(key => !key.IsLocked), Looks());
        }

        online.Await(() => !Event.Wall.Body.IsActive && Alive(DragonBossController.Tag).Any());
        Assert.Equal((0, false), (EventRoomState.GuardiansKilled, EventRoomState.IsWallLocked));
        online.Await(() => heard.Count == guardians + 2);
        Assert.Equal(
            [.. Enumerable.Repeat("UnlockNextRpc", guardians), "OnDailyBossSpawnedRpc", "EnableRpc False"], heard);
    });

    [Fact]
    public void TheNextBossComesFourAndAHalfMinutesAfterTheLastFell() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = OpenWindow(world, online, guardians: 1);
        Kill(Alive(Guardian).Single(), me);
        online.Await(() => Living(DragonBossController.Tag) == 1);

        // The delay runs from the server's answer, which comes between the fall and the wait's display, give or take
        // the rounding of the clocks' fractions of a second (once 200 ns over).
        DragonBossController dragon = Event.Require<DragonBossController>();
        DateTime fell = TimeUtils.Now;
        Kill(Alive(DragonBossController.Tag).Single(), me);
        online.Await(() => dragon.WaitForSpawnUI.IsActive);
        TimeSpan answer = TimeUtils.Now - fell, delay = Event.NextBossLocalDateTime - fell - new TimeSpan(0, 4, 30);
        Assert.InRange(delay, -Rounding, answer + Rounding);

        // The room is told when, on the server's clock, which here is the machine's.
        TimeSpan second = TimeSpan.FromSeconds(1);
        Assert.False(EventRoomState.IsBossInRoom);
        Assert.InRange(EventRoomState.BossSpawnTime, Event.NextBossLocalDateTime - second, Event.NextBossLocalDateTime + second);

        world.Clock.Advance(Event.NextBossLocalDateTime - TimeUtils.Now - TimeSpan.FromSeconds(1));
        world.Step(2);
        Assert.Equal(("00:00", 0), (dragon.TimerText.Text, Living(DragonBossController.Tag)));
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        online.Await(() => Living(DragonBossController.Tag) == 1 && !dragon.WaitForSpawnUI.IsActive);

        // The wall closes again behind fresh guardians, with all its locks shut, and while the boss stands the map
        // no longer marks the event.
        MapGuiMarker marker = Event.Wall.Body.Require<MapGuiMarker>();
        online.Await(() => Living(Guardian) == 1);
        Assert.Equal((true, true, false), (Event.Wall.Body.IsActive, EventRoomState.IsWallLocked, marker.IsActive));
        Assert.Equal([true], Event.Wall.WallKeys.Select(key => key.IsLocked));
        Assert.Equal([false], Looks());

        // With that boss still standing, the fall of the last guardian opens the wall and brings no second boss.
        List<string> heard = Listen(online);
        Kill(Alive(Guardian).Single(), me);
        online.Await(() => heard.Contains("EnableRpc False"));
        Assert.Equal(["UnlockNextRpc", "EnableRpc False"], heard);

        // A window that ends while the next boss is awaited behind an open wall closes the wall, marks the map again,
        // and brings no boss when the wait is over.
        online.Await(() => !Event.Wall.Body.IsActive);
        Kill(Alive(DragonBossController.Tag).Single(), me);
        online.Await(() => dragon.WaitForSpawnUI.IsActive);
        world.Clock.Advance(TimeSpan.FromHours(3));
        online.Await(() => Event.Wall.WallTimerGO.IsActive);
        world.Run(1);
        Assert.Equal((true, true, 0, true), (Event.Wall.Body.IsActive, EventRoomState.IsWallLocked,
            EventRoomState.GuardiansKilled, marker.IsActive));
        Assert.Equal((0, false), (Living(DragonBossController.Tag), dragon.WaitForSpawnUI.IsActive));
    });

    // The fall of a room's own boss is none of the event's business: it opens no lock and brings no wait.
    [Fact]
    public void TheFallOfAnotherBossOpensNoLockAndBringsNoWait() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = OpenWindow(world, online, guardians: 1);
        MobAi other = Alive(Guardian).Single();
        other.BossType = BossType.Common;
        Kill(other, me);

        // The server answers in turn, so a question of its time asked after the fall is answered after any other.
        online.Answer<DateTime>(done => BackendActions.GetServerTime(done, _ => Assert.Fail("No server time")));
        world.Step(2);
        Assert.Equal((true, true, false, TimeUtils.Epoch), (Event.Wall.Body.IsActive, Event.Wall.WallKeys[0].IsLocked,
            Event.Require<DragonBossController>().WaitForSpawnUI.IsActive, EventRoomState.BossSpawnTime));
    });

    // A player in the arena when the boss comes is put outside its gate, and one in it when the window ends goes back
    // to the start of the world; a player who has left it stays where they are.
    [Fact]
    public void APlayerInTheArenaIsPutOutsideWhenTheBossComesAndAtTheStartWhenTheWindowEnds() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = OpenWindow(world, online, guardians: 2);
        BossZoneTrigger arena = Scenes.FindAll<BossZoneTrigger>().Single();
        List<TeleportPoint> sent = [];
        RpgPlayerController.OnPlayerTeleported += sent.Add;

        Vector3 away = me.Transform.Position;
        GoTo(arena.Transform.Position);
        Kill(Alive(Guardian).First(), me);
        GoTo(away);
        Kill(Alive(Guardian).Single(), me);
        online.Await(() => Living(DragonBossController.Tag) == 1);
        world.Run(2);
        Assert.Empty(sent);

        // The next boss's delay runs from the server's answer, which the wait's display shows has come.
        GoTo(arena.Transform.Position);
        Kill(Alive(DragonBossController.Tag).Single(), me);
        online.Await(() => Event.Require<DragonBossController>().WaitForSpawnUI.IsActive);
        world.Clock.Advance(TimeSpan.FromMinutes(5));
        online.Await(() => sent.Count == 1);
        Assert.Same(arena.TeleportPoint, sent[0]);

        // The player is seen outside before coming back.
        world.Run(0.5f);
        GoTo(arena.Transform.Position);
        world.Clock.Advance(TimeSpan.FromHours(3));
        online.Await(() => sent.Count == 2);
        Assert.Same(arena.StartPoint, sent[1]);

        // The boss that stood in the arena has gone with the window.
        Assert.Equal((0, false), (Living(DragonBossController.Tag), EventRoomState.IsBossInRoom));

        void GoTo(Vector3 place)
        {
            me.Transform.Position = place;
            world.Run(0.5f);
        }
    });

    // One who comes into a room during its window finds what its master has told the room: the locks of the fallen
    // guardians open and the others shut, and the next boss awaited with its countdown. Only the master brings
    // guardians.
    [Fact]
    public void APlayerWhoComesDuringTheWindowFindsTheFallenGuardiansLocksOpenAndTheNextBossAwaited() =>
        Isolated.Run(world =>
        {
            using var online = new OnlineGame(world);
            var master = new RoomPeer(online.AddPlayer("Master").Rooms);
            master.OpenSearchedRoom();
            online.Await(() => master.Rooms.Current is not null);
            world.Clock.Advance(new TimeSpan(5, 1, 0));
            double due = TimeUtils.ToEpochSeconds(TimeUtils.Now + TimeSpan.FromMinutes(10));
            master.Rooms.SetProperties(new RoomProperties(("guardiansKilled", 2), ("dailyBossesSpawnTime", due)));

            online.EnterRoom();
            Assert.False(Room.IsMaster);
            online.Await(() => Event.Wall.KeysRoot.IsActive);
            world.Step();
            Assert.Equal([false, false, true, true], Event.Wall.WallKeys.Select(key => key.IsLocked));
            Assert.Equal([true, true, false, false], Looks());
            Assert.Equal((true, false, 0), (Event.Wall.Body.IsActive, Event.Wall.WallTimerGO.IsActive, Living(Guardian)));
            DragonBossController dragon = Event.Require<DragonBossController>();
            Assert.StartsWith("09:", dragon.TimerText.Text, StringComparison.Ordinal);

            // A later time that the master writes is awaited in its stead.
            due += TimeSpan.FromMinutes(10).TotalSeconds;
            master.Rooms.SetProperties(new RoomProperties(("dailyBossesSpawnTime", due)));
            online.Await(() => dragon.TimerText.Text.StartsWith("19:", StringComparison.Ordinal));
        });

    // One who comes while the boss stands finds the wall open.
    [Fact]
    public void APlayerWhoComesWhileTheBossStandsFindsTheWallOpen() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        var master = new RoomPeer(online.AddPlayer("Master").Rooms);
        master.OpenSearchedRoom();
        online.Await(() => master.Rooms.Current is not null);
        world.Clock.Advance(new TimeSpan(5, 1, 0));
        master.Rooms.SetProperties(new RoomProperties(("wallUnlockedKey", false), ("isBossInRoomKey", true)));

        online.EnterRoom();
        online.Await(() => Event.Wall.KeysRoot.IsActive);
        world.Step();
        Assert.Equal((false, false), (Event.Wall.Body.IsActive, Event.Wall.WallTimerGO.IsActive));
    });

    // A game that opens a room during the window is its master, and brings the guardians before a shut wall.
    [Fact]
    public void AGameThatOpensARoomDuringTheWindowBringsTheGuardians() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        world.Clock.Advance(new TimeSpan(5, 1, 0));
        online.EnterRoom();
        Assert.True(Room.IsMaster);
        online.Await(() => Living(Guardian) == 4);
        Assert.Equal((true, false, true), (Event.Wall.Body.IsActive, Event.Wall.WallTimerGO.IsActive,
            Event.Wall.KeysRoot.IsActive));
        Assert.All(Event.Wall.WallKeys, key => Assert.True(key.IsLocked));
    });

    // A dead animal is not seen to leave the arena; one that died in it and came back at the start is not fetched
    // from there when the boss comes.
    [Fact]
    public void APlayerWhoDiedInTheArenaIsNotFetchedFromTheStartWhenTheBossComes() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = OpenWindow(world, online, guardians: 1);
        BossZoneTrigger arena = Scenes.FindAll<BossZoneTrigger>().Single();
        RpgPlayerController hero = RpgPlayerController.Instance!;
        List<TeleportPoint> sent = [];
        RpgPlayerController.OnPlayerTeleported += sent.Add;

        me.Transform.Position = arena.Transform.Position;
        world.Run(0.5f);
        hero.TakeDamage(9999);
        online.Await(() => hero.LS.IsDead());
        online.Await(() => !hero.LS.IsDead());
        Kill(Alive(Guardian).Single(), me);
        online.Await(() => Living(DragonBossController.Tag) == 1);
        world.Run(2);
        Assert.Empty(sent);
    });

    /// <summary>
    /// Enters the room before the day's window, keeps only the first guardians, and opens the window: they stand.
    /// </summary>
    private static NetworkPlayerController OpenWindow(TestWorld world, OnlineGame online, int guardians)
    {
        NetworkPlayerController me = online.EnterRoom();
        online.Await(() => Countdown().StartsWith("04:", StringComparison.Ordinal));
        GuardiansController keepers = Event.Require<GuardiansController>();
        keepers.SpawningPoints = keepers.SpawningPoints[..guardians];
        Event.Wall.WallKeys = Event.Wall.WallKeys[..guardians];
        world.Clock.Advance(TimeSpan.FromHours(5));
        online.Await(() => Living(Guardian) == guardians);
        return me;
    }

    /// <summary>What another player of the room hears from the wall and the event: each call, with its arguments.</summary>
    private static List<string> Listen(OnlineGame online)
    {
        int[] views = [Event.Wall.Require<NetworkView>().ViewId, Event.Require<NetworkView>().ViewId];
        List<string> heard = [];
        online.AddPlayer().Rooms.ObjectMessage += message =>
            heard.AddRange(message is CallRelayed call && views.Contains(call.ViewId)
                ? [string.Join(' ', [call.Name, .. ValueCodec.Decode(call.Arguments) ?? []])]
                : []);
        return heard;
    }

    private static void Kill(MobAi mob, NetworkPlayerController hunter)
    {
        while (!mob.LS.IsDead())
            mob.GetDamage(1000, hunter.ViewId);
    }

    // Which of the wall's keys show as open.
    private static IEnumerable<bool> Looks() => Event.Wall.WallKeys.Select(key => key.UnLocked.IsActive);

    private static string? Notice() => EventPopupController.I!.Lable.Term;

    private static string Countdown() => Event.Wall.WallTimer.Timer.Text;

    private static int Living(string tag) => Alive(tag).Count();

    private static IEnumerable<MobAi> Alive(string tag) =>
        Scenes.FindAll<MobAi>().Where(mob => mob.SceneObject.Tag == tag && !mob.LS.IsDead());
}
