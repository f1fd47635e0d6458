/*
 * Drives a single cub through its controller in a simulated home and compares what it plays, how
 * fast it moves, where it stands and which goal it holds with expected rows of text. Each test
 * runs in its own isolated world and must first call HomeLifeTests.GoHome, since the cub, its
 * spots and the managers looked up later are read from that scene. Dice loaded just before a call
 * fix the choice that call makes. Animation is observed by waiting for a transition to start,
 * reading the state being entered, and then waiting for the transition to end before giving the
 * next command.
 */
namespace Savannah.Game.Tests;

/// <summary>A cub at home: what it plays for each command, how it passes its time at a spot, and where it is put.</summary>
public sealed class CubAtHomeTests
{
    /// <summary>
    /// Searches the scene at each use, so it has a cub to give only after GoHome; the tests keep
    /// the result in a local.
    /// </summary>
    private static CubController Cub => Scenes.Find<CubController>()!;

    [Fact]
    public void EachCommandPlaysItsOwnStateAtItsOwnSpeed() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 1);
        CubController cub = Cub;
        // While this is set ChangeDestination leaves the goal alone, so the cub does not set off
        // by itself between the commands.
        cub.InteractWithCub = true;
        Animator animator = cub.Require<Animator>();
        NavAgent agent = cub.Require<NavAgent>();

        (string, Action)[] commands =
        [
            ("Walk", cub.Walk), ("Run", cub.Run), ("Swim", cub.Swim), ("StopSwim", cub.StopSwim),
            ("Feed", cub.Feed), ("Idle", cub.Idle), ("Joy", cub.Joy), ("EndJoy", () => cub.EndJoy(true)),
            ("NoJoy", () => cub.EndJoy(false)), ("Rest", cub.Rest), ("Sleep", cub.Sleep), ("Roar", cub.Roar),
            ("Chew", cub.Chew), ("OpenMouse", cub.OpenMouse), ("Walk", cub.Walk),
        ];
        // A cub may run unless it is told not to: then it only walks, whatever the dice say.
        world.Dice.Load(0);
        // The same throw of 0 is loaded before both calls: it gives a run at 3 when running is
        // allowed and a walk at 1 when it is not.
        cub.WalkOrRun();
        float free = agent.Speed;
        cub.IsAllowedToRun = false;
        world.Dice.Load(0);
        cub.WalkOrRun();
        Assert.Equal((3f, 1f), (free, agent.Speed));
        // The cub is walking by now, and the first command in the list is Walk; eating in between
        // makes that command start a transition for the loop to wait on.
        cub.Feed();
        world.Run(1);
        List<string> seen = [];
        foreach ((string name, Action command) in commands)
        {
            // Zeroed so that a speed in the row can only come from the command just given, not
            // from the one before it.
            agent.Speed = 0;
            command();
            world.RunUntil(() => animator.IsInTransition, 1);
            // ActionId is not cleared by later commands: the closing Walk still shows the 4 that
            // OpenMouse set.
            seen.Add($"{name} {Playing(animator)} {agent.Speed} {animator.GetInteger(Animator.Hash("ActionId"))}");
            // Without this wait the next round would take the tail of this transition for its own
            // and read the wrong state.
            world.RunUntil(() => !animator.IsInTransition, 1);
        }

        Assert.Equal(
        [
            "Walk Walk 1 0", "Run Run 3 0", "Swim Swim 0.9 0", "StopSwim Walk 1 0",
            "Feed Eat 0 0", "Idle Idle 0 0", "Joy Joy 0 0", "EndJoy Leap 0 0",
            "NoJoy Idle 0 0", "Rest Rest 0 0", "Sleep Sleep 0 1", "Roar Roar 0 2",
            "Chew Chew 0 3", "OpenMouse OpenMouth 0 4", "Walk Walk 1 4",
        ], seen);

        // Asked again for what it is doing, it goes on: lying once it has lain down, and frolicking as it idles.
        List<string> again = [];
        foreach ((Action command, string next) in ((Action, string)[])[(cub.Rest, "Lying"), (cub.Idle, "Frolic")])
        {
            // The second call comes only once the follow-on state is playing, so a command that
            // started over would show Rest or Idle a step later.
            command();
            world.RunUntil(() => Playing(animator) == next, 5);
            command();
            world.Step();
            again.Add(Playing(animator)!);
        }

        Assert.Equal(["Lying", "Frolic"], again);

        // Carried, it is still; put down, it keeps only its heading and goes its way again.
        cub.InteractWithCub = false;
        cub.BeenGrabbed();
        world.Run(0.5f);
        Assert.Equal(
            ("Carried", false, false, false, false),
            (Playing(animator), agent.Enabled, cub.Require<Stats>().Enabled,
                cub.Require<CubMateAnimatorController>().Enabled, cub.NameLable!.IsActive));
        // Of the tilt of 20, heading of 90 and lean of 10, only the 90 survives being put down.
        cub.Transform.EulerAngles = new Vector3(20, 90, 10);
        cub.BeenDropped();
        Assert.Equal((0, 90, 0), Rounded(cub.Transform.EulerAngles));
        world.Run(0.5f);
        Assert.Equal(
            (true, true, true, true),
            (agent.Enabled, cub.Require<Stats>().Enabled, cub.Require<CubMateAnimatorController>().Enabled,
                cub.NameLable!.IsActive));
        Assert.NotNull(cub.Goal);
        Assert.Equal("Walk", Playing(animator));
    });

    [Fact]
    public void AtASpotACubRestsIdlesSleepsOrRoarsForSevenToTwentySeconds() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 1);
        CubController cub = Cub;
        Animator animator = cub.Require<Animator>();

        List<string> seen = [];
        foreach (float fraction in new[] { 0, 0.25f, 0.5f, 0.75f })
        {
            cub.IsAllowedToChangeOnOwn = false;
            // Each fraction is the bottom of a quarter, so a throw on a boundary belongs to the
            // upper choice: 0.25 already idles and 0.5 already sleeps.
            world.Dice.Load(fraction);
            cub.HaveFun();
            world.Step();
            seen.Add($"{Playing(animator)} {cub.Goal is null}");
            cub.StopWalkOrRun();
        }

        Assert.Equal(["Rest True", "Idle True", "Sleep True", "Roar True"], seen);
        // The stay runs evenly from 7 to 20: a throw of 0.99999 gives 7 + 13 * 0.99999 = 19.99987,
        // within the tolerance of 20.
        world.Dice.Load(0, 0.99999f);
        Assert.Equal(7, CubLocationTrigger.GetTime(), 0.001f);
        Assert.Equal(20, CubLocationTrigger.GetTime(), 0.001f);
    });

    [Theory]
    [InlineData(1.45f, true)]
    [InlineData(1.55f, false)]
    public void ACubStopsOnlyAtASpotWithinAMetreAndAHalfOfItsGoal(float apart, bool stops) => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 1);
        CubController cub = Cub;
        world.Step();
        Destination goal = cub.Goal!;
        Destination other = CubesManager.Instance!.Destinations.First(spot =>
            spot.Type == DestinationType.Reachable && spot != goal);
        // The other spot is moved to just inside or just outside 1.5 of the goal, and the cub is
        // set on it rather than on the goal, with no speed to carry it away.
        other.Transform.Position = goal.Transform.Position + new Vector3(apart, 0, 0);
        cub.Transform.Position = other.Transform.Position;
        cub.Require<NavAgent>().Speed = 0;
        world.Run(0.2f);
        Assert.Equal(stops ? null : goal, cub.Goal);
        if (!stops)
            return;

        // It sets off again at the end of its stay, for another spot.
        world.RunUntil(() => cub.Goal is not null, CubLocationTrigger.GetTime() + 20);
        // The wait above allows a fresh draw plus 20 seconds, at least 27, which outlasts even the
        // longest stay of 20.
        Assert.NotEqual(goal, cub.Goal);
    });

    [Fact]
    public void ACubBeforeACameraStandsAtTheFeedingSpotAndIsLetGoAmongTheOthers() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 1);
        CubController cub = Cub;
        Transform feeding = CubesManager.Instance!.GetFeedDestination()!.Transform;
        Assert.Equal(DestinationType.Feed, CubesManager.Instance.GetFeedDestination()!.Type);

        List<string> seen = [];
        foreach (CubesInteraction kind in Enum.GetValues<CubesInteraction>())
        {
            cub.InteractWithCub = true;
            cub.PlayWithCub(true, kind);
            world.Step(2);
            // A row holds the play, feed and treat cameras in that order, whether the cub is at
            // the spot, whether its agent is on, and what it plays.
            seen.Add($"{kind} {Cameras()} {Vector3.Distance(cub.Transform.Position, feeding.Position) < 0.01f} " +
                $"{cub.Require<NavAgent>().Enabled} {Playing(cub.Require<Animator>())}");
            // Cleared before the cub is let go, because no goal is chosen while it is set and the
            // next row expects one.
            cub.InteractWithCub = false;
            cub.PlayWithCub(false, kind);
            world.Step(2);
            Transform nursery = GameFamilySpawner.Instance!.SpawnCubsPoint!;
            seen.Add($"{kind} {Cameras()} {Vector3.Distance(cub.Transform.Position, nursery.Position) < 0.5f} " +
                $"{cub.Require<NavAgent>().Enabled} {cub.Goal is not null}");
        }

        Assert.Equal(
        [
            "PLAY True False False True False Idle", "PLAY False False False True True True",
            "FEED False True False True False Idle", "FEED False False False True True True",
            "TREAT False False True True False Idle", "TREAT False False False True True True",
        ], seen);

        string Cameras() => $"{cub.PlayCamera.IsActive} {cub.FeedCamera.IsActive} {cub.TreatCamera.IsActive}";
    });

    [Fact]
    public void ACubGoesToTheOtherOfTwoSpotsAndKeepsTheOnlyOne() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 1);
        CubController cub = Cub;
        CubesManager home = CubesManager.Instance!;
        Destination[] spots = [.. home.Destinations.Where(spot => spot.Type == DestinationType.Reachable)];
        // Exactly two reachable spots remain, so the next choice is forced: starting from spot 0
        // the visits are 0, 1, 0, 1.
        foreach (Destination spot in spots[2..])
            spot.Type = DestinationType.Unreachable;

        List<int> visits = [];
        for (int i = 0; i < 4; i++)
        {
            cub.ChangeDestination();
            visits.Add(Array.IndexOf(spots, cub.Goal));
        }

        Assert.Equal([visits[0], 1 - visits[0], visits[0], 1 - visits[0]], visits);

        // Nor does it choose while the player is dealing with it.
        cub.InteractWithCub = true;
        cub.ChangeDestination();
        cub.InteractWithCub = false;
        Assert.Equal(spots[visits[3]], cub.Goal);
        spots[1].Type = DestinationType.Unreachable;
        // The goal may still be the spot just closed; the first call then moves the cub to the
        // only one left, and the second shows that it stays there.
        cub.ChangeDestination();
        cub.ChangeDestination();
        Assert.Equal(spots[0], cub.Goal);
    });

    [Fact]
    public void ABlowPlaysByItsNumberAndEndsOnlyOnceItsStateIsLeftAndAnotherIsNotTakenMeanwhile() =>
        Isolated.Run(world =>
        {
            HomeLifeTests.GoHome(world, cubs: 1);
            CubController cub = Cub;
            cub.InteractWithCub = true;
            cub.Require<NavAgent>().Enabled = false;
            var driver = cub.Require<CubMateAnimatorController>();
            Animator animator = cub.Require<Animator>();
            List<string> seen = [];
            float started = 0;
            world.RunUntil(() => !animator.IsInTransition, 1);
            // Records whether the attack state is still playing when the end is announced, and
            // whether more than 0.4 seconds have passed since the blow.
            driver.OnAttackEnded += () =>
                seen.Add($"ended {animator.IsInOrEntering("Attack Melee")} {Time.Now - started > 0.4f}");
            for (int blow = 0; blow < 4; blow++)
            {
                started = Time.Now;
                driver.Attack(blow);
                // A second blow of another number, wrapping from 3 to 0, is asked for at once; had
                // it been taken, the state read below would be the wrong one.
                driver.Attack((blow + 1) % 4);
                world.RunUntil(() => animator.IsInTransition, 1);
                seen.Add(Playing(animator)!);
                // Each blow adds two entries, its state and its end, so blow 0 waits for a count
                // of 2 and blow 3 for 8.
                world.RunUntil(() => seen.Count == 2 * (blow + 1), 3);
            }

            Assert.Equal(
            [
                "Bite", "ended False True", "SwipeLeft", "ended False True", "SwipeRight", "ended False True",
                "SwimBite", "ended False True",
            ], seen);
        });

    [Fact]
    public void ACubSwimsWhereTheWaterIsTooDeepToWadeAndWalksOnOutOfIt() => Isolated.Run(world =>
    {
        HomeLifeTests.GoHome(world, cubs: 1);
        CubController cub = Cub;
        // Leaving the water could otherwise lead to a run by the dice; this way it has to be a
        // walk at 1.
        cub.IsAllowedToRun = false;
        var water = cub.GetInChildren<CubMateWaterSystem>()!;
        Animator animator = cub.Require<Animator>();
        NavAgent agent = cub.Require<NavAgent>();
        List<string> seen = [];
        world.RunUntil(() => !animator.IsInTransition, 1);
        // The water's enter and exit actions are called directly, so the cub need not be brought
        // to any water.
        foreach (Action step in (Action[])[water.OnEnterAction, water.OnExitAction])
        {
            step();
            world.RunUntil(() => animator.IsInTransition, 1);
            seen.Add($"{Playing(animator)} {agent.Speed}");
            world.RunUntil(() => !animator.IsInTransition, 1);
        }

        Assert.Equal(["Swim 0.9", "Walk 1"], seen);
    });

    private static (int, int, int) Rounded(Vector3 angles) =>
        ((int)MathF.Round(angles.X), (int)MathF.Round(angles.Y), (int)MathF.Round(angles.Z));

    /// <summary>
    /// During a transition this names the state being entered, so a command shows as soon as its
    /// blend begins; it is null when there is no state.
    /// </summary>
    private static string? Playing(Animator animator) =>
        (animator.IsInTransition ? animator.NextState : animator.CurrentState).State?.Name;
}
