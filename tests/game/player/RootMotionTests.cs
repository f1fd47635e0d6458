namespace Savannah.Game.Tests;

public sealed class RootMotionTests
{
    /// <summary>With 1 ahead or behind, a blow from exactly 60 or 120 degrees off the heading.</summary>
    private const float Root3 = 1.7320508f;

    [Fact]
    public void HoldingShiftStepsThroughTheGaitsOnABeat() => Isolated.Run(world =>
    {
        Animal animal = Create(world, _ => 0);
        (animal.SwapSpeed, animal.Shift) = (true, true);
        foreach ((float seconds, Ground gait) in new[] { (0.4f, Ground.Trot), (0.4f, Ground.Run), (0.2f, Ground.Walk) })
        {
            world.Run(seconds);
            Assert.Equal((int)gait, animal.GroundSpeed);
        }
    });

    // The animator's "Vertical" settles on the gait's value, one more with shift held; "Horizontal" doubles with it.
    [Theory]
    [InlineData(Ground.Walk, false, 1, 0.5f)]
    [InlineData(Ground.Walk, true, 2, 1)]
    [InlineData(Ground.Trot, false, 2, 0.5f)]
    [InlineData(Ground.Run, false, 3, 0.5f)]
    [InlineData(Ground.Run, true, 4, 1)]
    public void EachGaitSettlesOnItsOwnSpeedAndShiftAddsOne(Ground gait, bool shift, float speed, float direction) =>
        Isolated.Run(world =>
        {
            Animal animal = Create(world, _ => 0);
            (animal.Speed1, animal.Speed2, animal.Speed3, animal.Shift) =
                (gait == Ground.Walk, gait == Ground.Trot, gait == Ground.Run, shift);
            animal.Move(new Vector3(0.5f, 0, 1), direction: false);
            world.Run(3);
            Assert.Equal((speed, direction), (MathF.Round(animal.Speed, 1), MathF.Round(animal.Direction, 1)));
        });

    // Still and with no speed, an animal stands unless it jumps, is hurt, flies, is stunned, or is weary enough to lie
    // down, which the standing resets.
    [Theory]
    [InlineData("Jump")]
    [InlineData("Damaged")]
    [InlineData("Fly")]
    [InlineData("Stun")]
    [InlineData("Tired")]
    public void AnAnimalThatJumpsIsHurtFliesIsStunnedOrIsWearyIsNotStanding(string what) => Isolated.Run(world =>
    {
        Animal animal = Create(world, _ => 0);
        world.Run(1);
        Assert.True(animal.Stand);
        _ = what switch
        {
            "Jump" => animal.Jump = true,
            "Damaged" => animal.Damaged = true,
            "Fly" => animal.Fly = true,
            "Stun" => animal.Stun = true,
            _ => (animal.Tired = animal.GotoSleep) > 0,
        };
        world.Step();
        Assert.Equal((false, what == "Tired" ? 0 : animal.Tired), (animal.Stand, animal.Tired));
    });

    // On the move the animal turns by its turn speed in steps of 5 degrees a second, scaled by the player's
    // sensitivity, and the other way round going backwards; on the spot it turns as it would going forward.
    [Theory]
    [InlineData(0.2f, 1, 0.5f, 30)]
    [InlineData(0.2f, -1, 0.5f, -30)]
    [InlineData(0.2f, 0, 0.5f, 30)]
    [InlineData(0.1f, 1, 1, 30)]
    public void OnTheMoveItTurnsByItsTurnSpeedAndTheSensitivity(float x, float z, float sensitivity, float rate) =>
        Isolated.Run(world =>
        {
            RpgData.TurnSensitivity = sensitivity;
            Animal animal = Create(world, _ => 0);
            animal.Move(new Vector3(x, 0, z), direction: false);
            world.Run(1);
            float before = animal.Transform.EulerAngles.Y;
            world.Run(0.5f);
            Assert.Equal(rate / 2, Maths.DeltaAngle(before, animal.Transform.EulerAngles.Y), 1f);
        });

    // In a jump or a fall the animal turns a further 100 degrees a second at full stick, the other way round going
    // backwards; not while it flies or is stunned.
    [Theory]
    [InlineData("Jump", 1, 50)]
    [InlineData("Jump", -1, -50)]
    [InlineData("Fall", 1, 50)]
    [InlineData("Fall", -1, -50)]
    [InlineData("Stun", 1, 0)]
    [InlineData("Fly", 1, 0)]
    public void InTheAirItTurnsAHundredDegreesASecondUnlessItFliesOrIsStunned(string how, float z, float rate) =>
        Isolated.Run(world =>
        {
            Animal animal = how == "Jump" ? Create(world, _ => 0) : OnALedge(world);
            Animator animator = animal.Require<Animator>();
            world.Run(0.5f);
            if (how == "Jump")
            {
                animal.Jump = true;
                world.RunUntil(() => animator.CurrentState.HasTag("Jump"), 1);
                animal.Jump = false;
            }
            else
            {
                animal.Speed3 = true;
                animal.Move(Vector3.Forward, direction: false);
                world.RunUntil(() => animator.CurrentState.HasTag("Fall"), 5);
            }

            (animal.Stun, animal.Fly) = (how == "Stun", how == "Fly");
            animal.Move(new Vector3(0.5f, 0, z), direction: false);
            world.Step();
            float before = animal.Transform.EulerAngles.Y;
            world.Run(0.2f);
            Assert.True(animator.CurrentState.HasTag(how == "Jump" ? "Jump" : "Fall"));
            Assert.Equal(rate / 5, Maths.DeltaAngle(before, animal.Transform.EulerAngles.Y), 0.3f);
        });

