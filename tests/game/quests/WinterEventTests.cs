/*
 * Plays the winter event in an arena: three snowmen guard a chest that opens once all are dead,
 * pays, and then counts down a day until they return. AddEvent builds the chest's trigger zone,
 * the controller, its windows and the snowmen. Standing, FellAll and Touch then drive it by
 * finding the living, killing them and walking the player into the zone. Tests that pass two
 * worlds to Isolated.Run play two visits, the second starting from what the first one stored.
 */
namespace Savannah.Game.Tests;

public sealed class WinterEventTests
{
    /// <summary>
    /// The order is relied on: a name's index gives its spawn point, and the first test kills
    /// places 0 and 2 and expects the middle one back.
    /// </summary>
    private static readonly string[] Names = ["SnowmanFlurry", "SnowmanFrost", "SnowmanBlizzard"];

    /// <summary>
    /// Touch steps off to the origin, 20 units away and so well outside the zone's radius of 2.
    /// </summary>
    private static readonly Vector3 ChestPlace = new(20, 1, 0);

    /// <summary>
    /// The lid's states exist so that IsOpen can tell by name which way the controller's triggers
    /// have sent it.
    /// </summary>
    private static readonly AnimatorGraph Lid = new(graph =>
    {
        AnimatorState shut = graph.State("Shut"), open = graph.State("Open");
        shut.To(open).On(DailyChestController.OpenTrigger);
        open.To(shut).On(DailyChestController.CloseTrigger);
    });

    private static SnowmanBossController Winter => SnowmanBossController.I!;

    [Fact]
    public void TheWelcomeShowsOnceAndOnlyTheSnowmenStillStandingComeBack() => Isolated.Run(
        world =>
        {
            var arena = new Arena(world);
            AddEvent(world);
            Assert.True(Winter.FirstTimeWindow.IsActive);
            Assert.Equal(Names, Standing().Select(mob => mob.Require<Stats>().Name));
            List<MobAi> snowmen = Standing();
            arena.Kill(snowmen[0]);
            arena.Kill(snowmen[2]);
            // The deaths have to be stored before this visit ends, since the next one knows of
            // them only from storage.
            world.Step(2);
            Assert.Equal(1, LocalStorage.GetInt("vantrel_mob_dead_SnowmanFlurry"));
        },
        world =>
        {
            _ = new Arena(world);
            AddEvent(world);
            Assert.False(Winter.FirstTimeWindow.IsActive);
            Assert.Equal(["SnowmanFrost"], Standing().Select(mob => mob.Require<Stats>().Name));
        });

    [Fact]
    public void TheLastKillOpensTheChestTwoSecondsBeforeItsRewardAndThenADayIsCountedDown() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        AddEvent(world);
        // With snowmen still standing, a touch shows the guard's window and must leave the reward
        // for later.
        Touch(arena, world, () => Winter.QuestInProgresWindow.IsActive);

        FellAll(arena);
        Touch(arena, world, IsOpen);
        // The reward is due 2 s after the lid opens: it is still hidden at 1.9 s and shown at 2.05
        // s.
        world.Run(1.9f);
        Assert.False(Winter.RewardWindow.IsActive);
        world.Run(0.15f);
        Assert.True(Winter.RewardWindow.IsActive);

