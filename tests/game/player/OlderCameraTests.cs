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

        world.World.Input.Post(InputEvent.KeyDown(Key.Q));
        world.Run(0.75f);
        world.World.Input.Post(InputEvent.KeyUp(Key.Q));
        world.Run(0.1f);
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

    [Fact]
    public void ATwistRollsTheCameraOnlyWhileBothFingersStayDown() => Isolated.Run(_ =>
    {
        var camera = new SceneObject("Camera").Add<TouchCamera>();
        foreach (Vector2? fingers in (Vector2?[])[new(10, 0), new(30, 30), null, new(0, 10), Vector2.Zero, new(5, 0)])
            camera.Twist(fingers);
        Assert.Equal(45, camera.Transform.EulerAngles.Z, 0.01f);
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
}
