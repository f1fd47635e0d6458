namespace Savannah.Game.Wild;

/// <summary>
/// Keeps a wild animal near where it appeared, and in its element. Area walls turn it only as it crosses them, so this
/// is what stops one that has been lured or chased past a wall.
/// </summary>
public sealed class HomeRange : Component
{
    /// <summary>Seconds between two changes of course.</summary>
    private const float SteeringInterval = 1;

    /// <summary>The most that a stroll bends at a time, in degrees. It ends any pacing between two trees.</summary>
    private const float Meander = 20;

    /// <summary>The deepest water that a land animal stands in, in metres.</summary>
    private const float WadingDepth = 0.2f;

    /// <summary>The shallowest water that a water animal swims in, in metres.</summary>
    private const float SwimmingDepth = 0.6f;

    private Vector3 _home;
    private Vector3 _lastPosition;
    private float _untilSteering;

    /// <summary>How far it strolls from home, in metres.</summary>
    public float Radius { get; set; } = 10;

    private MobAi Mob => field ??= Require<MobAi>();

    protected override void OnStart() => _home = _lastPosition = Transform.Position;

    protected override void OnPhysicsStep()
    {
        Vector3 position = Transform.Position;
        if (Mob.IsMine && !Mob.LS.IsDead() && position.Flat != _lastPosition.Flat)
        {
            if (Trespass(position) > Trespass(_lastPosition))
            {
                Transform.Position = _lastPosition;
                Mob.TurnBack();
            }
            else if (Mob.IsWandering())
            {
                Steer(position);
            }
        }

        _lastPosition = Transform.Position;
    }

    private void Steer(Vector3 position)
    {
        _untilSteering -= Time.Delta;
        if (_untilSteering > 0)
            return;

        // Heading home at every chance would undo each turn away from an obstacle that stands in the way.
        Vector3 homeward = (_home - position).Flat;
        bool strays = homeward.Length() > Radius;
        _untilSteering = strays ? SteeringInterval * 2 : SteeringInterval;
        if (strays)
            Transform.Forward = homeward;
        Transform.Rotate(0, Rng.Range(-Meander, Meander) * (strays ? 2 : 1), 0);
    }

    /// <summary>By how many metres the water at a point is too deep or too shallow. Its surface is at 0.</summary>
    private float Trespass(Vector3 point) => MathF.Max(0, Mob.IsWaterMob
        ? (TerrainCollider.Active?.HeightAt(point) ?? float.NegativeInfinity) + SwimmingDepth
        : -point.Y - WadingDepth);
}