    // Steered by a wish in the world, here by a body that faces east, the animal turns toward it by the angle to it in
    // radians times the sensitivity, and goes forward by its part ahead or behind; a wish longer than 1 counts as 1.
    // Facing up a slope of 20 degrees, the wish is flattened onto the slope line as the body sees it.
    [Theory]
    [InlineData(90, 0, 2, 0, 0, 1)]
    [InlineData(90, 0, 0.5f, 0, 0, 0.5f)]
    [InlineData(90, 0, 0, 1, -0.785f, 0)]
    [InlineData(90, 0, -0.6f, 0, 1.571f, 0.6f)]
    [InlineData(90, 0, 0.3f, -0.3f, 0.393f, 0.3f)]
    [InlineData(90, 0, 0, 0, 0, 0)]
    [InlineData(0, 20, 0, 1, 0, 0.72f)]
    public void AWishInTheWorldIsTurnedIntoTheAnimalsOwnTurnAndGoing(
        float yaw, float slope, float x, float z, float turn, float forward) => Isolated.Run(world =>
        {
            RpgData.TurnSensitivity = 0.5f;
            float grade = MathF.Tan(slope * Maths.DegreesToRadians);
            Animal animal = Create(world, north => north * grade);
            animal.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
            world.Run(0.5f);
            animal.Move(new Vector3(x, 0, z), direction: true);
            Assert.Equal((turn, 0, forward), (MathF.Round(animal.MovementAxis.X, 3), animal.MovementAxis.Y,
                MathF.Round(animal.MovementAxis.Z, 2)));
        });

    // On the move, steering toward a point turns the body by 40 degrees a second for each unit of turn that it asks.
    [Fact]
    public void SteeringTowardAPointTurnsByFortyDegreesASecondForEachUnitOfTurn() => Isolated.Run(world =>
    {
        RpgData.TurnSensitivity = 0.5f;
        Animal animal = Create(world, _ => 0);
        animal.TurnSpeed = 0;
        var input = animal.SceneObject.Add<TrellicInput>();
        input.StartWalking();
        world.Run(0.5f);
        for (int frame = 0; frame < 30; frame++)
        {
            input.SetDirection(new Vector3(1000, 0, 0));
            float before = animal.Transform.EulerAngles.Y;
            world.Step();
            float turned = Maths.DeltaAngle(before, animal.Transform.EulerAngles.Y);
            Assert.Equal(animal.Stand ? 0 : animal.MovementAxis.X * 40 / 60, turned, 0.01f);
        }

        Assert.False(animal.Stand);
        Assert.True(animal.Transform.EulerAngles.Y > 5);
    });

    // A tilted body eases back: on the ground toward the ground's slant, a fifth of the way each step of physics, so
    // that about a third of the tilt is left after five steps; in a fall, or nose down in a jump, upright at half that
    // pace. Nose up in a jump it is left as it is, also in a leap off a ledge.
    [Theory]
    [InlineData("Ground", 20, 0.35f)]
    [InlineData("Ground", -20, 0.35f)]
    [InlineData("Fall", 20, 0.62f)]
    [InlineData("Fall", -20, 0.62f)]
    [InlineData("Jump", 20, 0.62f)]
    [InlineData("Jump", -20, 1)]
    [InlineData("Leap", -20, 1)]
    public void ATiltedBodyEasesBackToTheGroundOrUpright(string how, float pitch, float left) => Isolated.Run(world =>
    {
        Animal animal = how is "Fall" or "Leap" ? OnALedge(world) : Create(world, _ => 0);
        Animator animator = animal.Require<Animator>();
        world.Run(0.5f);
        if (how != "Ground")
        {
            animal.Speed3 = true;
            animal.Move(Vector3.Forward, direction: false);
            world.RunUntil(() => animal.Transform.Position.Z > 1, 5);
        }

        if (how == "Fall")
        {
            world.RunUntil(() => animator.CurrentState.HasTag("Fall"), 5);
        }
        else if (how != "Ground")
        {
            animal.Jump = true;
            world.RunUntil(() => animal.IsInAir && animal.Fall == (how == "Leap"), 1);
            animal.Jump = false;
        }

        animal.Transform.Rotation = Quaternion.Euler(pitch, 0, 0);
        world.Run(0.1f);
        Assert.True(how is "Ground" or "Fall" || animal.IsJumping());
        Assert.InRange(Maths.DeltaAngle(0, animal.Transform.EulerAngles.X) / pitch, left - 0.07f, left + 0.07f);
    });

