namespace Savannah.Game.Family;

public enum DestinationType
{
    /// <summary>A spot to wander to.</summary>
    Reachable,
    Unreachable,

    /// <summary>Where a cub is put to be fed or played with.</summary>
    Feed,
}

/// <summary>A spot at home that the family's animals may go to.</summary>
public sealed class Destination : Component
{
    public DestinationType Type { get; set; }
}
