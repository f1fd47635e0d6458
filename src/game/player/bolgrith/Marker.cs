namespace Savannah.Game.Player;

/// <summary>Names a point on an animal's body.</summary>
public sealed class Marker : Component
{
    public string Tag { get; set; } = "";
}