    // Uphill, a run settles a gait lower once the climb is half the steepest.
    [Theory]
    [InlineData(0.3f, 3)]
    [InlineData(0.7f, 2)]
    public void UphillARunSlowsByAGaitFromHalfTheSteepestClimb(float grade, float speed) => Isolated.Run(world =>
    {
        Animal animal = Create(world, z => z > 1 ? (z - 1) * grade : 0);
        animal.Speed3 = true;
        animal.Move(Vector3.Forward, direction: false);
        world.Run(2.5f);
        Assert.Equal(speed, animal.Speed, 0.1f);
    });

    // It swims from the moment its chest goes under the surface, and rises to float with its waterline there, the gap
    // closing by a tenth each step of physics. It wades out where the ground under its chest comes up to its body.
    [Fact]
    public void ItFollowsASlopeIntoDeepWaterSwimsAndWadesOutOnTheFarSide() => Isolated.Run(world =>
    {
        static float Valley(float z) => Math.Clamp(MathF.Abs(z - 18) * 0.25f - 3.5f, -3, 1);
        Animal animal = Create(world, Valley);
        var water = new SceneObject("Water") { Layer = Layers.Water };
        water.Transform.Position = Vector3.Down * 5;
        water.Add<BoxCollider>(slab => (slab.Size, slab.IsTrigger) = (new Vector3(120, 10, 120), true));
        animal.Speed2 = true;
        animal.Move(Vector3.Forward, direction: false);
        float afloat = -animal.Height + animal.WaterLine;

        WalkTo(3);
        Assert.True(animal.Transform.Forward.Y < -0.1f, "The body leans down the slope.");
        world.RunUntil(() => animal.Swim, 30);
        Assert.InRange(animal.PivotChest.Y, -0.1f, 0);
        float below = afloat - animal.Transform.Position.Y;
        world.Run(0.3f);
        Assert.InRange((afloat - animal.Transform.Position.Y) / below, 0.15f, 0.35f);
        WalkTo(18);
        Assert.True(animal.Swim && animal.Require<Animator>().IsInOrEntering("Swim"));
        world.Run(1);
        Assert.Equal(1, animal.Speed, 0.1f);
        Assert.Equal(afloat, animal.Transform.Position.Y, 0.03f);
        world.RunUntil(() => !animal.Swim, 30);
        Assert.InRange(Valley(animal.PivotChest.GetPivot.Z), afloat, afloat + 0.1f);
        WalkTo(40);
        Assert.False(animal.Swim);
        Assert.Equal(1, animal.Transform.Position.Y, 0.1f);

        void WalkTo(float z) => world.RunUntil(() => animal.Transform.Position.Z > z, 30);
    });

    [Fact]
    public void ItWillNotBackOverALedgeButFallsAndLandsGoingForward() => Isolated.Run(world =>
    {
        Animal animal = OnALedge(world);
        animal.Move(Vector3.Back, direction: false);
        world.Run(10);
        Assert.InRange(animal.Transform.Position.Z, -3, -1);
        Assert.Equal(0, animal.Transform.Position.Y, 0.1f);

        animal.Speed3 = true;
        animal.Move(Vector3.Forward, direction: false);
        world.RunUntil(() => animal.IsInAir);
        world.RunUntil(() => !animal.IsInAir);
        animal.Move(Vector3.Zero, direction: false);
        world.Run(4);
        Assert.Equal(-8, animal.Transform.Position.Y, 0.1f);
        Assert.Equal(0, animal.Body.Velocity.Length(), 0.01f);
        Assert.True(animal.Require<Animator>().ApplyRootMotion);
    });

