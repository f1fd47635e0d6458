/*
 * Checks the care of a cub from the buttons of its details panel to the effects on meat, satiety,
 * joy, quests and reports. Care.Begin brings each test home with one chosen cub, and the test then
 * opens a care, posts pointer input or calls the controllers, and steps the world before reading
 * the result. Several tests gather short strings in a list, so that one assertion covers a whole
 * sequence. The numbers in them rest on frames of 1/60 s.
 */
namespace Savannah.Game.Tests;

/// <summary>Feeding a cub and playing with it: the close-up, the meat on its plate and the joy bar.</summary>
public sealed class CareTests
{
    [Fact]
    public void EachCareTakesTheHudsPlaceWithItsOwnPanelAndGoingBackBringsItAllBack() => Isolated.Run(world =>
    {
        Care care = Care.Begin(world);
        CubInteractionGuiController screen = CubInteractionGuiController.Instance!;
        CubDetailsGuiController details = CubDetailsGuiController.Instance!;
        SceneObject view = GameController.Instance!.PlayerCamera!.SceneObject;

        // A cub carried when its care begins is put down at once.
        RpgPlayerController player = RpgPlayerController.Instance!;
        // The cub has to be registered as grabbable before Grab can pick it up. State would add
        // "carried" to its text if the care left it in the player's hands.
        player.RegisterGrabbableObject(care.Cub.GetInChildren<Grabbable>()!);
        player.Grab();
        Assert.True(player.IsGrabbing);
        List<string> seen = [];
        foreach (Action start in (Action[])[details.FeedBtnAction, details.PlayBtnAction])
        {
            details.Open();
            start();
            world.Step();
            seen.Add(State());
            screen.Close();
            world.Step();
            seen.Add(State());
        }

        Assert.Equal(
        [
            "screen food back info; hud False details False bar False; cub True feed; view False name False",
            "; hud True details True bar True; cub False; view True name True",
            "screen joy back info; hud False details False bar False; cub True play; view False name False",
            "; hud True details True bar True; cub False; view True name True",
        ], seen);

        // Only the active parts of the screen are named, so a closed screen gives nothing before
        // the first semicolon.
        string State() =>
            string.Join(' ', new[]
                {
                    (screen.Root, "screen"), (screen.Food, "food"), (screen.ProgressBarRoot, "joy"),
                    (screen.BackButton, "back"), (screen.GeneralInfo, "info"),
                }.Where(part => part.Item1.IsActiveInHierarchy).Select(part => part.Item2)) +
            $"; hud {!RootController.Instance!.IsUiHided} details {details.IsOpened} " +
            $"bar {TotalProgressBarGuiController.Instance!.IsOpened}; cub {care.Cub.InteractWithCub}" +
            (care.Cub.FeedCamera.IsActive ? " feed" : "") + (care.Cub.PlayCamera.IsActive ? " play" : "") +
            $"; view {view.IsActive} name {care.Cub.NameLable!.IsActive}" + (player.IsGrabbing ? " carried" : "");
    });

