namespace Savannah.Game.Wild;

/// <summary>Where the player's animal starts, and where it comes back to life.</summary>
public sealed class PlayerPosMarker : Component;
