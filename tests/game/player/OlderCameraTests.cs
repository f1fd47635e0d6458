namespace Savannah.Game.Tests;

public sealed class OlderCameraTests
{
    [Fact]
    public void TheOrbitTurnsWithItsKeyAndWithADragAndKeepsItsTargetInView() => Isolated.Run(world =>
    {
        Transform target = new SceneObject("Target").Transform;
        target.Position = new Vector3(5, 0, 5);
        var orbit = new SceneObject("Camera").Add<RpgCameraController>(
            camera => (camera.Target, camera.Radius, camera.LeftTrigger) = (target, 4, Key.Q));

        Press(world, Key.Q, 0.75f);
        Assert.Equal(90, orbit.CamRotationAngle, 2.5f);

        // A twentieth of the screen asks for 60 degrees, of which the last few are dropped.
        var grip = new Vector2(400, 300);
        world.World.Input.Post(InputEvent.PointerDown(grip));
        world.Step();
        world.World.Input.Post(InputEvent.PointerMove(grip - Vector2.UnitX * Application.ScreenSize.X / 20));
        world.Run(2);
        Assert.InRange(orbit.CamRotationAngle, 29, 38);
        Vector3 aim = orbit.Transform.Position + orbit.Transform.Forward * orbit.Radius;
        Assert.Equal(0, Vector3.Distance(aim, target.Position), 0.01f);
    });

    // The other key turns it back past north, where the yaw wraps round; a drag that asks for 4 degrees turns the 2.4
    // of one physics step and drops the other 1.6.
    [Fact]
    public void TheOrbitWrapsRoundNorthAndDropsTheRestOfASmallTurn() => Isolated.Run(world =>
    {
        Transform target = new SceneObject("Target").Transform;
        var orbit = new SceneObject("Camera").Add<RpgCameraController>(
            camera => (camera.Target, camera.Radius, camera.RightTrigger) = (target, 4, Key.E));
        Press(world, Key.E, 0.25f);
        Assert.Equal(330, orbit.CamRotationAngle, 2.5f);

        float before = orbit.CamRotationAngle;
        var grip = new Vector2(400, 300);
        world.World.Input.Post(InputEvent.PointerDown(grip));
        world.Step();
        world.World.Input.Post(InputEvent.PointerMove(grip + Vector2.UnitX * Application.ScreenSize.X / 300));
        world.Run(0.5f);
        Assert.Equal(before + 2.4f, orbit.CamRotationAngle, 0.01f);
    });

    // Damped, the camera makes up 3 x 0.02 of its way in each physics step: 0.94 ^ 25 of it is left after half a second.
    [Fact]
    public void ASmoothOrbitComesToItsPlaceByItsDamping() => Isolated.Run(world =>
    {
        Transform target = new SceneObject("Target") { Transform = { Position = new Vector3(10, 0, 10) } }.Transform;
        var orbit = new SceneObject("Camera").Add<RpgCameraController>(camera =>
            (camera.Target, camera.Radius, camera.Height, camera.CamRotationAngle, camera.IsSmooth) =
            (target, 4, 2, 90, true));
        var place = new Vector3(6, 2, 10);
        float start = place.Length();
        world.Run(0.5f);
        Assert.InRange(Vector3.Distance(place, orbit.Transform.Position) / start, 0.195f, 0.235f);
        world.Run(3);
        Assert.Equal(0, Vector3.Distance(place, orbit.Transform.Position), 0.01f);
    });

    // A quarter of a second of the key and a drag over a twentieth of the screen turn it 30 and 60 degrees, less the
    // few dropped at the end; a drag over a window or while the animal is steered is not seen, and a paused game and a
    // phrase on the screen each hold it still, keys and drags alike.
    [Theory]
    [InlineData("playing", 84, 92)]
    [InlineData("over a window", 29, 32)]
    [InlineData("steering", 29, 32)]
    [InlineData("paused", 0, 0)]
    [InlineData("talking", 0, 0)]
    public void TheOrbitTurnsByKeyAndDragButNotOverAWindowNorInAPauseOrAPhrase(string state, float least, float most) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        var orbit = new SceneObject("Camera").Add<RpgCameraController>(camera =>
            (camera.Target, camera.Radius, camera.LeftTrigger) = (new SceneObject("Target").Transform, 4, Key.Q));
        world.Step();
        float before = orbit.CamRotationAngle;
        if (state == "paused")
            GameController.Instance!.PauseGame();
        else if (state == "talking")
            DialogController.Instance!.ShowDialog("ScoutErrand", BasicDialogView.Instance!);
        else if (state == "over a window")
            new SceneObject("Window").Screen().Board("Board", Place.Center(0, 0, 600, 600));
        else if (state == "steering")
            world.World.Input.Post(InputEvent.KeyDown(Key.W));

