namespace Savannah.Game.Wild;

/// <summary>One share of the direct light that falls on a scene.</summary>
public sealed class SkyLamp : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>The light that it gives, as red, green and blue.</summary>
    public Vector3 Shine => new Vector3(Color.R, Color.G, Color.B) * Intensity;
}
