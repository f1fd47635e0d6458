namespace Savannah.Game.Player;

// Feeling for the surface under the head and the hip, to decide between walking, wading, swimming and falling.
public sealed partial class BolgrithAnimal
{
    public const string HeadPivotTag = "HeadRaycastPivot";
    public const string HipPivotTag = "HipRaycastPivot";

    /// <summary>A fall has ended once it is slower than this, in metres a second.</summary>
    private const float LandingSpeed = 0.3f;

    // The probe for water starts this many metres above a pivot, and reaches this far down.
    private const float ProbeHeight = 2.2f;
    private const float ProbeLength = 3;

    private Transform _headRaycastPivot = null!;
    private Transform _hipRaycastPivot = null!;
    private Vector3 _surfaceNormal = Vector3.Up;
    private bool _isSwimming;
    private bool _isFalling;

    /// <summary>How far below the pivots a surface is felt, in metres before scaling.</summary>
    public float CheckSurfaceRayLength { get; set; } = 1;

    /// <summary>How far below the surface a swimmer's feet float, in metres before scaling.</summary>
    public float WaterDive { get; set; } = 0.2f;

    /// <summary>The deepest water that the animal wades through, in metres before scaling.</summary>
    public float MaxWaterWalkingDepth { get; set; } = 0.7f;

    /// <summary>The share of the way to its floating height that a swimmer covers in a second.</summary>
    public float DiveSpeed { get; set; } = 2;

    public LayerMask WalkableLayerMask { get; set; }
    public LayerMask WaterLayerMask { get; set; }

    private float Scale => Transform.LocalScale.Y;
    private LayerMask SwimAndWalkLayerMask => WalkableLayerMask | WaterLayerMask;

    private Transform FindPivot(string tag) =>
        SceneObject.GetAllInChildren<Marker>().First(marker => marker.Tag == tag).Transform;

    private void CheckSurface()
    {
        RayHit? head = FeelDown(_headRaycastPivot.Position, SwimAndWalkLayerMask);
        RayHit? hip = FeelDown(_hipRaycastPivot.Position, SwimAndWalkLayerMask);
        if (head is null && hip is null)
        {
            // Astride something narrow both rays miss, and yet the animal must be able to walk off it.
            _isFalling = _rigidBody.Velocity.Y <= 0 && !_rigidBody.IsGrounded;
            SetSwimming(false);
            return;
        }

        if (_rigidBody.Velocity.Y >= -LandingSpeed)
            _isFalling = false;

        if (head is not { } front)
            Stand(hip);
        else if (IsWater(front))
            WadeOrSwim(front, hip);
        else if (hip is { } rear && IsWater(rear) && IsUnderWater(_headRaycastPivot))
            Float(rear);
        else
            Stand(front);
    }

    private void WadeOrSwim(RayHit water, RayHit? hip)
    {
        RayHit? bottom = FeelDown(water.Point, WalkableLayerMask);
        bool isDeep = bottom is not { Distance: var depth } || depth > MaxWaterWalkingDepth * Scale;
        if (isDeep && ((hip is { } rear && IsWater(rear)) || IsUnderWater(_hipRaycastPivot)))
            Float(water);
        else
            Stand(bottom);
    }

    private void Stand(RayHit? ground)
    {
        _surfaceNormal = ground?.Normal ?? Vector3.Up;
        SetSwimming(false);
    }

    private void Float(RayHit water)
    {
        float rise = water.Point.Y - WaterDive * Scale - Transform.Position.Y;
        _surfaceNormal = water.Normal;
        _rigidBody.Velocity = _rigidBody.Velocity with { Y = DiveSpeed * rise };
        SetSwimming(true);
    }

    private void SetSwimming(bool swims)
    {
        if (swims == _isSwimming)
            return;

        _isSwimming = swims;
        _rigidBody.UseGravity = !swims;
        _input.ReportSwimState(swims ? SwimState.StartSwim : SwimState.EndSwim);
    }

    private RayHit? FeelDown(Vector3 from, LayerMask layers) =>
        Physics.Raycast(from, -Transform.Up, out RayHit hit, CheckSurfaceRayLength * Scale, layers) ? hit : null;

    private bool IsUnderWater(Transform pivot)
    {
        Vector3 above = pivot.Position + Vector3.Up * ProbeHeight;
        return Physics.Raycast(above, Vector3.Down, out RayHit hit, ProbeLength, SwimAndWalkLayerMask) && IsWater(hit);
    }

    private bool IsWater(RayHit hit) => WaterLayerMask.Contains(hit.SceneObject.Layer);
}
