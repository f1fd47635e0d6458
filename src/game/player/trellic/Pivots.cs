namespace Savannah.Game.Player;

/// <summary>
/// A point from which an <see cref="Animal"/> feels downward. In order: the hip, the chest, and for water.
/// </summary>
public sealed class Pivots : Component
{
    /// <summary>Where the ray starts, if not at this object.</summary>
    public Transform? Pivot { get; set; }

    /// <summary>The length of the ray, before scaling.</summary>
    public float Multiplier { get; set; } = 1;

    public float Y => Transform.Position.Y;

    public Vector3 GetPivot => (Pivot ?? Transform).Position;
}