    [Fact]
    public void APieceDroppedOnTheCubFeedsItAndTheNextIsServedUntilTheMeatRunsOut() => Isolated.Run(world =>
    {
        RpgData.MeatCount = 2;
        Care care = Care.Begin(world);
        SimpleQuestSystem quests = HomeLifeTests.AskFor("FeedCub");
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        reports.Clear();
        CubData cub = CubSystem.GetCubeById(0);

        // Its satiety holds still meanwhile.
        long later = TimelineUtils.CurrentTimeMilis() + TimeSpan.MillisecondsPerHour;
        (cub.HungerLevel, cub.HungerTime) = (0.2f, later);
        // The changed record is saved before the care begins, because the feeding is later judged
        // by the cub that GetCubeById returns.
        CubDatabase.SaveCub(cub);
        CubDetailsGuiController.Instance!.FeedBtnAction();
        world.Run(1.5f);
        FeedGuiController feeding = FeedGuiController.Instance!;
        // Two pieces are owned but one is served at a time, so the counter and the number of
        // active pieces differ.
        Assert.Equal(("2", 1), (feeding.Counter.Text, Pieces().Count));

        // Let go short of the cub, a piece slides back to its place on the plate in 0.8 s, and the cub stops begging.
        HamController piece = Pieces()[0];
        Vector3 home = piece.Transform.LocalPosition;
        Vector2 plate = piece.Require<Widget>().ScreenRect.Center;
        // 150 above the plate is short of the cub. The mouth is checked while the piece is still
        // held, since letting go ends the begging.
        Drop(plate, plate + new Vector2(0, 150), () =>
        {
            world.Run(0.5f);
            Assert.Equal("OpenMouth", Playing(care.Cub.Require<Animator>()));
        });

        // Each frame it closes a growing share of what is left: a tenth of a second leaves a little over half.
        float away = Vector3.Distance(piece.Transform.LocalPosition, home);
        world.Run(0.1f);
        Assert.InRange(Vector3.Distance(piece.Transform.LocalPosition, home) / away, 0.5f, 0.6f);
        world.Run(0.7f);
        // The piece must be back exactly, not just nearly, and a missed drop costs no meat.
        Assert.Equal((home, 2, "Idle"), (piece.Transform.LocalPosition, RpgData.MeatCount,
            Playing(care.Cub.Require<Animator>())));

        List<string> seen = [];
        for (int meal = 0; meal < 2; meal++)
        {
            Drop(plate, Mouth(), () => { });
            world.Step(2);
            // Each line gives the meat owned, the counter, the pieces on the plate, the satiety
            // and the quest's count. A meal adds about a third: 0.2, 0.533, 0.866.
            seen.Add($"{RpgData.MeatCount} {feeding.Counter.Text} {Pieces().Count} " +
                $"{CubSystem.GetCubeById(0).HungerLevel:0.000} {quests.GetItemCount("FeedCub")}");
        }

        // The last piece eaten leaves an empty plate; the cub is fed no more.
        Assert.Equal(["1 1 1 0.533 1", "0 0 0 0.866 2"], seen);
        Assert.Equal(["cubs_feed_btn", "cubs_eat_meat", "cubs_eat_meat"], reports);
        reports.Clear();
        // Called with no meat left, Eat must change nothing: no report, no meat below zero and no
        // more satiety.
        feeding.Eat();
        Assert.Empty(reports);
        Assert.Equal((0, 0.866f), (RpgData.MeatCount, MathF.Round(CubSystem.GetCubeById(0).HungerLevel, 3)));

        // Plays a whole drag through the input queue. The steps after each event let the game
        // handle it before the next is posted, and whileHeld runs between the move and the
        // release.
        void Drop(Vector2 from, Vector2 to, Action whileHeld)
        {
            world.World.Input.Post(InputEvent.PointerDown(from));
            world.Step(2);
            world.World.Input.Post(InputEvent.PointerMove(to));
            world.Step(2);
            whileHeld();
            world.World.Input.Post(InputEvent.PointerUp(to));
            world.Step();
        }

        // The point is half a unit above the cub's origin, projected through the main camera at
        // the moment of the call, so it must be asked for while the close-up is showing.
        Vector2 Mouth() => Camera.Main!.WorldToScreen(care.Cub.Transform.Position + Vector3.Up * 0.5f).AsVector2();
    });

