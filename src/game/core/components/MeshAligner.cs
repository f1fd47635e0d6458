namespace Savannah.Game.Core;

/// <summary>
/// Tilts the body of a small animal to the ground or the water, while the animal's root stays upright. It sits on the
/// body, a child of the root, and its owner calls it in every physics step.
/// </summary>
public sealed class MeshAligner : Component
{
    /// <summary>Floating up and righting itself are this many times quicker than tilting.</summary>
    private const float RecoveryPace = 1.85f;

    private Vector3 _cachedPos;

    /// <summary>The share of the remaining tilt that is made up in a second.</summary>
    public float Smooth { get; set; } = 3;

    public Transform RayStartTransform { get; set; } = null!;

    /// <summary>The length of the ground ray and of the water ray, in metres.</summary>
    public float RayLength { get; set; } = 0.8f;

    public LayerMask WalkablerLayerMask { get; set; } = LayerMask.Of(Layers.Ground);

    public LayerMask WaterLayerMask { get; set; } = LayerMask.Of(Layers.Water);

    /// <summary>The height of the swimming body above the surface, in metres before scaling.</summary>
    public float SwimHeight { get; set; } = -1.1f;

    /// <summary>Where the water ray starts; without it the body keeps its height in water.</summary>
    public Transform? SwimPivot { get; set; }

    public void AlignWithGround()
    {
        Transform.LocalPosition = _cachedPos;
        Align(WalkablerLayerMask, 1);
    }

    public void AlignWithWater(float scale) => Align(WaterLayerMask, scale);

    public void Align(LayerMask layerMask, float scale)
    {
        bool onWater = layerMask == WaterLayerMask;
        if (onWater)
            Float(scale);

        // Carrying the y component over keeps the heading.
        Quaternion current = Transform.LocalRotation;
        if (!Physics.Raycast(RayStartTransform.Position, -Transform.Up, out RayHit hit, RayLength, layerMask))
        {
            Quaternion upright = Quaternion.Identity with { Y = current.Y };
            Transform.LocalRotation = Maths.Lerp(current, upright, Smooth * RecoveryPace * Time.Delta);
            return;
        }

        Quaternion tilted = Quaternion.FromTo(Vector3.Up, Transform.InverseTransformDirection(hit.Normal)) * current;
        Quaternion target = tilted with { Y = current.Y, Z = onWater ? 0 : tilted.Z };
        Transform.LocalRotation = Maths.Lerp(current, target, Smooth * Time.Delta);
    }

    public void ResetAlignment() => Transform.LocalRotation = Quaternion.Identity;

    protected override void OnWake() => _cachedPos = Transform.LocalPosition;

    private void Float(float scale)
    {
        if (!SwimPivot.Exists()
            || !Physics.Raycast(SwimPivot.Position, Vector3.Down, out RayHit water, RayLength, WaterLayerMask))
            return;

        float surface = Transform.InverseTransformPoint(water.Point).Y;
        Vector3 target = _cachedPos + Vector3.Up * (surface + SwimHeight * scale);
        Transform.LocalPosition = Maths.Lerp(Transform.LocalPosition, target, Smooth * RecoveryPace * Time.Delta);
    }
}