        Vector2 grip = Application.ScreenSize / 2;
        world.World.Input.Post(InputEvent.PointerDown(grip));
        world.World.Input.Post(InputEvent.KeyDown(Key.Q));
        world.Step();
        world.World.Input.Post(InputEvent.PointerMove(grip + Vector2.UnitX * Application.ScreenSize.X / 20));
        world.Run(0.25f);
        world.World.Input.Post(InputEvent.PointerUp(grip + Vector2.UnitX * Application.ScreenSize.X / 20));
        world.World.Input.Post(InputEvent.KeyUp(Key.Q));
        world.Step();
        GameController.Instance!.ResumeGame();
        world.Run(1);
        Assert.InRange(Maths.DeltaAngle(before, orbit.CamRotationAngle), least, most);
    });

    [Fact]
    public void OneFingerLeavesTheTwistingCameraAlone() => Isolated.Run(world =>
    {
        var camera = new SceneObject("Camera").Add<TouchCamera>();
        var grip = new Vector2(400, 300);
        world.World.Input.Post(InputEvent.PointerDown(grip));
        world.Step();
        world.World.Input.Post(InputEvent.PointerMove(grip + new Vector2(40, 60)));
        world.Step();
        world.World.Input.Post(InputEvent.PointerUp(grip + new Vector2(40, 60)));
        world.Step(2);
        Assert.Equal(Quaternion.Identity, camera.Transform.Rotation);
    });

    [Fact]
    public void ATwistRollsTheCameraOnlyWhileBothFingersStayDown() => Isolated.Run(_ =>
    {
        var camera = new SceneObject("Camera").Add<TouchCamera>();
        foreach (Vector2? fingers in (Vector2?[])[new(10, 0), new(30, 30), null, new(0, 10), Vector2.Zero, new(5, 0)])
            camera.Twist(fingers);
        Assert.Equal(45, camera.Transform.EulerAngles.Z, 0.01f);
    });

    // A model that has gone from the list is passed over.
    [Fact]
    public void TheModelViewerShowsOnlyTheChosenModelAndTellsWhenItComesAndGoes() => Isolated.Run(world =>
    {
        SceneObject first = new("First"), gone = new("Gone"), second = new("Second");
        var viewer = new SceneObject("Viewer").Add<Camera2Controller>(camera =>
            camera.AnimalModels = [first, gone, second]);
        gone.Destroy();
        world.Step();
        List<string> told = [];
        viewer.OnEnabled += () => told.Add("shown");
        viewer.OnDisabled += () => told.Add("hidden");

        viewer.SetCurrentAnimalModel(2);
        Assert.Equal((second, false, true), (viewer.CurrentAnimalModel, first.IsActive, second.IsActive));
        viewer.SetPlayerAnimalModel();
        Assert.Equal((first, true, false), (viewer.CurrentAnimalModel, first.IsActive, second.IsActive));

        viewer.Enabled = false;
        viewer.Enabled = true;
        Assert.Equal(["hidden", "shown"], told);
    });

    // The listed layers are drawn to their distances and every other one as far as the camera sees, which is its own
    // far plane unless the machine is a weak one.
    [Fact]
    public void TheHomeCameraLimitsEachListedLayerAndOnlyAWeakMachinesFarPlane() => Isolated.Run(world =>
    {
        GameContent.Install();
        var camera = new SceneObject("Lens").Add<Camera>(lens => (lens.FarClip, lens.LayerCullDistances[Layers.Water])
            = (400, 9));
        camera.SceneObject.Add<HomeCameraConfig>();
        world.Step();

        float[] limits = new float[32];
        foreach ((SingleLayer layer, float distance) in CameraConfig.LayerSettings)
            limits[layer.LayerIndex] = distance;
        Assert.Equal(2, limits.Count(limit => limit > 0));
        Assert.Equal(limits, camera.LayerCullDistances);
        Assert.Equal(EnvQualityController.QualityLevel == QualityLevel.Low ? 70 : 400, camera.FarClip);
    });

    [Fact]
    public void AnOffsetCameraStandsAtItsOffsetFromTheTargetAndKeepsItsAngle() => Isolated.Run(world =>
    {
        Transform target = new SceneObject("Target") { Transform = { Position = new Vector3(5, 0, 5) } }.Transform;
        target.Rotation = Quaternion.Euler(0, 90, 0);
        var camera = new SceneObject("Camera").Add<RpgCameraFollow>(follow =>
            (follow.Target, follow.Dx, follow.Dz, follow.AngleX, follow.AngleY) = (target, 1, -3, 30, 45));
        world.Step();
        Assert.Equal(0, Vector3.Distance(new Vector3(6, 1, 2), camera.Transform.Position), 0.001f);
        Assert.Equal(0, Quaternion.Angle(Quaternion.Euler(30, 45, 0), camera.Transform.Rotation), 0.01f);
    });

    /// <summary>Holds the key down for the seconds, then lets the camera settle for a tenth of a second.</summary>
    private static void Press(TestWorld world, Key key, float seconds)
    {
        world.World.Input.Post(InputEvent.KeyDown(key));
        world.Run(seconds);
        world.World.Input.Post(InputEvent.KeyUp(key));
        world.Run(0.1f);
    }
}