    [Fact]
    public void EachPieceAddsHalfItsFrameToTheMealAndFromAFullMealEachOneIsCelebrated() => Isolated.Run(world =>
    {
        // More than the 81 pieces eaten below, so that the meat can't run out first.
        RpgData.MeatCount = 200;
        Care.Begin(world);
        FeedGuiController feeding = FeedGuiController.Instance!;
        CubInteractionGuiController screen = CubInteractionGuiController.Instance!;
        List<string> seen = [];

        // The first meal starts at 0.34: the 80th piece of a frame each brings it to 1.
        CubDetailsGuiController.Instance!.FeedBtnAction();
        world.Step();
        seen.Add($"{screen.ProgressBar.Value:0.00}");
        for (int piece = 1; piece <= 81; piece++)
        {
            int before = Celebrations();
            feeding.Eat();
            // A piece adds half of 1/60 s, or 1/120. After 79 pieces the bar stands at 0.34 +
            // 79/120 = 0.998, just short, and after 80 at 1.007. The 81st shows that a full bar
            // celebrates again with each piece.
            if (piece >= 79)
                seen.Add($"{piece}: {Celebrations() - before}");
        }

        // Later ones start at 0.3.
        screen.Close();
        world.Step();
        CubDetailsGuiController.Instance.FeedBtnAction();
        world.Step();
        seen.Add($"{screen.ProgressBar.Value:0.00}");
        Assert.Equal(["0.34", "79: 0", "80: 1", "81: 1", "0.30"], seen);

        // Effects from earlier pieces may still be there, so callers compare the count before and
        // after a piece.
        static int Celebrations() => Scenes.FindAll<SelfDestruct>().Count(effect => effect.SceneObject.Name == "Feast");
    });

    [Fact]
    public void HoldingFillsTheJoyBarAThirdASecondFromItsHeadStartAndLettingGoDrainsIt() => Isolated.Run(world =>
    {
        Care care = Care.Begin(world);
        SimpleQuestSystem quests = HomeLifeTests.AskFor("PlayWithCub");
        CubInteractionGuiController screen = CubInteractionGuiController.Instance!;
        var game = care.Cub.PlayCamera.Require<HappinessInteractionCameraController>();
        Animator animator = care.Cub.Require<Animator>();
        int completions = 0;
        // Counts the fills, so that a span can tell whether one happened within it.
        game.OnProgressBarCompleted += () => completions++;
        CubDetailsGuiController.Instance!.PlayBtnAction();

        // The bar moves 1/180 a frame. A press counts in its first frame and a release one frame
        // late: 0.3 + 60/180 = 0.633, then 1/180 more and 29/180 less give 0.478. The next 72
        // frames bring 0.878, and 22 more fill the bar.
        List<string> seen = [];
        Vector2 middle = Application.ScreenSize / 2;
        world.World.Input.Post(InputEvent.PointerDown(middle));
        Look(1);
        world.World.Input.Post(InputEvent.PointerUp(middle));
        Look(0.5f);
        world.World.Input.Post(InputEvent.PointerDown(middle));
        Look(1.2f);
        // The finger is still down, yet after the 22 frames that fill the bar the other 8 drain
        // it: 1 - 8/180 = 0.956.
        Look(0.5f);
        world.World.Input.Post(InputEvent.PointerUp(middle));
        Look(1.5f);

        // Full, it celebrates once and drains, whatever the finger does.
        Assert.Equal(
        [
            "0.633 Joy 0 False", "0.478 Idle 0 False", "0.878 Joy 0 False", "0.956 Leap 1 True", "0.456 Idle 0 True",
        ], seen);

        // Once drained it may fill again, and the next fill bursts anew.
        world.Run(1.6f);
        world.World.Input.Post(InputEvent.PointerDown(middle));
        // A fill from empty takes 3 s; the limit leaves a little over.
        world.RunUntil(() => completions == 2, 3.2f);
        world.Step();
        Assert.NotEqual(0, game.Particles.Require<ParticleEmitter>().Particles.Length);
        world.World.Input.Post(InputEvent.PointerUp(middle));
        Assert.Equal(2, quests.GetItemCount("PlayWithCub"));

        // A new game starts from the head start again.
        screen.Close();
        world.Step();
        Assert.False(game.Particles.IsActive);
        CubDetailsGuiController.Instance!.PlayBtnAction();
        world.Step();
        // One frame without a finger has already drained 1/180 from the head start.
        Assert.Equal(0.3f - 1f / 3 / 60, screen.ProgressBar.Value, 0.0005f);
        world.World.Input.Post(InputEvent.PointerDown(middle));
        world.Run(0.5f);
        // The tolerance covers that drained frame, about 0.006.
        Assert.Equal(0.3f + 0.5f / 3, screen.ProgressBar.Value, 0.01f);

        // Runs for a while and notes the bar, the cub's animation, whether a fill was completed in
        // that time (1 or 0) and whether the particles are on.
        void Look(float seconds)
        {
            int before = completions;
            world.Run(seconds);
            seen.Add($"{screen.ProgressBar.Value:0.000} {Playing(animator)} {Math.Sign(completions - before)} " +
                $"{game.Particles.IsActive}");
        }
    });

