namespace Savannah.Engine;

/// <summary>The light and air of a scene: sun, sky, haze, clouds and wind.</summary>
public sealed record Atmosphere
{
    /// <summary>The unit direction toward the light that casts shadows: the sun, or at night the moon.</summary>
    public Vector3 ToSun { get; set; } = new Vector3(0.45f, 0.75f, -0.48f).Normalized;

    public Color SunColor { get; set; } = new(0.72f, 0.62f, 0.46f);

    /// <summary>The fill on faces that look up.</summary>
    public Color SkyLight { get; set; } = new(0.50f, 0.55f, 0.66f);

    /// <summary>The fill on faces that look down.</summary>
    public Color GroundLight { get; set; } = new(0.50f, 0.43f, 0.36f);

    public Color Zenith { get; set; } = Color.Hex(0x4F93D6);

    /// <summary>The colour of the sky at the horizon, and of the haze that meets it.</summary>
    public Color Horizon { get; set; } = Color.Hex(0xDCE6E0);

    /// <summary>Where the haze begins, in metres.</summary>
    public float HazeStart { get; set; } = 40;

    /// <summary>Where the haze hides everything, in metres.</summary>
    public float HazeEnd { get; set; } = 900;

    public Color CloudColor { get; set; } = Color.White;

    /// <summary>How brightly the stars show, as 0..1.</summary>
    public float Stars { get; set; }

    /// <summary>How far the wind bends the tip of a blade of grass along x and z, in metres.</summary>
    public Vector2 Wind { get; set; } = new(0.12f, 0.06f);
}