    // Off the ledge the body is gravity's, and "IDFloat" stretches the legs for the drop of 8 m and draws them in as the
    // ground comes near. Down, the landing brakes it, and the clips move it again only as the landing ends.
    [Fact]
    public void AFallStretchesTheLegsAndTheLandingBrakesBeforeTheClipsMoveItAgain() => Isolated.Run(world =>
    {
        Animal animal = OnALedge(world);
        Animator animator = animal.Require<Animator>();
        RigidBody body = animal.Body;
        animal.Speed3 = true;
        animal.Move(Vector3.Forward, direction: false);
        world.RunUntil(() => animator.IsInOrEntering("Fall"), 5);
        world.Step();
        Assert.Equal((1, true, false, false, 0f), (animal.IdInt, animal.IsInAir, animator.ApplyRootMotion,
            body.FreezeHeight, body.Drag));
        Assert.Equal(8, animal.MaxHeight, 0.1f);
        Assert.InRange(Pose(), 0.01f, 0.2f);

        float stretched = 0;
        world.RunUntil(() =>
        {
            stretched = MathF.Max(stretched, Pose());
            return animator.IsInOrEntering("Recover");
        }, 5);
        Assert.InRange(stretched, 0.8f, 1);
        Assert.InRange(Pose(), 0, 0.4f);

        List<(float Time, bool ByClips, float Drag, bool Held)> landing = [];
        world.RunUntil(() =>
        {
            StateInfo state = animator.CurrentState.HasTag("Recover") ? animator.CurrentState : animator.NextState;
            if (state.HasTag("Recover"))
                landing.Add((state.NormalizedTime, animator.ApplyRootMotion, body.Drag, body.FreezeHeight));
            return !state.HasTag("Recover");
        }, 5);
        List<float> braking = [.. landing.Where(frame => frame.Time < 0.9f).Select(frame => frame.Drag)];
        Assert.All(landing, frame => Assert.Equal(frame.Time >= 0.9f, frame.ByClips));
        Assert.Contains(landing, frame => frame.ByClips);
        Assert.All(landing, frame => Assert.True(frame.Held));
        Assert.InRange(braking[0], 0.3f, 1);
        Assert.InRange(braking[^1], 2.85f, 3);
        Assert.Equal((0f, true, false, true), (body.Drag, animator.ApplyRootMotion, animal.IsInAir, body.FreezeHeight));

        float Pose() => animator.GetFloat(Animator.Hash("IDFloat"));
    });

    // Told that it is dead, a running animal falls from a standstill rather than with its legs still going.
    [Fact]
    public void DeathStopsTheLegsAtOnce() => Isolated.Run(world =>
    {
        Animal animal = Create(world, _ => 0);
        Animator animator = animal.Require<Animator>();
        animal.Speed3 = true;
        animal.Move(new Vector3(0.5f, 0, 1), direction: false);
        world.Run(2);
        int vertical = Animator.Hash("Vertical"), horizontal = Animator.Hash("Horizontal");
        Assert.True(animator.GetFloat(vertical) > 2 && animator.GetFloat(horizontal) > 0);

        animal.Death = true;
        world.Step(2);
        Assert.Equal(
            (0f, 0f, true),
            (animator.GetFloat(vertical), animator.GetFloat(horizontal), animator.IsInOrEntering("Death")));
        world.Run(0.5f);
        Assert.True(animal.Body.IsKinematic);
    });

    [Theory]
    [InlineData(0, -1, 1)]
    [InlineData(1, 0, -2)]
    [InlineData(-1, 2, 3)]
    [InlineData(0, 1, 0)]
    [InlineData(Root3, 1, -3)]
    [InlineData(-Root3, 1, 3)]
    [InlineData(Root3, -1, -2)]
    [InlineData(-Root3, -1, 2)]
    public void ABlowIsFeltOnTheSideThatItCameFrom(float x, float z, int side) => Isolated.Run(world =>
    {
        Animal animal = Create(world, _ => 0);
        world.Step(3);
        var middle = new Vector3(5, 1, 5);
        animal.GetDamaged(new DamageValues(middle, middle + new Vector3(x, 0, z), 1));
        world.RunUntil(() => animal.Require<Animator>().IsInOrEntering("Damage"), 1);
        world.Step();
        Assert.Equal((side, false, 2f), (animal.IdInt, animal.Damaged, animal.Life));

        // A blow while it still reels from the last one hurts, but starts no new reeling.
        world.RunUntil(() => animal.Require<Animator>().CurrentState.HasTag("Damage"), 1);
        world.Step();
        animal.GetDamaged(new DamageValues(Vector3.Zero, new Vector3(x, 0, z), 1));
        Assert.Equal((false, 1f), (animal.Damaged, animal.Life));
    });

    [Fact]
    public void AHitBoxHurtsOnceForEachAttackAndNoLifeLeftIsDeath() => Isolated.Run(world =>
    {
        Animal victim = Create(world, _ => 0), attacker = Spawn(Vector3.Right * 10);
        Prop.AddZone(victim.SceneObject, "Head", 0.3f, Vector3.Up);
        SceneObject hitBox = Prop.AddZone(attacker.SceneObject, "HitBox", 1, new Vector3(-10, 1, 0));
        hitBox.Add<MakeDamage>(box => box.DamageMultiplier = 4);
        (victim.Defense, attacker.AttackStrength) = (0.5f, 0.5f);

        foreach ((bool attacking, float life) in new[] { (false, 3f), (true, 1.5f), (true, 0f) })
        {
            hitBox.SetActive(false);
            world.Run(0.1f);
            attacker.Attacking(attacking);
            hitBox.SetActive(true);
            world.Run(0.5f);
            Assert.Equal((life, life == 0), (victim.Life, victim.Death));
        }

        Assert.True(victim.Require<Animator>().IsInOrEntering("Death"));
        Assert.False(victim.Require<CapsuleCollider>().Enabled);
    });

