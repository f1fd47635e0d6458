namespace Savannah.Game.Player;

/// <summary>
/// One of the two rigs that follow the player. Its camera is a child, which slides in toward the animal while a rock, a
/// wall or a bank stands between the two.
/// </summary>
public abstract class PlayerCamera : Component
{
    /// <summary>
    /// The least distance from the land and from what hides the animal, in metres; the near plane fits in.
    /// </summary>
    private const float Clearance = 0.6f;

    /// <summary>How far above a camera the search for the surface starts, in metres.</summary>
    private const float ProbeHeight = 60;

    /// <summary>Anything narrower than this, in metres, is past too soon to be worth dodging.</summary>
    private const float NarrowestBlocker = 2;

    /// <summary>The greatest share of its way to the animal that the camera slides.</summary>
    private const float DeepestSlide = 0.7f;

    // The share of a slide that is made in a second: in before the view is lost, and out at leisure.
    private const float SlideInDamping = 18;
    private const float SlideOutDamping = 3;

    private static readonly LayerMask Surfaces = LayerMask.Of(Layers.Ground, Layers.Water);
    private static readonly LayerMask Blockers = LayerMask.Of(Layers.Ground, Layers.Obstacle);

    private float _slide;

    public Camera Camera => field ??= GetInChildren<Camera>(includeInactive: true)!;

    /// <summary>Lifts a camera's position, where need be, so that it never sees the land from below.</summary>
    public static Vector3 AboveSurface(Vector3 position)
    {
        Vector3 above = position + Vector3.Up * ProbeHeight;
        return Physics.Raycast(above, Vector3.Down, out RayHit hit, ProbeHeight + Clearance, Surfaces)
            ? position with { Y = hit.Point.Y + Clearance }
            : position;
    }

    /// <summary>For the late frame, once the rig stands in its place.</summary>
    protected void KeepInSight(Vector3 subject)
    {
        Vector3 boom = Transform.Position - subject;
        float length = boom.Length(), wanted = 0;
        if (Physics.Raycast(subject, boom, out RayHit hit, length + Clearance, Blockers) && IsWide(hit.Collider))
            wanted = MathF.Min(1 - (hit.Distance - Clearance) / length, DeepestSlide);

        _slide = Maths.Lerp(_slide, wanted, (wanted > _slide ? SlideInDamping : SlideOutDamping) * Time.RealDelta);
        Camera.Transform.Position = AboveSurface(Transform.Position - boom * _slide);
    }

    protected override void OnDisable() => (_slide, Camera.Transform.LocalPosition) = (0, Vector3.Zero);

    private static bool IsWide(Collider collider) =>
        MathF.Max(collider.Bounds.Size.X, collider.Bounds.Size.Z) >= NarrowestBlocker;
}
