namespace Savannah.Game.Wild;

/// <summary>
/// Keeps a wild animal in its element: a step into water too deep for a land animal, or too shallow for a water
/// animal, is undone and the animal turns back. Without it one that was chased to the shore stays stuck there.
/// </summary>
public sealed class ElementGuard : Component
{
    /// <summary>The deepest water that a land animal stands in, in metres.</summary>
    private const float WadingDepth = 0.2f;

    /// <summary>The shallowest water that a water animal swims in, in metres.</summary>
    private const float SwimmingDepth = 0.6f;

    private Vector3 _lastPosition;

    private MobAi Mob => field ??= Require<MobAi>();

    protected override void OnStart() => _lastPosition = Transform.Position;

    protected override void OnPhysicsStep()
    {
        Vector3 position = Transform.Position;
        if (Mob.IsMine && !Mob.LS.IsDead() && position.Flat != _lastPosition.Flat
            && Trespass(position) > Trespass(_lastPosition))
        {
            Transform.Position = _lastPosition;
            Mob.TurnBack();
        }

        _lastPosition = Transform.Position;
    }

    /// <summary>By how many metres the water at a point is too deep or too shallow. Its surface is at 0.</summary>
    private float Trespass(Vector3 point) => MathF.Max(0, Mob.IsWaterMob
        ? (TerrainCollider.Active?.HeightAt(point) ?? float.NegativeInfinity) + SwimmingDepth
        : -point.Y - WadingDepth);
}
