/*
 * Checks where the game's cameras stand, look and zoom, by running a simulated world for set times
 * and comparing transforms with places worked out in the test. Tests of the fixed camera make an
 * Arena first and then find its SmoothFollow in the scene; tests of the free camera build their
 * own rig through FreeRig, which sets the component up before the world steps. Mouse input goes
 * from Drag to Post, which advances the world one step per event, and Bearing turns the result
 * into a compass angle. Attack cameras are observed through Swing, a small subclass that counts
 * how often it is told that it is in place. State such as RpgData.IsCameraFixed is static, so the
 * tests that depend on it set it before the camera or switch under test reads it.
 */
namespace Savannah.Game.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// The same check runs three times on one world: at rest, with the player scaled up to 1.3, and
    /// in combat. A camera that drew back for a larger animal or for a fight would fail the second
    /// or third.
    /// </summary>
    [Fact]
    public void TheFixedCameraKeepsItsPlaceBehindWhateverTheSizeOrTheFightAndLooksThreeMetresAhead() =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            SmoothFollow follow = Scenes.Find<SmoothFollow>()!;
            // Two seconds let the damping die out, so the check measures the resting place and not
            // the approach.
            world.Run(2);
            Transform target = follow.Target!;
            // Height and Distance are read once, before the scaling and the fight, so a change to
            // either of them during the test shows up as a wrong place.
            var behind = new Vector3(0, follow.Height, -follow.Distance);
            AssertInPlace();

            arena.Player.Transform.LocalScale = new Vector3(1.3f);
            world.Run(2);
            AssertInPlace();

            arena.Player.StartCombat();
            world.Run(2);
            AssertInPlace();

            void AssertInPlace()
            {
                Transform rig = follow.Transform;
                // The target is read afresh on each call, since scaling the player may move the
                // pivot; the boom's length stays as it was at the start.
                Vector3 place = target.Position + Turned(behind);
                Assert.True(Vector3.Distance(place, rig.Position) < 0.05f, $"{rig.Position}");
                Vector3 look = target.Position + target.Forward * 3 - rig.Position;
                // Rounding can push the dot product of two unit vectors just past 1, where Acos
                // gives NaN and the comparison below would fail for no real reason; the clamp
                // prevents that.
                float off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(look), rig.Forward), -1, 1));
                Assert.True(off * 180 / MathF.PI < 0.3f, $"{off * 180 / MathF.PI} degrees off");
            }

            // Only the target's yaw turns the boom, so a pitch or roll of the pivot must not swing
            // the expected place up or sideways.
            Vector3 Turned(Vector3 boom) => Quaternion.Euler(0, target.EulerAngles.Y, 0) * boom;
        });

    /// <summary>
    /// Measures how far the view lags after a short turn: the angle between the rig's forward and
    /// the point three metres ahead of the target has to be under 2 degrees by the time a player
    /// might tap again.
    /// </summary>
    [Fact]
    public void TheFixedCameraHasCaughtUpWithATappedTurnBeforeTheNextTap() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SmoothFollow follow = Scenes.Find<SmoothFollow>()!;
        world.Run(2);
        Transform target = follow.Target!;

        arena.Hold(Key.D, 0.15f);
        world.Run(0.25f);
        // Guards the check below: if the tap had not really turned the target, a camera that never
        // moved would pass as well.
        Assert.True(target.EulerAngles.Y > 15, $"{target.EulerAngles.Y} degrees turned");
        Vector3 look = target.Position + target.Forward * 3 - follow.Transform.Position;
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(look), follow.Transform.Forward), -1, 1));
        Assert.True(off * 180 / MathF.PI < 2, $"{off * 180 / MathF.PI} degrees behind");
    });

    [Fact]
    public void TheFixedCameraCutsToItsPlaceRatherThanSweepAcrossTheLandFromFarBehind() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SmoothFollow follow = Scenes.Find<SmoothFollow>()!;
        world.Run(1);
        Transform target = follow.Target!;
        var behind = new Vector3(0, follow.Height, -follow.Distance);

        // Sixty metres is far more than damping could cover in the next 0.05 seconds. At a fifth
        // of the way per 0.02 second step, three steps would still leave 0.8 ^ 3 of it, about 31
        // metres, so ending within half a metre needs a cut.
        arena.Player.Transform.Position += new Vector3(0, 0, -60);
        world.Run(0.05f);
        Assert.True(
            Vector3.Distance(target.Position + Turned(behind), follow.Transform.Position) < 0.5f,
            $"{target.Position} {follow.Transform.Position}");

        Vector3 Turned(Vector3 boom) => Quaternion.Euler(0, target.EulerAngles.Y, 0) * boom;
    });

    [Fact]
    public void FarFromTheOriginTheFixedCameraComesStraightToItsPlaceNotOnAnArcRoundTheOrigin() =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            SmoothFollow follow = Scenes.Find<SmoothFollow>()!;
            world.Run(1);
            // The target has no rotation, so the expected place is simply its position plus height
            // and minus distance along Z, with no boom to turn.
            var far = new SceneObject("Far") { Transform = { Position = new Vector3(0, 2, 1000) } };
            // The rig's rotation is zeroed to match the unturned target, so any sideways drift
            // measured later comes from the path of the position and not from a turn still being
            // made up.
            follow.Target = far.Transform;
            (follow.Transform.EulerAngles, follow.Enabled) = (Vector3.Zero, false);
            follow.Enabled = true;

            var place = new Vector3(0, 2 + follow.Height, 1000 - follow.Distance);
            // Thirty metres aside, a swing about the origin at a radius near 1000 would bulge from
            // the straight line by about 30 x 30 / (8 x 1000), or 0.11 metres. That is over ten
            // times the limit of 0.01 below.
            Vector3 start = place + Vector3.Right * 30;
            follow.Transform.Position = start;
            float offTheLine = 0;
            for (int frame = 0; frame < 3 * 60; frame++)
            {
                world.Step();
                Vector3 along = follow.Transform.Position - start, way = Vector3.Normalize(place - start);
                // Taking away the part of the movement that runs along the way leaves the part at
                // right angles to it, whose length is the distance off the line. The largest value
                // over the whole run is kept, as an arc is back on the line at its end.
                offTheLine = MathF.Max(offTheLine, (along - way * Vector3.Dot(along, way)).Length());
            }

            // Arrival is checked too, because a camera that stayed at the start would never leave
            // the line.
            Assert.True(Vector3.Distance(place, follow.Transform.Position) < 2, $"{follow.Transform.Position}");
            Assert.True(offTheLine < 0.01f, $"{offTheLine} m off the straight way");
        });

    // In each physics step the view makes up 2 x 0.02 of the way: after half a second 0.96 ^ 25 of it is left.
    // Put 3 metres aside, the camera makes up a fifth of the way in each physics step (the rig's damping of 10 x 0.02):
    // about 0.8 ^ 5 of it is left after a tenth of a second.
    [Fact]
    public void TheFixedCameraComesBackToItsPlaceByItsDamping() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SmoothFollow follow = Scenes.Find<SmoothFollow>()!;
        world.Run(2);
        // The resting place is taken from the settled camera itself, so the test depends on
        // neither the height nor the distance.
        Vector3 place = follow.Transform.Position;
        follow.Transform.Position = place + Vector3.Right * 3;
        world.Run(0.1f);
        // Dividing by the 3 metres gives the share still left. Five steps leave 0.33 and four
        // leave 0.41, so the range allows for one step fewer, while three (0.51) or six (0.26)
        // fall outside.
        Assert.InRange(Vector3.Distance(place, follow.Transform.Position) / 3, 0.3f, 0.45f);
    });

    // A target that is destroyed, as the animal's is when it is replaced, is let go for the player's.
    [Fact]
    public void TheFixedCameraLetsAGoneTargetGoForThePlayers() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SmoothFollow follow = Scenes.Find<SmoothFollow>()!;
        var stand = new SceneObject("Stand");
        follow.Target = stand.Transform;
        // One step with the stand as target makes the camera really follow it before it is
        // destroyed.
        world.Step();
        stand.Destroy();
        world.Run(0.1f);
        // Compared by reference: the camera must hold the player's own pivot, not merely something
        // at the same place.
        Assert.Same(arena.Player.PivotForFollowCamera, follow.Target);
    });

    [Fact]
    public void TheFixedCameraWidensItsViewDuringABoostAndStopsOneDegreeShortEitherWay() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SmoothFollow follow = Scenes.Find<SmoothFollow>()!;
        // The order matters: the narrowing pass starts from the widened view that the boosting
        // pass leaves behind.
        foreach (bool boosting in (bool[])[true, false])
        {
            float start = follow.Camera.FieldOfView, goal = boosting ? follow.RunFow : follow.DefaultFov;
            arena.Player.RPGSYS.IsRunning = boosting;
            world.Run(0.5f);
            // The share of the way left has the same sign whether the view widens or narrows, so
            // one range serves both passes. 0.96 ^ 25 is 0.36, and one step more or fewer gives
            // 0.35 or 0.375, still inside.
            Assert.InRange((goal - follow.Camera.FieldOfView) / (goal - start), 0.34f, 0.38f);
            world.Run(3.5f);
            float view = follow.Camera.FieldOfView;
            // The last step can carry the view slightly past the one-degree mark, by up to 4
            // percent of about a degree, or 0.04, which the tolerance of 0.1 takes in.
            Assert.Equal(boosting ? follow.RunFow - 1 : follow.DefaultFov + 1, view, 0.1f);
            world.Run(1);
            // Exact equality is meant here: the view has to stand still once it stops, not creep
            // on towards the goal.
            Assert.Equal(view, follow.Camera.FieldOfView);
        }
    });

    [Fact]
    public void ATeleportIsCoveredFromItsDarkestFrameUntilTheAnimalHasArrived() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        // The destination differs from the start in place and also in yaw, so the arrival checks
        // show that both are taken from it.
        Transform far = Scenes.Active.Add("Far", new Vector3(40, 1, -40)).Transform;
        far.Rotation = Quaternion.Euler(0, 70, 0);
        Sprite cover = ScreenFader.Instance!.Fader.FadeImage;
        List<TeleportPoint> told = [];
        // The points are collected rather than counted, so one comparison shows both that the
        // event came exactly once and that it carried the point asked for.
        RpgPlayerController.OnPlayerTeleported += told.Add;
        var point = new TeleportPoint(default, far);
        arena.Player.TeleportTo(point);
        world.Run(1.4f);
        // The cover is read before each step, so the frame at 1.4 seconds is included along with
        // the eleven after it. The player's move has to fall under this cover, for the assertions
        // after the loop expect it to be done.
        for (int frame = 0; frame < 12; frame++)
        {
            Assert.True(cover.SceneObject.IsActive && cover.Color.A > 0.8f, $"The land showed in frame {frame}.");
            world.Step();
        }

        Assert.Equal([point], told);
        Assert.Equal(0, Vector3.Distance(far.Position, arena.Player.Transform.Position), 0.1f);
        Assert.Equal(70, arena.Player.Transform.EulerAngles.Y, 0.5f);
        // By now the fade has to be over and the cover switched off, and the camera has to have
        // come along: within 10 metres of a spot more than 50 metres from the world's origin.
        world.Run(1.1f);
        Assert.False(cover.SceneObject.IsActive);
        Assert.True(Vector3.Distance(far.Position, GameController.Instance!.PlayerCamera!.Transform.Position) < 10);
    });

    [Fact]
    public void TheSwitchShowsTheCameraInUseAndClicksOverToTheOther() => Isolated.Run(world =>
    {
        GameContent.Install();
        // The flag is static and is set before the switch is added, as the first assertion expects
        // the switch to show the state it finds on starting.
        RpgData.IsCameraFixed = false;
        Sprite sprite = new SceneObject("Switch").Add<Sprite>();
        var choice =
            sprite.SceneObject.Add<CameraChooseController>(each => (each.Fixed, each.Free) = ("fixed", "free"));
        world.Step();
        Assert.Equal("free", sprite.SpriteName);

        SoundClip click = AudioConfig.GetSoundByName(AudioClipsKeys.Click)!.Clip;
        // One press has to do three things: flip the shared flag, change the sprite and start the
        // click sound.
        choice.OnPointerDown();
        Assert.Equal((true, "fixed"), (RpgData.IsCameraFixed, sprite.SpriteName));
        Assert.Contains(Scenes.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip == click);

        // Away, it no longer listens.
        choice.Enabled = false;
        // The flag changes back while the switch is disabled. A switch still listening would go to
        // "free", so the outdated "fixed" shows that it has let go.
        RpgData.IsCameraFixed = false;
        Assert.Equal("fixed", sprite.SpriteName);
    });

    // A least distance beyond the greatest makes the greatest one more than the least.
    [Theory]
    [InlineData(30, 25, 100, 31)]
    [InlineData(30, 25, 0, 30)]
    [InlineData(20, 20, 100, 20)]
    [InlineData(5, 25, 100, 25)]
    [InlineData(5, 25, 0, 5)]
    public void TheFreeCameraKeepsBetweenItsDistances(float least, float most, float asked, float kept) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            // The limits and the distance asked for are given in the set-up, so the camera meets
            // them when it starts. Equal limits count as valid: 20 and 20 hold 100 down to 20, not
            // to 21.
            FreePlayerCamera free =
                FreeRig(free => (free.MinDistance, free.MaxDistance, free.Distance) = (least, most, asked));
            world.Step(3);
            Assert.Equal(kept, free.Distance);
            Vector3 pivot = arena.Player.PivotForFollowCamera.Position;
            // The distance is also measured in the world, since the property could be limited
            // while the rig stood elsewhere.
            Assert.Equal(kept, Vector3.Distance(pivot, free.Transform.Position), 0.01f);
        });

    /// <summary>
    /// The way is 1 or -1, so multiplying by it brings both directions into the same range of about
    /// 30 degrees in a second. DeltaAngle takes the short way round, so passing north, as from 350
    /// to 20, counts as 30 and not -330.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void TheFreeCameraOrbitsOfItselfWhenAskedAndTheOtherWayWhenInverted(bool inverted, int way) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            FreePlayerCamera free = FreeRig(free =>
                (free.IsPermanentRotation, free.PermanentRotationSpeed, free.XInvert) = (true, 0.1f, inverted));
            // The first second lets the rig get to its orbit, so that the second one measures the
            // turning alone.
            world.Run(1);
            float before = Bearing(free);
            world.Run(1);
            float after = Bearing(free);
            Assert.InRange(Maths.DeltaAngle(before, after) * way, 25, 35);
        });

    // Once the press has gathered pace, 40 pixels across turn it 50 degrees (250 for 200), 20 down tilt it 12 degrees
    // (120 for 200), and four tenths of a notch of the wheel bring it 2 metres in; each way reversed by its switch.
    [Theory]
    [InlineData(false, 50, 32, 8)]
    [InlineData(true, -50, 8, 12)]
    public void TheFreeCameraIsDraggedAndZoomedByItsSpeeds(bool inverted, float turned, float pitch, float distance) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            // All three switches are set together, since turn, tilt and zoom can each be read
            // separately afterwards. The expected values start from a pitch of 20 and a distance
            // of 10: 20 + 12 and 10 - 2, or 20 - 12 and 10 + 2 when inverted.
            FreePlayerCamera free = FreeRig(free => (free.XInvert, free.YInvert, free.ZoomInvert) =
                (inverted, inverted, inverted));
            world.Run(1);
            float before = Bearing(free);
            Drag(world, new Vector2(40, -20));
            Assert.Equal(turned, Maths.DeltaAngle(before, Bearing(free)), 0.5f);
            Assert.Equal(pitch, free.Pitch, 0.01f);

            Post(world, InputEvent.Wheel(0.4f));
            Assert.Equal(distance, free.Distance, 0.01f);
            Vector3 pivot = arena.Player.PivotForFollowCamera.Position;
            Assert.Equal(distance, Vector3.Distance(pivot, free.Transform.Position), 0.01f);
            // Wherever the drag and the wheel have taken it, the camera must still face the pivot.
            // Two unit vectors 0.01 apart differ by a little over half a degree.
            Vector3 toAnimal = Vector3.Normalize(pivot - free.Transform.Position);
            Assert.Equal(0, Vector3.Distance(toAnimal, free.Transform.Forward), 0.01f);
        });

    // A drag goes at half its pace a quarter of a second after the press, and at its full pace from half a second.
    [Fact]
    public void TheFreeCameraTurnsSlowlyJustAfterThePress() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        FreePlayerCamera free = FreeRig(_ => { });
        world.Run(1);
        List<float> turns = [];
        // Both drags use one rig. The first ends with a release, so the second is a new press that
        // has to gather pace from the beginning.
        foreach (float held in (float[])[0.25f, 0.5f])
        {
            float before = Bearing(free);
            Drag(world, new Vector2(40, 0), held);
            turns.Add(Maths.DeltaAngle(before, Bearing(free)));
        }

        // Half of the full 50 degrees is 25. Posting the events takes steps of its own on top of
        // the quarter second held, so the turn may come out somewhat larger.
        Assert.InRange(turns[0], 23, 30);
        Assert.Equal(50, turns[1], 0.5f);
    });

    // Tilted far either way, it stops at 70 degrees looking down and at 20 looking up.
    [Theory]
    [InlineData(-200, 70)]
    [InlineData(200, -20)]
    public void TheFreeCameraTiltsNoFurtherThanItsLimits(float up, float pitch) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        FreePlayerCamera free = FreeRig(_ => { });
        world.Run(1);
        // At 120 degrees for 200 units the drag would take the pitch from 20 to 140 or to -100,
        // well past both limits, so the result is the limit itself.
        Drag(world, new Vector2(0, up));
        Assert.Equal(pitch, free.Pitch, 0.01f);
    });

    /// <summary>The compass bearing from the animal to a camera, in degrees.</summary>
    private static float Bearing(PlayerCamera camera)
    {
        // Needs a living player, as the pivot comes from its static instance. The level direction
        // decides the bearing, so tilt does not change it; it would have no meaning for a camera
        // straight above the pivot.
        Vector3 away = camera.Transform.Position - RpgPlayerController.Instance!.PivotForFollowCamera.Position;
        return Quaternion.Look(away.Flat).EulerAngles.Y;
    }

    /// <summary>Presses in the middle of the screen, holds still, then moves by a distance in canvas units and lets go.</summary>
    private static void Drag(TestWorld world, Vector2 units, float held = 1)
    {
        // The grip is in screen pixels, while the distance is given in canvas units and is
        // multiplied by the canvas scale below, so the same drag turns the camera equally at
        // another scale.
        Vector2 grip = Application.ScreenSize / 2;
        Post(world, InputEvent.PointerMove(grip));
        Post(world, InputEvent.PointerDown(grip));
        // Holding still is what lets the drag gather pace; the default of one second is well past
        // the half second needed for full pace.
        world.Run(held);
        Post(world, InputEvent.PointerMove(grip + units * Canvas.Scale));
        // The release is at the same point as the last move, so it adds no movement of its own.
        Post(world, InputEvent.PointerUp(grip + units * Canvas.Scale));
    }

    /// <summary>
    /// Queues one event and steps the world, so that it has been handled when the caller reads the
    /// camera and two events never share a step.
    /// </summary>
    private static void Post(TestWorld world, InputEvent input)
    {
        world.World.Input.Post(input);
        world.Step();
    }

    /// <summary>A free camera of its own, with its lens, set up before it starts.</summary>
    private static FreePlayerCamera FreeRig(Action<FreePlayerCamera> setUp)
    {
        var rig = new SceneObject("Rig");
        // The lens is hung on the rig before the free camera joins it. The type of the set-up
        // delegate is what tells Add which component to create.
        rig.AddChild("Lens").Add<Camera>();
        return rig.Add(setUp);
    }

    // Each time it takes over, the camera tells once that it is in place, also when it is there already.
    [Fact]
    public void AnAttackCameraTellsItIsInPlaceOnceForEachTakeOver() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        var victim = new SceneObject("Victim") { Transform = { Position = new Vector3(0, 1, 5) } };
        var lens = new SceneObject("Rig");
        lens.AddChild("Lens").Add<Camera>();
        lens.Add<FreePlayerCamera>();
        // The attack camera starts disabled beside a free camera on the same rig, and works only
        // between TakeOver and HandBack.
        Swing swing = lens.Add<Swing>(camera => camera.Enabled = false);

        List<int> told = [];
        for (int turn = 0; turn < 2; turn++)
        {
            swing.TakeOver(victim.Transform);
            world.Run(4);
            // The count runs on across both turns, so 1 then 2 means one call each time; 1 and 1
            // would mean that the second take-over stayed silent.
            told.Add(swing.Focused);
            swing.HandBack();
            world.Step();
        }

        Assert.Equal([1, 2], told);
    });

    // The fixed camera tells the attack cameras on its rig where the animal is. A victim beyond the animal, or level
    // with it, gets the camera on its left, one short of it on its right: 3 metres out and 2 up, looking level at the
    // victim. It is in place only once it has come there.
    [Theory]
    [InlineData(5, -3)]
    [InlineData(0, -3)]
    [InlineData(-5, 3)]
    public void AnAttackCameraStandsBesideTheVictimOnTheSideThatTheAnimalDecides(float z, float x) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            RpgData.IsCameraFixed = true;
            SmoothFollow follow = Scenes.Find<SmoothFollow>()!;
            Swing swing = follow.SceneObject.Add<Swing>(camera => (camera.Enabled, camera.Height) = (false, 2));
            world.Run(1);
            // Assigning the target to itself looks idle but is needed: the attack camera was added
            // after the target was first set, and setting it again is what passes the animal on to
            // it.
            follow.Target = follow.Target;
            Assert.Same(RpgPlayerController.Instance!.PivotForFollowCamera, swing.Animal);

            // The row's offset becomes a world position, measured from where the pivot really
            // stands.
            z += swing.Animal!.Position.Z;
            var victim = new SceneObject("Victim") { Transform = { Position = new Vector3(0, 1, z) } };
            swing.TakeOver(victim.Transform);
            world.Step();
            // One step after the take-over the camera is still on its way, so it must not have
            // reported yet.
            Assert.Equal(0, swing.Focused);
            world.Run(4);
            Transform camera = swing.Transform;
            Assert.Equal(1, swing.Focused);
            // The height is the victim's 1 plus the camera's 2. The look is purely sideways: from
            // x = -3 it faces right, from x = 3 left.
            Assert.Equal(0, Vector3.Distance(new Vector3(x, 3, z), camera.Position), 0.05f);
            Assert.Equal(0, Vector3.Distance(Vector3.Right * -MathF.Sign(x), camera.Forward), 0.01f);
        });

    // In place, the slash's camera tells the player to get ready for a second and a half of the frozen game, and only
    // then does the finishing move begin.
    [Fact]
    public void TheSlashCameraWarnsForOneAndAHalfSecondsBeforeTheMoveBegins() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SlashAttackGuiController overlay = FinishingOverlays.AddSlash(Scenes.Active);
        PlayerCamera rig = GameController.Instance!.PlayerCamera!;
        var slash = rig.SceneObject.Add<SlashAttackSideCamera>(camera => camera.Enabled = false);
        world.Step();
        MobAi victim = arena.AddAnimal(0, 3);
        arena.Player.OnExtraCoinsFeature(victim);
        // The pounce camera shares this rig, so it is disabled before the slash camera takes over,
        // lest both drive the same transform.
        rig.Require<PounceAttackCamera>().Enabled = false;
        slash.TakeOver(victim.Transform);

        SceneObject effects = GameController.Instance.EffectsCamera2D.SceneObject;
        // Timing starts when the message appears, so the time the camera takes to get into place
        // does not count.
        world.RunUntil(() => overlay.GetReadyMessage.IsActive);
        // 1.4 seconds and then 0.2 more enclose the second and a half from both sides: message
        // without effects before it, effects without message after.
        world.Run(1.4f);
        Assert.Equal((true, false), (overlay.GetReadyMessage.IsActive, effects.IsActive));
        world.Run(0.2f);
        Assert.Equal((false, true), (overlay.GetReadyMessage.IsActive, effects.IsActive));
    });

    /// <summary>
    /// The player is turned by 90 degrees and moved, so a follower that copied the whole transform
    /// would fail on its rotation.
    /// </summary>
    [Fact]
    public void AFollowerStandsWhereTheAnimalIsWithoutTurning() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Transform follower = new SceneObject("Follower").Add<PlayerPositionFollow>().Transform;
        arena.Player.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        arena.MoveTo(3, -4);
        Assert.Equal(0, Vector3.Distance(arena.Player.Transform.Position, follower.Position), 0.01f);
        Assert.Equal(Quaternion.Identity, follower.Rotation);
    });

    /// <summary>
    /// The least an attack camera needs to run: it does nothing on arrival but count, which lets
    /// the tests tell "not there yet" (0) from "told once" and "told again".
    /// </summary>
    private sealed class Swing : AbstractAttackCamera
    {
        public int Focused { get; private set; }

        protected override void CameraFocused() => Focused++;
    }
}
