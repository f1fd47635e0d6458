namespace Savannah.Game.Wild;

/// <summary>Notes how bright a scene's ambient light is meant to be.</summary>
public sealed class AmbientLightSetter : Component
{
    /// <summary>A factor.</summary>
    public float Intensity { get; set; } = 1;
}