    [Fact]
    public void EachCameraFliesFromItsStartToItsFinishEachTimeItIsSwitchedOn() => Isolated.Run(world =>
    {
        Care care = Care.Begin(world);
        foreach (CubesInteraction kind in Enum.GetValues<CubesInteraction>())
        {
            SceneObject camera = kind switch
            {
                CubesInteraction.FEED => care.Cub.FeedCamera,
                CubesInteraction.PLAY => care.Cub.PlayCamera,
                _ => care.Cub.TreatCamera,
            };
            var flight = camera.Require<FlyingCamera>();
            float duration = flight.TransitionDuration;
            // The second round shows that switching the camera on again restarts the flight from
            // its start pose, not from where it ended.
            for (int time = 0; time < 2; time++)
            {
                care.Cub.PlayWithCub(true, kind);
                world.Step();
                // After a single step the camera is already two frames along, and that lead
                // remains at the halfway check.
                Assert.Equal(Along(2 * TestWorld.FrameLength / duration), camera.Transform.Position, Near);
                world.Run(duration / 2);
                Assert.Equal(Along(0.5f + (2 * TestWorld.FrameLength / duration)), camera.Transform.Position, Near);
                // The extra 0.1 s goes past the end of the flight, so the camera must also stay at
                // its finish.
                world.Run(duration / 2 + 0.1f);
                Assert.Equal(flight.FinishPose.Position, camera.Transform.Position, Near);
                Assert.True(Quaternion.Angle(flight.FinishPose.Rotation, camera.Transform.Rotation) < 0.1f);
                care.Cub.PlayWithCub(false, kind);
                world.Step();
            }

            Vector3 Along(float t) => Vector3.Lerp(flight.StartPose.Position, flight.FinishPose.Position, t);
        }
    });

    /// <summary>
    /// Takes points less than 0.01 apart as equal. Such nearness can't be hashed consistently, so
    /// the hash is the same for all and the distance decides.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near =
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 0.01f, _ => 0);

    /// <summary>
    /// During a blend the state being entered counts, so "Joy" is read as soon as the cub starts to
    /// change from "Idle".
    /// </summary>
    private static string? Playing(Animator animator) =>
        (animator.IsInTransition ? animator.NextState : animator.CurrentState).State?.Name;

    /// <summary>At home with one cub, picked in the family's list.</summary>
    private sealed record Care(CubController Cub)
    {
        public static Care Begin(TestWorld world)
        {
            // The home has to be loaded first, as the manager and the cub are looked up in its
            // scene. The only cub has the id 0.
            HomeLifeTests.GoHome(world, cubs: 1);
            CubesManager.Instance!.CurrentCubId = 0;
            return new Care(Scenes.Find<CubController>()!);
        }
    }

    /// <summary>
    /// Pieces that are hidden or disabled are left out, so the count is of those that the player
    /// can take.
    /// </summary>
    private static List<HamController> Pieces() =>
        Scenes.FindAll<HamController>().FindAll(piece => piece.IsActiveAndEnabled);
}
