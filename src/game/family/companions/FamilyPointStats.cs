namespace Savannah.Game.Family;

/// <summary>The point beside the player that the family keeps to. Distances are in metres.</summary>
public sealed class FamilyPointStats : Component
{
    /// <summary>A companion this near has arrived.</summary>
    public float SmallRadius { get; set; }

    /// <summary>A companion farther than this must come back.</summary>
    public float BigRadius { get; set; }

    /// <summary>A companion farther than this is put at <see cref="ReturnOnLost"/>.</summary>
    public float LostRadius { get; set; }

    public Transform ReturnOnLost { get; set; } = null!;
}