    // A hit box on no animal, such as a thorn bush, hurts at every touch, by its own multiplier less the defence.
    [Fact]
    public void AHitBoxOnNoAnimalHurtsAtEveryTouch() => Isolated.Run(world =>
    {
        Animal victim = Create(world, _ => 0);
        SceneObject thorns = Prop.AddZone(new SceneObject("Thorns"), "HitBox", 0.2f, Vector3.Up * 3);
        thorns.Add<MakeDamage>(box => box.DamageMultiplier = 0.75f);
        victim.Defense = 0.25f;

        foreach (float life in new[] { 2.5f, 2 })
        {
            thorns.Transform.Position = victim.Transform.Position + Vector3.Up * 0.6f;
            world.Run(0.2f);
            thorns.Transform.Position += Vector3.Up * 3;
            world.Run(0.2f);
            Assert.Equal(life, victim.Life);
        }
    });

    // Set above the ground the body drops onto it in one step; sunk into it, it rises smoothly.
    [Fact]
    public void ABodyAboveTheGroundDropsAtOnceAndOneBelowItRisesSmoothly() => Isolated.Run(world =>
    {
        Animal animal = Create(world, _ => 0);
        world.Run(1);
        Transform body = animal.Transform;
        body.Position = body.Position with { Y = 0.3f };
        world.Step(2);
        Assert.Equal(0, body.Position.Y, 0.01f);

        body.Position = body.Position with { Y = -0.2f };
        world.Step(2);
        Assert.InRange(body.Position.Y, -0.15f, -0.05f);
        world.Run(1);
        Assert.Equal(0, body.Position.Y, 0.01f);
    });

    // The height is kept over the ground under the hip, or under the chest where the hip finds none or only ground too
    // steep to stand on: set too high, the body drops onto its height at once, and then stays at its height above that
    // ground. The ground behind is level, or as steep as the tilt.
    [Theory]
    [InlineData(-0.6f, -0.2f, 0, 0, "Chest")]
    [InlineData(0.25f, 0.5f, 0, 0, "Hip")]
    [InlineData(0, 0, -0.1f, 0, "Hip")]
    [InlineData(0, 0, 0, 50, "Chest")]
    public void TheHipOrElseTheChestKeepsTheHeight(float gapFrom, float gapTo, float ahead, float tilt, string keeper) =>
        Isolated.Run(world =>
        {
            Animal animal = Create(world, _ => -8, standingAt: 0.2f);
            foreach ((float from, float to, float top) in new[] { (-10f, gapFrom, 0f), (gapTo, 10f, ahead) })
            {
                var slab = new SceneObject("Slab") { Layer = Layers.Ground };
                slab.Transform.Position = new Vector3(0, top - 0.5f, (from + to) / 2);
                slab.Add<BoxCollider>(box => box.Size = new Vector3(6, 1, to - from));
                if (from < 0 && tilt != 0)
                {
                    // Its face passes 0.3 m under the hip, rising behind.
                    slab.Transform.Rotation = Quaternion.Euler(tilt, 0, 0);
                    slab.Transform.Position = new Vector3(0, -0.3f, -0.4f) - slab.Transform.Up / 2;
                }
            }

            world.Step(2);
            Assert.Equal(0, animal.Transform.Position.Y, 0.01f);
            world.Run(1);
            Pivots pivot = keeper == "Hip" ? animal.PivotHip : animal.PivotChest;
            Assert.True(animal.FeelGround(pivot.GetPivot, pivot.Multiplier, out RayHit ground));
            Assert.Equal(animal.Height, ground.Distance, 0.01f);
            Assert.False(animal.Fall);
        });

    // The player's orders: a meal or a drink asks for its action, a boost runs and its end trots. Dead, the animal lies
    // still; brought back, it steps forward a little for a tenth of a second, which gets it up.
    [Fact]
    public void ThePlayersOrdersAskForActionsAndComingBackStepsForward() => Isolated.Run(world =>
    {
        Animal animal = Create(world, _ => 0);
        var input = animal.SceneObject.Add<TrellicPlayerInput>();
        Animator animator = animal.Require<Animator>();
        world.Step(3);
        input.Eat();
        Assert.Equal((true, 2), (animal.Action, animal.ActionID));
        world.RunUntil(() => input.IsEating, 1);
        input.Grab();
        Assert.Equal((true, 7), (animal.Action, animal.ActionID));
        world.RunUntil(() => animator.IsInOrEntering("Drink"), 1);
        input.StartRunning();
        Assert.Equal((false, false, true), (animal.Stand, animal.Speed2, animal.Speed3));
        input.StartWalking();
        Assert.Equal((false, true, false), (animal.Stand, animal.Speed2, animal.Speed3));
        input.ResetInput();
        Assert.Equal((false, false), (animal.Action, animal.Damaged));

        world.Step();
        Assert.False(input.IsGrabAnimPlaying);

        input.Die();
        world.Run(1);
        Assert.True(animator.IsInOrEntering("Death"));
        input.Ressurect();
        world.Step();
        Assert.Equal((false, true, 0.32f), (animal.Death, animal.Stand, animal.MovementAxis.Z));
        world.Run(0.15f);
        Assert.Equal(0, animal.MovementAxis.Z);
        world.RunUntil(() => animator.CurrentState.IsName("Idle"), 3);
        Assert.Equal((false, true), (animal.Body.IsKinematic, animal.Body.FreezeHeight));
    });

