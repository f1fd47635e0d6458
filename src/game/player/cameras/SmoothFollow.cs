namespace Savannah.Game.Player;

/// <summary>The fixed camera: it trails the animal and widens its view while the boost runs.</summary>
public sealed class SmoothFollow : PlayerCamera
{
    /// <summary>How far ahead of the animal the camera looks, in metres.</summary>
    private const float LookAhead = 3;

    /// <summary>
    /// A camera that has been left this many metres behind cuts to its place instead of flying there: at the start of a
    /// scene, and after a respawn far away, it would otherwise sweep across the land while the player waits.
    /// </summary>
    private const float CutDistance = 25;

    private const float FovDamping = 2;

    /// <summary>The view stops changing this many degrees short of its goal.</summary>
    private const float FovTolerance = 1;

    /// <summary>Behind the target, in metres.</summary>
    public float Distance { get; set; } = 10;

    /// <summary>Above the target, in metres.</summary>
    public float Height { get; set; } = 5;

    // The share of the way that the heading, the position and the aim each make up in a second.
    public float RotationDamping { get; set; } = 3;
    public float PositionDamping { get; set; } = 1;
    public float CamRorationDamping { get; set; } = 3;

    /// <summary>The angle of view, in degrees.</summary>
    public float DefaultFov { get; set; } = 60;

    /// <summary>The angle of view during a boost, in degrees.</summary>
    public float RunFow { get; set; } = 80;

    /// <summary>Without one the camera follows the player.</summary>
    public Transform? Target
    {
        get => field.Exists() ? field : null;
        set
        {
            field = value;
            foreach (AbstractAttackCamera attackCamera in SceneObject.GetAll<AbstractAttackCamera>())
                attackCamera.Animal = value;
        }
    }

    private float Yaw { get; set; }

    protected override void OnEnable() => Yaw = Transform.EulerAngles.Y;

    protected override void OnPhysicsStep()
    {
        if (Target is null && RpgPlayerController.Instance is { } player)
            Target = player.PivotForFollowCamera;
        if (Target is { } target)
            Follow(target);
        WidenForBoost();
    }

    protected override void OnLateFrame()
    {
        if (Target is { } target)
            KeepInSight(target.Position);
    }

    private void Follow(Transform target)
    {
        bool cuts = Vector3.Distance(Transform.Position, target.Position) > Distance + CutDistance;
        Yaw = Maths.LerpAngle(Yaw, target.EulerAngles.Y, Share(RotationDamping));

        Vector3 wanted = target.Position + Quaternion.Euler(0, Yaw, 0) * new Vector3(0, Height, -Distance);

        // Straight toward its place: turning the position about the world's origin, as a spherical blend of the two
        // points would, bends the camera's path round a point that has nothing to do with the animal.
        Transform.Position = AboveSurface(Maths.Lerp(Transform.Position, wanted, Share(PositionDamping)));

        var aim = Quaternion.Look(target.Position + target.Forward * LookAhead - Transform.Position);
        Transform.EulerAngles =
            Maths.Slerp(Transform.Rotation, aim, Share(CamRorationDamping)).EulerAngles with { Z = 0 };

        float Share(float damping) => cuts ? 1 : damping * Time.Delta;
    }

    private void WidenForBoost()
    {
        float goal = RpgPlayerController.Instance is { RPGSYS.IsRunning: true } ? RunFow : DefaultFov;
        if (MathF.Abs(goal - Camera.FieldOfView) > FovTolerance)
            Camera.FieldOfView = Maths.Lerp(Camera.FieldOfView, goal, FovDamping * Time.Delta);
    }
}
