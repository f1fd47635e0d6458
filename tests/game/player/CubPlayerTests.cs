using static Savannah.Game.Player.AnimalState;

namespace Savannah.Game.Tests;

/// <summary>The cub that a player may be in a room, played here on the test ground.</summary>
public sealed class CubPlayerTests
{
    // Turning on the spot shows as walking; a boost makes the walk a run. Let go, the cub stands.
    [Theory]
    [InlineData("", false, ANIMAL_IDLE, 0, false)]
    [InlineData("W", false, ANIMAL_WALKING, 1, false)]
    [InlineData("W", true, ANIMAL_RUNNING, 1, false)]
    [InlineData("S", false, ANIMAL_WALKING_BACK, -1, false)]
    [InlineData("SD", false, ANIMAL_WALKING_BACK, -1, true)]
    [InlineData("D", false, ANIMAL_WALKING, 0, true)]
    public void TheStickWalksBacksAndTurnsTheCub(string keys, bool boost, AnimalState state, int way, bool turns) =>
        Isolated.Run(world =>
        {
            Arena arena = Play(world);
            Transform cub = arena.Player.Transform;
            (Vector3 start, float heading) = (cub.Position, cub.EulerAngles.Y);
            if (boost)
                GeneralActions.Instance!.ToggleRunningState();
            // Each character names one key, so "SD" holds S and D together and an empty string
            // presses nothing.
            foreach (char key in keys)
                world.World.Input.Post(InputEvent.KeyDown(Enum.Parse<Key>($"{key}")));
            world.Run(1);

            Assert.Equal(state, arena.Player.Require<AnimalBehaviorTest>().State);
            // The dot product gives signed metres along the world's forward axis, so sideways
            // drift doesn't count and backing away comes out negative.
            float gone = Vector3.Dot(cub.Position - start, Vector3.Forward);
            // Multiplying by the way folds both directions into one test: backing to -1.5 with way
            // -1 gives 1.5, which passes, while going 1.5 forward gives -1.5 and fails.
            Assert.True(way == 0 ? MathF.Abs(gone) < 0.1f : gone * way > 1, $"went {gone}");
            // The comparison with 20 degrees binds before the equality, so a row that must not
            // turn fails on a larger turn just as a turning row fails on a smaller one.
            Assert.True(MathF.Abs(Maths.DeltaAngle(heading, cub.EulerAngles.Y)) > 20 == turns, "turned");

            foreach (char key in keys)
                world.World.Input.Post(InputEvent.KeyUp(Enum.Parse<Key>($"{key}")));
            world.Step(3);
            Assert.Equal(ANIMAL_IDLE, arena.Player.Require<AnimalBehaviorTest>().State);
        });

    [Fact]
    public void ABoostedCubOutrunsAWalkingOne() => Isolated.Run(world =>
    {
        Arena arena = Play(world);
        float walked = Distance(), ran;
        InputController.I.ButtonPressed(VButtonType.BoostSkill);
        world.Step();
        InputController.I.ButtonReleased(VButtonType.BoostSkill);
        ran = Distance();
        // The run must beat the walk by more than a fifth: after 3 m walked, 3.6 m would not be
        // enough.
        Assert.True(ran > walked * 1.2f, $"walked {walked}, ran {ran}");

        float Distance()
        {
            Vector3 start = arena.Player.Transform.Position;
            arena.Hold(Key.W, 1);
            return Vector3.Distance(start, arena.Player.Transform.Position);
        }
    });

    // A bite holds the cub to it until it is over; a dead cub heeds nothing until it is brought back.
    [Fact]
    public void ABiteHoldsTheCubAndADeadOneHeedsNothing() => Isolated.Run(world =>
    {
        Arena arena = Play(world);
        AnimalBehaviorTest cub = arena.Player.Require<AnimalBehaviorTest>();
        // W is never released in this test: it brings the walk back after the bite, and it makes
        // the dead cub's stillness mean that input is ignored.
        world.World.Input.Post(InputEvent.KeyDown(Key.W));
        world.Step(2);
        InputController.I.ButtonPressed(VButtonType.SimpleAttack);
        world.Step(2);
        InputController.I.ButtonReleased(VButtonType.SimpleAttack);
        world.Step(5);
        Assert.Equal((ANIMAL_ATTACKING, true), (cub.State, cub.IsAttacking));
        world.RunUntil(() => !cub.IsAttacking, 3);
        world.Step(2);
        Assert.Equal(ANIMAL_WALKING, cub.State);

        arena.Player.TakeDamage(9999);
        world.Step(2);
        Vector3 fell = arena.Player.Transform.Position;
        world.Run(1);
        Assert.Equal(ANIMAL_DEAD, cub.State);
        Assert.True(Vector3.Distance(fell, arena.Player.Transform.Position) < 0.1f);
    });

    // In a room the cub tells the copies of it what it does: every gait it shows, each bite and its death.
    [Fact]
    public void InARoomTheCubTellsItsCopiesWhatItDoes() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom(() =>
        {
            RpgData.MultiplayerCharacter = new OnlinePlayerDTO { Id = "7", Type = PlayerType.Cub, IsBoy = true };
            MultiplayerController.I!.Connect();
        });
        RoomClient peer = online.AddPlayer().Rooms;
        // Holds the name of the latest call relayed for this player's view; other messages leave
        // it as it was.
        string last = "";
        peer.ObjectMessage += message =>
            last = message is CallRelayed { Name: var name } call && call.ViewId == me.ViewId ? name : last;
        online.Await(() => last == "OnRemoteIdle");

        // Neighbouring rows expect different names, because a repeated one would be met at once by
        // the stale value of the row before.
        foreach ((Key[] keys, string told) in ((Key[], string)[])
            [([Key.W], "OnRemoteWalk"), ([], "OnRemoteIdle"), ([Key.S], "OnRemoteWalkBack"), ([Key.D], "OnRemoteWalk")])
        {
            foreach (Key key in keys)
                world.World.Input.Post(InputEvent.KeyDown(key));
            online.Await(() => last == told);
            foreach (Key key in keys)
                world.World.Input.Post(InputEvent.KeyUp(key));
            world.Step(2);
        }

        // The boost is switched on before W goes down, and W then stays held through the bite and
        // the death.
        GeneralActions.Instance!.ToggleRunningState();
        world.World.Input.Post(InputEvent.KeyDown(Key.W));
        online.Await(() => last == "OnRemoteRun");
        InputController.I.ButtonPressed(VButtonType.SimpleAttack);
        online.Await(() => last == "OnRemoteAttack");
        RpgPlayerController.Instance!.TakeDamage(9999);
        online.Await(() => last == "OnRemoteDeath");
    });

    private static Arena Play(TestWorld world) => new(world, furnish: scene =>
        scene.Roots.Single(root => root.Name == "Loader").Require<LogicSceneLoader>().StandIn =
            AppModel.ResourceManager.Load<Template>(LogicSceneLoader.CubPlayerPath));
}