    // The player's buttons: the attack bites, the slash skill slashes and the pounce skill jumps.
    [Theory]
    [InlineData(VButtonType.SimpleAttack, "Bite")]
    [InlineData(VButtonType.SlashSkill, "Slash")]
    [InlineData(VButtonType.PounceSkill, "Jump")]
    public void ThePlayersButtonsBiteSlashAndJump(VButtonType button, string state) => Isolated.Run(world =>
    {
        Animal animal = Create(world, _ => 0);
        animal.SceneObject.Add<TrellicPlayerInput>();
        Animator animator = animal.Require<Animator>();
        world.Step(3);
        InputController.I.ButtonPressed(button);
        InputController.I.ButtonReleased(button);
        world.RunUntil(() => animator.CurrentState.IsName(state) || animator.NextState.IsName(state), 1);
    });

    // The run button toggles: pressed once the player's animal runs, pressed again it goes back to its trot.
    [Fact]
    public void TheRunButtonRunsAndPressedAgainTrots() => Isolated.Run(world =>
    {
        _ = new Arena(world, furnish: scene =>
            scene.Roots.Single(root => root.Name == "Loader").Require<LogicSceneLoader>().StandIn =
                new Template("Trellic", BuildPlayer));
        Animal animal = RpgPlayerController.Instance!.Require<Animal>();
        foreach (bool runs in new[] { true, false, true })
        {
            InputController.I.ButtonPressed(VButtonType.BoostSkill);
            world.Step(2);
            InputController.I.ButtonReleased(VButtonType.BoostSkill);
            world.Step(2);
            Assert.Equal((runs, !runs), (animal.Speed3, animal.Speed2));
        }
    });

