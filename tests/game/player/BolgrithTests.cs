namespace Savannah.Game.Tests;

/// <summary>The grown animal's body: its attacks, its gaits and turns, and how it leans to the ground.</summary>
public sealed class BolgrithTests
{
    // The slash button gives the rage attack and the pounce button the pounce, wherever the animal is; a bite in the
    // water is the swimming one, and on land one of three drawn at random.
    [Theory]
    [InlineData(VButtonType.SlashSkill, false, 0f, BolgrithAttack.Rage)]
    [InlineData(VButtonType.PounceSkill, true, 0f, BolgrithAttack.Pounce)]
    [InlineData(VButtonType.SimpleAttack, true, 0f, BolgrithAttack.Swimming)]
    [InlineData(VButtonType.SimpleAttack, false, 0f, BolgrithAttack.FirstBite)]
    [InlineData(VButtonType.SimpleAttack, false, 0.99f, BolgrithAttack.ThirdBite)]
    public void EachButtonStartsItsAttack(VButtonType button, bool swimming, float dice, BolgrithAttack attack) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            if (swimming)
            {
                arena.MoveTo(0, 16);
                arena.Hold(Key.W, 4);
                Assert.True(arena.Player.IsSwimming);
            }

            world.Dice.Load(dice);
            Assert.Equal(attack, Press(world, button));
            Assert.True(arena.Player.Require<Animator>().IsInOrEntering("Attack Melee"));
        });

    [Fact]
    public void ABiteWaitsForTheAttackUnderWayButARageOrAPounceCutsIn() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        Assert.Equal(BolgrithAttack.Rage, Press(world, VButtonType.SlashSkill));
        world.Step(5);
        Assert.Equal(BolgrithAttack.Rage, Press(world, VButtonType.SimpleAttack));
        Assert.Equal(BolgrithAttack.Pounce, Press(world, VButtonType.PounceSkill));
        Assert.Equal(BolgrithAttack.Rage, Press(world, VButtonType.SlashSkill));
    });

    // Backing, the animal turns against the stick, as a car does; with the stick only to the side it turns where it
    // stands and its legs keep still.
    [Theory]
    [InlineData(Key.W, 1, 1, "Walk")]
    [InlineData(Key.S, -1, -1, "WalkBack")]
    [InlineData(null, 1, 0, "Idle")]
    public void TheAnimalTurnsWithTheStickAndAgainstItWhenBacking(Key? ahead, int turn, int way, string state) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            Transform animal = arena.Player.Transform;
            Vector3 start = animal.Position;
            float heading = animal.EulerAngles.Y;
            foreach (Key key in ahead is { } pressed ? [pressed, Key.D] : (Key[])[Key.D])
                world.World.Input.Post(InputEvent.KeyDown(key));
            world.Run(1);

            Assert.True(arena.Player.Require<Animator>().IsInOrEntering(state), state);
            float turned = Maths.DeltaAngle(heading, animal.EulerAngles.Y);
            Assert.True(turned * turn > 20, $"turned {turned}");
            float gone = Vector3.Dot(animal.Position - start, Vector3.Forward);
            Assert.True(way == 0 ? MathF.Abs(gone) < 0.1f : gone * way > 0.5f, $"went {gone}");

            // Let go, it stands where it is.
            foreach (Key key in ahead is { } held ? [held, Key.D] : (Key[])[Key.D])
                world.World.Input.Post(InputEvent.KeyUp(key));
            world.Run(0.5f);
            Vector3 stopped = animal.Position;
            world.Run(0.5f);
            Assert.True(arena.Player.Require<Animator>().IsInOrEntering("Idle"));
            Assert.True(Vector3.Distance(stopped, animal.Position) < 0.05f);
        });

    // An axis counts only past a tenth of its throw: a walking animal given less stops, and one at rest turns where it
    // stands. The input is held between the frames, where the physics steps read it, as a stick barely pushed would
    // give it.
    [Theory]
    [InlineData(0, 0.1f, true, "Idle", 0, false)]
    [InlineData(0, -0.1f, true, "Idle", 0, false)]
    [InlineData(0.1f, 0, true, "Idle", 0, false)]
    [InlineData(0, 0.11f, false, "Walk", 1, false)]
    [InlineData(0, -0.11f, false, "WalkBack", -1, false)]
    [InlineData(-0.11f, 0, false, "Idle", 0, true)]
    [InlineData(0.5f, 0.1f, false, "Idle", 0, true)]
    [InlineData(0.5f, -0.1f, false, "Idle", 0, true)]
    public void AnAxisCountsOnlyPastATenth(
        float horizontal, float vertical, bool walking, string state, int way, bool turns) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Transform animal = arena.Player.Transform;
        BolgrithAnimal body = arena.Player.Require<BolgrithAnimal>();
        Drive(0, walking ? 1 : 0, 30);
        (Vector3 start, float heading) = (animal.Position, animal.EulerAngles.Y);
        Drive(horizontal, vertical, 90);

        Assert.True(arena.Player.Require<Animator>().IsInOrEntering(state), state);
        float gone = Vector3.Dot(animal.Position - start, Vector3.Forward);
        Assert.True(way == 0 ? MathF.Abs(gone) < 0.25f : gone * way > 0.5f, $"went {gone}");
        float turned = MathF.Abs(Maths.DeltaAngle(heading, animal.EulerAngles.Y));
        Assert.True(turns ? turned > 1 : turned < 0.01f, $"turned {turned}");

        void Drive(float across, float ahead, int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                (body.HorizontalInput, body.VerticalInput) = (across, ahead);
                world.Step();
            }
        }
    });

    // Falling, the animal turns with the stick but makes no way with it, and walks on once it has landed.
    [Fact]
    public void AFallingAnimalTurnsButMakesNoWay() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Transform animal = arena.Player.Transform;
        animal.Position = new Vector3(0, 12, 0);
        world.Step();
        (Vector3 start, float heading) = (animal.Position, animal.EulerAngles.Y);
        world.World.Input.Post(InputEvent.KeyDown(Key.W));
        world.World.Input.Post(InputEvent.KeyDown(Key.D));
        world.Run(0.8f);
        Assert.True(animal.Position.Y < start.Y - 1 && animal.Position.Y > 3, $"fell to {animal.Position.Y}");
        Assert.True((animal.Position - start).Flat.Length() < 0.05f, $"went {(animal.Position - start).Flat}");
        Assert.True(Maths.DeltaAngle(heading, animal.EulerAngles.Y) > 20, "to turn");

        world.World.Input.Post(InputEvent.KeyUp(Key.D));
        world.Run(0.3f);
        Assert.True(animal.Position.Y > 3 && (animal.Position - start).Flat.Length() < 0.05f, "to fall straight down");
        world.Run(3);
        Assert.True((animal.Position - start).Flat.Length() > 1, "to walk once landed");
    });

    // On the slope down to the lake the body leans forward with the ground.
    [Fact]
    public void TheAnimalLeansDownTheSlope() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        arena.MoveTo(0, 13);
        world.Run(2);
        float slope = MathF.Atan(0.2f) * 180 / MathF.PI;
        Assert.Equal(slope, Maths.DeltaAngle(0, arena.Player.Transform.EulerAngles.X), 1.5f);
    });

    // A boost quickens the animation by half, and its end gives back the speed that the animal had.
    [Fact]
    public void ABoostPlaysTheClipsHalfAsFastAgainAndRunsOnTheStick() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Animator animator = arena.Player.Require<Animator>();
        float speed = animator.Speed;
        GeneralActions.Instance!.ToggleRunningState();
        Assert.Equal(speed * 1.5f, animator.Speed, 0.001f);
        world.World.Input.Post(InputEvent.KeyDown(Key.W));
        float ran = Pace();
        Assert.True(animator.IsInOrEntering("Run") && arena.Player.IsRunning);

        GeneralActions.Instance.ToggleRunningState();
        float walked = Pace();
        Assert.Equal(speed, animator.Speed, 0.001f);
        Assert.True(animator.IsInOrEntering("Walk"));
        Assert.True(ran > walked * 1.2f, $"ran {ran}, walked {walked}");

        // The way made in the second half of a second, once the gait has settled.
        float Pace()
        {
            world.Run(0.5f);
            Vector3 from = arena.Player.Transform.Position;
            world.Run(0.5f);
            return Vector3.Distance(from, arena.Player.Transform.Position);
        }
    });

    // The body leans with the ground, no further forward than 21 degrees nor to the side than 45, and in the water not
    // to the side at all; falling, it rights itself. Its heading is its own.
    [Theory]
    [InlineData(10, 0, true, 10, 0)]
    [InlineData(60, 0, true, 21, 0)]
    [InlineData(-60, 0, true, -21, 0)]
    [InlineData(0, 30, true, 0, 30)]
    [InlineData(0, -60, true, 0, -45)]
    [InlineData(0, 30, false, 0, 0)]
    public void TheBodyLeansWithTheGroundWithinItsLimits(
        float pitch, float roll, bool followsRoll, float leansForward, float leansAside) => Isolated.Run(world =>
    {
        BolgrithAlign align = new SceneObject("Animal").Add<BolgrithAlign>();
        Vector3 normal = Quaternion.Euler(pitch, 0, roll) * Vector3.Up;
        for (int frame = 0; frame < 600; frame++)
        {
            align.Align(normal, followsRoll);
            world.Step();
        }

        Vector3 leaning = align.Transform.EulerAngles;
        Assert.Equal(
            (leansForward, 0, leansAside),
            (MathF.Round(Maths.DeltaAngle(0, leaning.X)), MathF.Round(Maths.DeltaAngle(0, leaning.Y)),
                MathF.Round(Maths.DeltaAngle(0, leaning.Z))));

        align.Transform.Rotation = Quaternion.Euler(leaning with { Y = 70 });
        for (int frame = 0; frame < 600; frame++)
        {
            align.AlignFallingRotation();
            world.Step();
        }

        Assert.True(Quaternion.Angle(Quaternion.Euler(0, 70, 0), align.Transform.Rotation) < 0.5f);
    });

    // In a room the copies of the animal are told of each new state once, however long it is held, and of every attack.
    [Fact]
    public void ARoomHearsOfEachNewStateOnceAndOfEveryAttack() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        RoomClient peer = online.AddPlayer().Rooms;
        List<(string Name, int Value)> heard = [];
        peer.ObjectMessage += message =>
        {
            if (message is CallRelayed { Name: "SetTriggerRpc" or "SetAttackRpc" } call && call.ViewId == me.ViewId
                && ValueCodec.Decode(call.Arguments) is [int value])
                heard.Add((call.Name, value));
        };
        Transform animal = me.Transform;
        Vector3 start = animal.Position;
        online.Await(() => heard.Count == 0 || heard[^1].Value == BolgrithAnimatorController.StartIdle);
        heard.Clear();

        world.World.Input.Post(InputEvent.KeyDown(Key.W));
        online.Await(() => Vector3.Distance(start, animal.Position) > 3);
        world.World.Input.Post(InputEvent.KeyUp(Key.W));
        online.Await(() => heard.Contains(("SetTriggerRpc", BolgrithAnimatorController.StartIdle)));
        Assert.Equal(
            [
                ("SetTriggerRpc", BolgrithAnimatorController.StartWalk),
                ("SetTriggerRpc", BolgrithAnimatorController.StartIdle),
            ],
            heard);

        heard.Clear();
        InputController.I.ButtonPressed(VButtonType.PounceSkill);
        world.Step();
        InputController.I.ButtonReleased(VButtonType.PounceSkill);
        online.Await(() => heard.Count > 0);
        Assert.Equal(("SetAttackRpc", (int)BolgrithAttack.Pounce), heard[0]);
    });

    /// <summary>Presses an action button for a frame, and gives the attack that the animator is then told of.</summary>
    private static BolgrithAttack Press(TestWorld world, VButtonType button)
    {
        InputController.I.ButtonPressed(button);
        world.Step();
        InputController.I.ButtonReleased(button);
        world.Step(2);
        Animator animator = RpgPlayerController.Instance!.Require<Animator>();
        return (BolgrithAttack)animator.GetInteger(BolgrithAnimatorController.AttackId);
    }
}
