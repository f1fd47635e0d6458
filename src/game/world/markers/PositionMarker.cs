namespace Savannah.Game.Wild;

/// <summary>Names a place in a scene, so that the rules can put something there.</summary>
public sealed class PositionMarker : Component
{
    public string Tag { get; set; } = "";
}