        Touch(arena, world, () => Winter.TimeLeftWindow.IsActive);
        Assert.Equal(("23", "59"), (Winter.HoursLabel.Text, Winter.MinutesLabel.Text));
    });

    [Fact]
    public void ACycleCompletedExactlyADayAgoIsStillClosedAndAMomentLaterItOpens() => Isolated.Run(
        world =>
        {
            var arena = new Arena(world);
            AddEvent(world);
            FellAll(arena);
            world.Step(2);
        },
        world =>
        {
            // The last completion is read from storage here, before this visit has an event of its
            // own.
            var arena = new Arena(world);

            // The next frame moves the clock on by one frame, and starts the event exactly a day after the last kill.
            long due = (SnowmanBossController.LastTimeCompleted + SnowmanBossController.ONE_DAY_MILIS) * 10_000;
            world.Clock.Now = new DateTimeOffset(due, TimeSpan.Zero) - TimeSpan.FromSeconds(TestWorld.FrameLength);
            // One step only, because the default 30 frames would carry the clock past the exact
            // day that is being tested.
            AddEvent(world, steps: 1);
            long since = TimelineUtils.CurrentTimeMilis() - SnowmanBossController.LastTimeCompleted;
            Assert.Equal(SnowmanBossController.ONE_DAY_MILIS, since);
            Assert.Empty(Standing());

            Touch(arena, world, () => Winter.TimeLeftWindow.IsActive);
            // The lid stands open although this visit has paid nothing, and the 2.5 s that follow,
            // longer than the reward's delay of 2 s, show that it doesn't pay again.
            Assert.True(IsOpen());
            world.Run(2.5f);
            Assert.False(Winter.RewardWindow.IsActive);
            world.RunUntil(() => Standing().Count == 3, 6);
        });

    // Left shut, the chest would keep the reward of every later cycle of the visit to itself.
    [Fact]
    public void TheChestOpensAgainForACycleThatEndsInTheVisitInWhichTheLastEnded() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        AddEvent(world);
        for (int cycle = 0; cycle < 2; cycle++)
        {
            FellAll(arena);
            // The wait is longer than Touch's default second because the reward's window follows
            // the lid by two.
            Touch(arena, world, () => Winter.RewardWindow.IsActive, seconds: 3);
            Winter.RewardWindow.SetActive(false);

            world.Clock.Advance(TimeSpan.FromHours(25));
            world.RunUntil(() => Standing().Count == 3, 6);
            // The new cycle must have shut the lid, or the next touch would have nothing to open.
            Assert.False(IsOpen());

            // A cycle that has begun is not begun again at the next look at the clock.
            world.Run(6);
            Assert.Equal(3, Standing().Count);
        }
    });

    /// <summary>
    /// Standing returns a new list on each call, so a kill can't disturb the list being walked.
    /// </summary>
    private static void FellAll(Arena arena) => Standing().ForEach(arena.Kill);

    /// <summary>Walks off, comes back to the chest, and waits for it to answer.</summary>
    private static void Touch(Arena arena, TestWorld world, Func<bool> answer, float seconds = 1)
    {
        // The player may still be in the zone from the last touch, and has to leave it to enter it
        // again.
        arena.MoveTo(0, 0);
        arena.MoveTo(ChestPlace.X, ChestPlace.Z);
        world.RunUntil(answer, seconds);
    }

    /// <summary>
    /// While the lid is moving, its current state is still the one it leaves, so the state it moves
    /// to is read instead. That makes a lid count as open from the first frame of its opening.
    /// </summary>
    private static bool IsOpen() => Winter.Chest.Animator is var lid
        && (lid.IsInTransition ? lid.NextState : lid.CurrentState).IsName("Open");

    /// <summary>
    /// Ends by stepping the world, so that the event has started when it returns. A test that
    /// depends on the exact time passes its own number of steps.
    /// </summary>
    private static void AddEvent(TestWorld world, int steps = 30)
    {
        var root = new SceneObject("Winter");
        (root.Layer, root.Transform.Position) = (Layers.Zone, ChestPlace);
        root.Add<SphereCollider>(zone => (zone.Radius, zone.IsTrigger) = (2, true));
        DailyChestController chest = root.Add<DailyChestController>(
            chest => chest.Animator = root.AddChild("Lid").Add<Animator>(animator => animator.Graph = Lid));
        root.Add<SnowmanBossController>(winter =>
        {
            winter.Chest = chest;
            // Build comes first because MobAi is required straight after it. The chance of extra
            // coins is set to zero to keep luck out of the kills, and SnowEventBoss is the
            // component by which Standing finds a snowman.
            winter.Snowmen = [.. Names.Select(name => new Template(name, snowman =>
            {
                WildAnimals.Build(snowman, WildKinds.Find(name)!);
                snowman.Require<MobAi>().ExtraCoinsChance = 0;
                snowman.Add<SnowEventBoss>();
            }))];
            // Indices 0, 1 and 2 give x = -10, 0 and 10, in a row 20 units from the origin and
            // away from the chest.
            winter.SpawnPoints = [.. Names.Select((_, i) => new Vector3(-10 + 10 * i, 1, -20))];
            (winter.FirstTimeWindow, winter.QuestInProgresWindow, winter.RewardWindow, winter.TimeLeftWindow) =
                (Window("Welcome"), Window("Guarded"), Window("Reward"), Window("ComeBack"));
            winter.HoursLabel = new SceneObject("Hours").Add<Label>();
            winter.MinutesLabel = new SceneObject("Minutes").Add<Label>();
        });
        world.Step(steps);

        static SceneObject Window(string name)
        {
            var window = new SceneObject(name);
            window.SetActive(false);
            return window;
        }
    }

    /// <summary>
    /// A killed snowman can still be in the scene for a while, so those that have died are left
    /// out.
    /// </summary>
    private static List<MobAi> Standing() =>
        [.. Scenes.FindAll<SnowEventBoss>().Select(boss => boss.Require<MobAi>()).Where(mob => !mob.LS.HasDied)];
}
