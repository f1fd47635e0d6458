namespace Savannah.Game.Wild;

public enum TeleportLocation
{
    GAME,
    SPECIAL,
}

/// <summary>Where a teleport to a location sets the player down.</summary>
public sealed record TeleportPoint(TeleportLocation Location, Transform Transform);
