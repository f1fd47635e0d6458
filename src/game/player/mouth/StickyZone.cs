namespace Savannah.Game.Player;

/// <summary>
/// Widens the sphere on its object while the player is inside. An animal that stops at the rim would otherwise leave
/// the zone just by turning toward its meal.
/// </summary>
public sealed class StickyZone : PlayerZone
{
    private float? _restRadius;

    /// <summary>How much farther out the zone is left than entered, in metres.</summary>
    public float Margin { get; set; } = 1;

    private SphereCollider Sphere => field ??= Require<SphereCollider>();

    protected override void OnPlayerEnter(RpgPlayerController player) =>
        Sphere.Radius = (_restRadius ??= Sphere.Radius) + Margin / Transform.WorldScale.X;

    protected override void OnPlayerExit(RpgPlayerController player) => Sphere.Radius = _restRadius ?? Sphere.Radius;
}
