/*
 * Checks how the animal wades, swims and drinks and how the cameras behave, by posting input and
 * running simulated time in a separate world for each test. The Arena is built first, since the
 * player, the ground and the cameras are looked up once it stands. The ground falls as Z grows and
 * the water's surface lies at Y = 0, so W takes an unturned animal in and S brings it out.
 * Positions come out of the simulation, so they are compared with ranges or tolerances.
 */
namespace Savannah.Game.Tests;

public sealed class MovementTests
{
    [Fact]
    public void TheAnimalWadesThenSwimsAndReportsEachChangeOnce() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Transform animal = arena.Player.Transform;
        List<SwimState> changes = [];
        // Listening starts before the move, so a false change while the animal settles on the bank
        // is caught too.
        arena.Player.BEHAVIOR.OnSwimStateChanged += changes.Add;

        arena.MoveTo(0, 16);
        world.Run(1);
        Assert.Empty(changes);
        Assert.Equal(Arena.HeightAt(16), animal.Position.Y, 0.15f);

        arena.Hold(Key.W, 4);
        Assert.True(arena.Player.IsSwimming);
        Assert.InRange(animal.Position.Y, -0.4f, -0.1f);
        RigidBody body = arena.Player.Require<RigidBody>();
        Assert.False(body.UseGravity);

        arena.Hold(Key.S, 5);
        // Comparing the whole list fails on a repeated or swapped change as well as on a missing
        // one.
        Assert.Equal([SwimState.StartSwim, SwimState.EndSwim], changes);
        Assert.True(animal.Position.Y > 0 && body.UseGravity);
    });

    // A bigger animal wades deeper before it swims, and floats deeper, each in proportion to its size.
    [Theory]
    [InlineData(0.7f)]
    [InlineData(1.5f)]
    public void HowDeepTheAnimalWadesAndFloatsGoesByItsSize(float size) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Transform animal = arena.Player.Transform;
        animal.LocalScale = Vector3.One * size;
        arena.MoveTo(0, 14);
        Transform head = arena.Player.SceneObject.GetAllInChildren<Marker>()
            .First(marker => marker.Tag == BolgrithAnimal.HeadPivotTag).Transform;

        world.World.Input.Post(InputEvent.KeyDown(Key.W));
        // Stopping as soon as swimming begins catches the depth of the change itself. W is never
        // released, so the animal goes on into deeper water for the floating check.
        world.RunUntil(() => arena.Player.IsSwimming, 10);
        // Dividing by the size lets one range fit both rows: at 1.5 the ground under the head lies
        // 0.9 to 1.035 deep, at 0.7 only 0.42 to 0.483.
        Assert.InRange(-Arena.HeightAt(head.Position.Z) / size, 0.6f, 0.69f);
        world.Run(3);
        Assert.InRange(animal.Position.Y / size, -0.27f, -0.23f);
    });

    // Water under the hip keeps the animal afloat only with its head under the surface, where the head's ray meets
    // the bottom; standing on the bank with its hind legs in the water, it stands.
    [Fact]
    public void WaterUnderTheHipFloatsTheAnimalOnlyWithItsHeadUnderTheSurface() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Transform animal = arena.Player.Transform;
        // Turned about, the animal has its head towards the bank and its hind legs towards the
        // deep water.
        animal.Rotation = Quaternion.Euler(0, 180, 0);
        arena.MoveTo(0, 15.4f);
        world.Run(1);
        Assert.False(arena.Player.IsSwimming);

        animal.Rotation = Quaternion.Identity;
        arena.MoveTo(0, 16);
        arena.Hold(Key.W, 4);
        Assert.True(arena.Player.IsSwimming);

        Transform head = arena.Player.SceneObject.GetAllInChildren<Marker>()
            .First(marker => marker.Tag == BolgrithAnimal.HeadPivotTag).Transform;
        head.LocalPosition = head.LocalPosition with { Y = -0.5f };
        animal.Position = animal.Position with { Z = 22 };
        world.Run(3);
        // This proves that the lowered head really is under water; otherwise the checks below
        // would pass without trying that case.
        Assert.True(head.Position.Y < 0);
        Assert.True(arena.Player.IsSwimming);
        Assert.InRange(animal.Position.Y, -0.4f, -0.1f);
    });

    [Fact]
    public void TheAnimalPutsItsHeadDownToDrinkWhileSwimming() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        arena.MoveTo(0, 16);
        arena.Hold(Key.W, 4);
        Assert.True(arena.Player.IsSwimming);

        arena.Player.Drink();
        world.Run(0.5f);
        Assert.True(arena.Player.BEHAVIOR.IsEating);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraStaysOverTheLandAndInFrontOfAWall(bool isFixed) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgData.IsCameraFixed = isFixed;
        // A camera that the scene lacks is skipped, so the same two lines serve both rows.
        Scenes.Find<FreePlayerCamera>()?.Pitch = -60;
        Scenes.Find<SmoothFollow>()?.Height = -5;
        world.Run(2);
        Transform lens = Camera.Main!.Transform;
        Assert.True(lens.Position is { Y: > 1.3f, Z: < -2.9f }, $"{lens.Position}");

        // The wall fills Z from -2.9 to -2.5. The lens stood behind it, so it has to come in past
        // the near face.
        var wall = new SceneObject("Wall") { Layer = Layers.Obstacle, Transform = { Position = new(0, 0, -2.7f) } };
        wall.Add<BoxCollider>(box => box.Size = new Vector3(10, 10, 0.4f));
        world.Run(1);
        Assert.True(lens.Position is { Y: > 1.3f, Z: > -2.4f }, $"{lens.Position}");
    });

    [Fact]
    public void TheFreeCameraIsDraggedAndZoomedButNotOverTheInterface() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        RpgData.IsCameraFixed = false;
        Sprite board = new SceneObject("Window").Screen().Board("Board", Place.Center(0, 0, 600, 600));
        world.Run(1);
        Transform lens = Camera.Main!.Transform;
        Vector3 before = lens.Position;

        DragAndZoom();
        Assert.True(Vector3.Distance(before, lens.Position) < 0.01f);

        board.SceneObject.SetActive(false);
        DragAndZoom();
        Assert.True(lens.Position.X < -1 && lens.Position.Length() > before.Length() + 1, $"{lens.Position}");

        // The pointer is moved to the middle first, so that the wheel and the press land on the
        // board while it is shown. Ten moves of 20 make a drag of 200.
        void DragAndZoom()
        {
            Vector2 middle = Application.ScreenSize / 2;
            Post(InputEvent.PointerMove(middle));
            Post(InputEvent.Wheel(-3));
            Post(InputEvent.PointerDown(middle));
            for (int step = 1; step <= 10; step++)
                Post(InputEvent.PointerMove(middle + new Vector2(step * 20, 0)));
            Post(InputEvent.PointerUp(middle + new Vector2(200, 0)));
        }

        void Post(InputEvent input)
        {
            // Stepping after each event keeps the moves apart, so the drag is seen as a path and
            // not as one jump.
            world.World.Input.Post(input);
            world.Step(2);
        }
    });
}
