namespace Savannah.Content;

/// <summary>The cameras that a cub carries for its feeding, its games and its cures.</summary>
internal static class CubCameras
{
    private static readonly Vector3 Heart = new(0, 0.42f, 0.1f);

    /// <summary>Hearts that burst from here don't hide the face.</summary>
    private static readonly Vector3 Rump = new(0.25f, 0.4f, -0.6f);

    private static readonly Template Feast = new("Feast", root =>
    {
        root.Emitter("Hearts", FamilyEffects.Delight, Rump);
        root.Add<SelfDestruct>();
    });

    public static void AddTo(CubController cub)
    {
        SceneObject root = cub.SceneObject;
        cub.FeedCamera = Add<FeedCameraController>(root, "FeedCamera", new(0.75f, 0.55f, 1.75f))
            .With(camera => camera.Particles = Feast).SceneObject;
        cub.PlayCamera = Add<HappinessInteractionCameraController>(root, "PlayCamera", new(-1.25f, 0.55f, 2.2f))
            .With(camera => camera.Particles =
                root.Emitter("Delight", FamilyEffects.Delight, Rump).Hidden().SceneObject)
            .SceneObject;
        cub.TreatCamera = Add<FlyingCamera>(root, "TreatCamera", new(1.7f, 0.9f, 0.9f)).SceneObject;
    }

    /// <summary>Adds a hidden camera that flies between two points of its owner, looking at a third.</summary>
    public static T Flight<T>(SceneObject owner, string name, Vector3 from, Vector3 to, Vector3 subject, float seconds)
        where T : FlyingCamera, new()
    {
        return Lens(owner.AddChild(name), 40).SceneObject.Add<T>(camera =>
            (camera.StartPose, camera.FinishPose, camera.TransitionDuration) =
                (Pose("Start", from), Pose("Finish", to), seconds));

        Transform Pose(string end, Vector3 position)
        {
            Transform pose = owner.AddChild(name + end, position).Transform;
            pose.LocalRotation = Quaternion.Look(subject - position);
            return pose;
        }
    }

    /// <summary>Makes an object a hidden camera for a close-up. It doesn't see the player's animal.</summary>
    public static Camera Lens(SceneObject owner, float fieldOfView)
    {
        owner.Tag = Camera.MainTag;
        return owner.Add<Camera>(camera => (camera.FieldOfView, camera.VisibleLayers) =
            (fieldOfView, ~LayerMask.Of(Layers.Preview, Layers.ScreenEffects, Layers.Player))).Hidden();
    }

    private static T Add<T>(SceneObject cub, string name, Vector3 closeUp) where T : FlyingCamera, new() =>
        Flight<T>(cub, name, closeUp * new Vector3(1.2f, 2.4f, 2), closeUp, Heart, 1.1f);
}
