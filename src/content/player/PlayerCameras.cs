namespace Savannah.Content;

/// <summary>
/// The two cameras that follow the player, the effects camera, and the controller that switches them.
/// </summary>
internal static class PlayerCameras
{
    /// <summary>Far from any start, so that the fixed camera's first move is a cut.</summary>
    private static readonly Vector3 Parked = new(0, 300, 0);

    /// <summary>What a camera in the world sees.</summary>
    public static LayerMask Scenery => ~LayerMask.Of(Layers.Preview, Layers.ScreenEffects);

    public static void AddTo(Scene scene)
    {
        SceneObject follow = AddRig(scene, GameController.FixedCameraTag);
        follow.Add<Interpolated>();
        follow.Add<SmoothFollow>(camera =>
        {
            (camera.Distance, camera.Height) = (5.8f, 2.7f);
            // It swings round with a tap of a turning key quickly enough to be still before the next one, so that
            // the turn that the player sees is the one that the animal made.
            (camera.RotationDamping, camera.PositionDamping, camera.CamRorationDamping) = (12, 10, 14);
            (camera.DefaultFov, camera.RunFow) = (55, 68);
        });
        follow.Add<PounceAttackCamera>(camera =>
            (camera.Enabled, camera.Distance, camera.Height, camera.RotationDampling) = (false, 6, 1.4f, 5));

        AddRig(scene, GameController.FreeCameraTag).Add<FreePlayerCamera>(camera =>
        {
            (camera.Distance, camera.MinDistance, camera.MaxDistance, camera.ZoomSpeed) = (6, 3, 14, 0.8f);
            (camera.Pitch, camera.YMinLimit, camera.YMaxLimit) = (16, -10, 70);
            (camera.XSpeed, camera.YSpeed, camera.OrbitSpeedMultiplier) = (60, 45, 12);
        });

        scene.Add("GameController").Add<GameController>(game => game.EffectsCamera2D = AddEffectsCamera(scene));
    }

    private static SceneObject AddRig(Scene scene, string tag)
    {
        SceneObject rig = scene.Add(tag, Parked);
        rig.Tag = tag;
        SceneObject lens = rig.AddChild("Camera");
        lens.Tag = Camera.MainTag;
        lens.Add<Camera>(camera =>
        {
            camera.FieldOfView = 55;
            camera.VisibleLayers = Scenery;
        });
        if (Utils.IsHomeScene())
            lens.Add<HomeCameraConfig>();
        return rig;
    }

    private static Camera AddEffectsCamera(Scene scene) => scene.Add("EffectsCamera2D", Parked).Add<Camera>(camera =>
    {
        (camera.OrthographicSize, camera.Depth, camera.Backdrop) = (5, 10, Backdrop.Keep);
        camera.VisibleLayers = LayerMask.Of(Layers.ScreenEffects);
    }).Hidden();
}