    // A jump is in the air from a quarter of the way through, and over level ground, or ground a little lower, it lands
    // as it ends; over ground more than half a metre below the take-off it goes on into a fall.
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, -0.3f, false)]
    [InlineData(0, -0.8f, true)]
    [InlineData(2, -0.8f, true)]
    [InlineData(-2, -0.3f, false)]
    public void AJumpIsInTheAirFromItsQuarterAndLandsOnGroundNearItsOwn(float from, float below, bool falls) =>
        Isolated.Run(world =>
        {
            Animal animal = Create(world, z => from + (z > 0.3f ? below : 0));
            Animator animator = animal.Require<Animator>();
            world.Run(1);
            Assert.False(animal.IsJumping());
            animal.Jump = true;
            world.RunUntil(animal.IsJumping, 1);
            animal.Jump = false;
            world.RunUntil(() => animal.IsInAir, 1);
            Assert.InRange(animator.CurrentState.NormalizedTime, 0.25f, 0.3f);
            Assert.False(animal.Body.FreezeHeight);
            world.RunUntil(() => !animator.IsInOrEntering("Jump"), 2);
            Assert.Equal(falls, animator.IsInOrEntering("Fall"));
            Assert.False(animal.IsInAir && !falls);
        });

    // Left alone, the animal looks about and lies down on its third time standing idle, one short of its four, and
    // sleeps when its rest has counted four cycles: coming in, the rest counts twice, as a group and as a state.
    [Fact]
    public void LeftAloneTheAnimalLiesDownOnItsThirdIdleAndThenSleeps() => Isolated.Run(world =>
    {
        Animal animal = Create(world, _ => 0);
        Animator animator = animal.Require<Animator>();
        List<string> seen = [];
        float time = 0;
        world.RunUntil(() =>
        {
            string? state = new[] { "Idle", "Pause", "LieDown", "Rest", "Sleep" }
                .FirstOrDefault(name => animator.CurrentState.IsName(name));
            bool restsAgain = state == "Rest" && animator.CurrentState.NormalizedTime < time;
            if (state is not null && (seen.Count == 0 || seen[^1] != state || restsAgain))
                seen.Add(state);
            time = animator.CurrentState.NormalizedTime;
            return state == "Sleep";
        }, 120);
        Assert.Equal(["Idle", "Pause", "Idle", "Pause", "Idle", "LieDown", "Rest", "Rest", "Rest", "Sleep"], seen);
    });

    // Away from rooms no copy needs to be told which of the three bites is played, so the animator's "IDInt" stays.
    [Fact]
    public void AnOrderedBitePlaysAndAwayFromRoomsLeavesTheVariantAlone() => Isolated.Run(world =>
    {
        Animal animal = Create(world, _ => 0);
        var input = animal.SceneObject.Add<TrellicInput>();
        Animator animator = animal.Require<Animator>();
        world.Step(3);
        world.Dice.Load(0.99f, 0.99f, 0.99f);
        input.Attack();
        world.RunUntil(() => animator.IsInOrEntering("Attack Melee"), 1);
        Assert.Equal(animal.IdInt, animator.GetInteger(HashIDsAnimal.IDIntHash));
        Assert.NotEqual(3, animal.IdInt);

        // The bite arms the hit boxes for its strike.
        world.RunUntil(() => animal.IsAttacking, 1);
    });

    // A zone offers its action to whatever part of the animal comes into it, or only to its head; leaving, it takes the
    // action back.
    [Theory]
    [InlineData(false, 0.3f, 7)]
    [InlineData(true, 0.3f, -1)]
    [InlineData(true, 1, 7)]
    public void AnActionZoneOffersItsActionToTheHeadOrToAnyPart(bool headOnly, float height, int offered) =>
        Isolated.Run(world =>
        {
            Animal animal = Create(world, _ => 0);
            Prop.AddZone(animal.SceneObject, "Head", 0.2f, Vector3.Up);
            SceneObject zone = Prop.AddZone(new SceneObject("Pool"), "Bank", 0.2f, Vector3.Up * height);
            zone.Add<ActionZone>(action => (action.ID, action.HeadOnly) = (7, headOnly));
            world.Step(3);
            Assert.Equal(offered, animal.ActionID);

            zone.Transform.Position += Vector3.Right * 10;
            world.Step(3);
            Assert.Equal(-1, animal.ActionID);
        });

    [Fact]
    public void ASteeredAnimalTurnsRoundToReachAPointBehindIt() => Isolated.Run(world =>
    {
        Animal animal = Create(world, _ => 0);
        var input = animal.SceneObject.Add<TrellicInput>();
        var goal = new Vector3(6, 0, -12);
        input.StartWalking();
        Assert.Equal((false, true, false, false), (animal.Stand, animal.Speed1, animal.Speed2, animal.Speed3));
        input.StartRunning();
        Assert.Equal((false, false, false, true), (animal.Stand, animal.Speed1, animal.Speed2, animal.Speed3));
        input.StartTrot();
        Assert.Equal((false, false, true, false), (animal.Stand, animal.Speed1, animal.Speed2, animal.Speed3));
        world.RunUntil(() =>
        {
            input.SetDirection(goal);
            return Vector3.Distance(animal.Transform.Position, goal) < 1.5f;
        }, 20);

        (animal.Action, animal.Damaged, animal.Attack1) = (true, true, true);
        input.ResetInput();
        Assert.Equal((false, false, false), (animal.Action, animal.Damaged, animal.Attack1));
        world.RunUntil(() => animal.Stand, 3);
        (animal.Action, animal.Damaged, animal.Stand) = (true, true, false);
        input.Idle();
        Assert.Equal((false, false, true), (animal.Action, animal.Damaged, animal.Stand));
    });

    // A walker heads for its target along the way that its agent finds, wishing for the agent's velocity times its
    // speed, never more than a full stride; at the agent's stopping distance it stops and stands.
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3, 1)]
    public void AWalkerHeadsForItsTargetAtItsSpeedAndStopsThere(float speed, float forward) => Isolated.Run(world =>
    {
        LayGround(world, _ => 0);
        new SceneObject("Navigation").Add<NavSurface>(surface => surface.GroundLayers = LayerMask.Of(Layers.Ground));
        var target = new SceneObject("Target") { Transform = { Position = new Vector3(8, 0, 0) } };
        Animal animal = new Template("Walker", root =>
        {
            root.Layer = Layers.Player;
            TrellicBody.BuildWalker(root, Bolgriths.Female);
        }).Instantiate(Vector3.Zero, Quaternion.Identity).Require<Animal>();
        world.Step(2);
        var control = animal.Require<AnimalAIControl>();
        control.SetTarget(target.Transform, speed);

        // The body turns by its own steering, not at the pace at which the agent would turn it.
        world.Step(4);
        Assert.InRange(animal.Transform.EulerAngles.Y, 1, control.Agent.TurnSpeed * 4 * TestWorld.FrameLength);
        world.RunUntil(() => MathF.Abs(Maths.DeltaAngle(animal.Transform.EulerAngles.Y, 90)) < 5, 5);
        world.Step();
        Assert.Equal(forward, animal.MovementAxis.Z, 0.05f);
        world.RunUntil(() => animal.MovementAxis == Vector3.Zero, 30);
        Assert.InRange(control.Agent.RemainingDistance, 0.5f, control.Agent.StoppingDistance);
        world.RunUntil(() => animal.Stand, 3);
        world.Run(1);
        Vector3 stood = animal.Transform.Position;
        world.Run(1);
        Assert.InRange(Vector3.Distance(stood, target.Transform.Position), 0.2f, 1);
        Assert.Equal(stood, animal.Transform.Position);
        Assert.Equal(Vector3.Zero, animal.MovementAxis);
    });

    // In a room the owner's animal tells the others which of the three bites it plays, what it does and that it dies;
    // another player's copy keeps no controller of its own, and so its jump leaves its body to the room.
    [Fact]
    public void InARoomTheOwnerTellsItsBitesActionsAndDeathAndACopyIsOnlyAPuppet() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        LayGround(world, _ => 0);
        const string template = "Prefabs/RoomTrellic";
        Assets.RegisterTemplate(template, root =>
        {
            Build(root);
            var copies = root.Add<NetworkPlayerAnimator>();
            root.Add<NetworkView>(view =>
            {
                view.PlayerOwned = true;
                view.Observed.Add(copies);
            });
        });
        online.OpenRoom();
        var peer = new RoomPeer(online.AddPlayer().Rooms);
        List<CallRelayed> heard = [];
        peer.Rooms.ObjectMessage += message => heard.AddRange(message is CallRelayed call ? [call] : []);
        LoadingSceneController.IsMultiplayerScene = true;

        SceneObject mine = Room.Instantiate(template, Vector3.Zero, Quaternion.Identity)!;
        Animal animal = mine.Require<Animal>();
        var input = mine.Add<TrellicInput>();
        Animator animator = mine.Require<Animator>();
        world.Step(3);
        world.Dice.Load(0.99f, 0.99f, 0.99f);
        input.Attack();
        world.RunUntil(() => animator.GetInteger(HashIDsAnimal.IDIntHash) == 3, 1);
        world.Run(0.3f);
        input.ResetInput();

        // The order, held through the bite, is told only as the bite starts (the input sees the bite a frame late).
        (animal.ActionID, animal.Action) = (TrellicPlayerInput.ROAR, true);
        online.Await(() => heard.Exists(call => call.Name == "OnRemoteAction"));
        Assert.Equal([TrellicPlayerInput.ROAR], Told("OnRemoteAction"));
        Assert.Equal([3], Told("OnRemoteAttack"));
        Assert.InRange(heard.Count(call => call.Name == "OnRemoteAttack"), 1, 2);
        input.Die();
        online.Await(() => heard.Exists(call => call.Name == "OnRemoteDeath"));
        world.Run(1);
        Room.SetProperties(("after death", true));
        online.Await(() => peer.Rooms.Current!.Properties.Get("after death", false));
        Assert.Single(heard, call => call.Name == "OnRemoteDeath");

        int his = peer.Create(template, true, Vector3.Right * 5);
        online.Await(() => Room.FindView(his) is not null);
        SceneObject copy = Room.FindView(his)!.SceneObject;
        world.Step(2);
        Assert.Null(copy.Get<Animal>());
        peer.Call(his, "OnJump");
        online.Await(() => copy.Require<Animator>().IsInOrEntering("Jump"));
        world.Run(0.5f);
        Assert.Equal((true, false), (copy.Require<RigidBody>().FreezeHeight, copy.Require<RigidBody>().IsKinematic));

        object?[] Told(string name) => ValueCodec.Decode(heard.First(call => call.Name == name).Arguments)!;
    });

    /// <summary>
    /// An animal at the origin, facing north, on a ground whose height depends on how far north it is.
    /// </summary>
    private static Animal Create(TestWorld world, Func<float, float> heightAt, float? standingAt = null)
    {
        LayGround(world, heightAt);
        return Spawn(Vector3.Up * (standingAt ?? heightAt(0)));
    }

    private static void LayGround(TestWorld world, Func<float, float> heightAt)
    {
        GameContent.Install();
        var ground = new SceneObject("Ground") { Layer = Layers.Ground };
        ground.Add<TerrainCollider>(terrain => terrain.Field = HeightField.Generate(120, 2, (_, z) => heightAt(z)));
        world.Step();
    }

    /// <summary>An animal in the middle of a ledge 8 m high, 3 m from its edges.</summary>
    private static Animal OnALedge(TestWorld world)
    {
        Animal animal = Create(world, _ => -8, standingAt: 0);
        var ledge = new SceneObject("Ledge") { Layer = Layers.Ground };
        ledge.Transform.Position = Vector3.Down / 2;
        ledge.Add<BoxCollider>(box => box.Size = new Vector3(6, 1, 6));
        return animal;
    }

    private static Animal Spawn(Vector3 position) =>
        new Template("Animal", Build).Instantiate(position, Quaternion.Identity).Require<Animal>();

    private static void Build(SceneObject root)
    {
        root.Layer = Layers.Player;
        TrellicBody.Build(root, Bolgriths.Male);
        root.Add<Harmless>();
    }

    /// <summary>The player's own animal, built on the controller, that its buttons steer.</summary>
    private static void BuildPlayer(SceneObject root)
    {
        (root.Tag, root.Layer) = (RpgPlayerController.Tag, Layers.Player);
        CreatureModel model = TrellicBody.Build(root, Bolgriths.Male);
        root.Add<Stats>();
        root.Add<TrellicPlayerInput>();
        PlayerTemplates.MakePlayable(root, Bolgriths.Male, model);
    }
}
