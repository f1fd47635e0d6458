namespace Savannah.Engine;

/// <summary>
/// Walks its object over the active <see cref="NavSurface"/> to a destination, round obstacles and other agents. The
/// game may move the object too, by root motion or a teleport: the agent carries on from where it finds itself.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Being moved by more metres than this in a frame is a teleport, which no obstacle prevents.</summary>
    private const float LongestNudge = 1;

    /// <summary>
    /// The share of its stride by which an agent keeps right of another, so that no two meet head on.
    /// </summary>
    private const float KeepRight = 0.5f;

    /// <summary>The last stride is this many metres too long, so that rounding can't put off the arrival.</summary>
    private const float Overshoot = 1e-3f;

    private readonly Route _route = new();
    private Vector3? _leftAt;

    /// <summary>In metres a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>In degrees a second.</summary>
    public float TurnSpeed { get; set; } = 360;

    /// <summary>It stops this many metres short of the end of its way.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The room that it keeps from other agents, in metres.</summary>
    public float Radius { get; set; } = 0.35f;

    public bool UpdatesPosition { get; set; } = true;

    public bool UpdatesRotation { get; set; } = true;

    /// <summary>Where to go, or null for nowhere. It may be set every frame. Disabling the agent clears it.</summary>
    [NotCopied]
    public Vector3? Destination { get; set; }

    /// <summary>Stands still, but keeps its destination.</summary>
    [NotCopied]
    public bool IsStopped { get; set; }

    /// <summary>The metres still to walk; 0 without a destination or a way.</summary>
    public float RemainingDistance => CurrentRoute().LengthFrom(Transform.Position);

    /// <summary>The horizontal velocity at which it wants to follow its way.</summary>
    public Vector3 DesiredVelocity =>
        !IsStopped && RemainingDistance > StoppingDistance && _route.NextCorner is { } corner
            ? (corner - Transform.Position).Flat.Normalized * Speed
            : Vector3.Zero;

    public void ResetPath()
    {
        Destination = null;
        _route.Forget();
    }

    protected override void OnEnable() => World.Current.Navigation.Agents.Add(this);

    protected override void OnDisable()
    {
        World.Current.Navigation.Agents.Remove(this);
        ResetPath();
        _leftAt = null;
    }

    protected override void OnFrame()
    {
        if (NavSurface.Active is not { } surface)
            return;

        if (_leftAt is { } left && left.Flat != Transform.Position.Flat)
            FollowOutsideMove(surface, left);

        Vector3 heading = DesiredVelocity;
        bool walks = heading != Vector3.Zero;
        float turn = TurnSpeed * Time.Delta;
        if (UpdatesPosition)
            Transform.Position = surface.Settle(walks ? Stride(surface, heading) : Transform.Position);
        if (UpdatesRotation && walks)
            Transform.Rotation = Maths.RotateTowards(Transform.Rotation, Quaternion.Look(heading), turn);
        _leftAt = Transform.Position;
    }

    private Route CurrentRoute()
    {
        if (Destination is { } goal && NavSurface.Active is { } surface)
            _route.Plan(surface, Transform.Position, goal);
        else
            _route.Forget();
        return _route;
    }

    private void FollowOutsideMove(NavSurface surface, Vector3 left)
    {
        Vector3 position = Transform.Position;
        bool strayed = (position - left).Flat.Length() < LongestNudge
            && surface.IsWalkable(left) && !surface.IsClear(left, position);
        if (UpdatesPosition && strayed)
            Transform.Position = left;
        else
            _route.Rejoin(surface, position);
    }

    private Vector3 Stride(NavSurface surface, Vector3 heading)
    {
        float stride = MathF.Min(Speed * Time.Delta, RemainingDistance - StoppingDistance + Overshoot);
        Vector3 position = _route.Advance(Transform.Position, stride);
        Vector3 dodged = position + Dodge(position, heading.Normalized, stride);
        if (dodged == position || !surface.IsClear(position, dodged))
            return position;

        _route.Rejoin(surface, dodged);
        return dodged;
    }

    private Vector3 Dodge(Vector3 position, Vector3 heading, float stride)
    {
        Vector3 dodge = default;
        foreach (NavAgent other in World.Current.Navigation.Agents)
        {
            Vector3 away = (position - other.Transform.Position).Flat;
            float overlap = Radius + other.Radius - away.Length();
            if (other == this || overlap <= 0)
                continue;

            dodge += away.Normalized * MathF.Min(overlap, stride * 2);

            // With the other standing on the destination there is no way round, only a place to wait.
            if (Vector3.Dot(away, heading) < 0 && _route.LengthFrom(position) > (Radius + other.Radius) * 2)
                dodge += Vector3.Cross(away.Normalized, Vector3.Up) * (stride * KeepRight);
        }

        return dodge;
    }
}
