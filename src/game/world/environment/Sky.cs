namespace Savannah.Game.Wild;

/// <summary>
/// The sky between noon and midnight: its colours, the stars, the height of the sun and the glow of dusk.
/// </summary>
public sealed class Sky : Component
{
    /// <summary>The blend at which the sun is lowest and the glow strongest.</summary>
    public const float Dusk = 0.6f;

    private const float GoldBegins = 0.03f;
    private const float GlowBegins = 0.32f;
    private const float NightBegins = 0.8f;

    // Degrees above the horizon. Past dusk the light that climbs again is the moon's.
    private const float NoonElevation = 52;
    private const float DuskElevation = 19;
    private const float MoonElevation = 44;

    // Compass angles, in degrees. The sweep is short because shadows are drawn anew whenever the light has moved.
    private const float NoonBearing = 222;
    private const float MidnightBearing = 305;

    private static readonly Color DuskZenith = Color.Hex(0x6C6CB4);
    private static readonly Color DuskHorizon = Color.Hex(0xFFA550);
    private static readonly Color DuskCloud = Color.Hex(0xFFB48C);
    private static readonly Color DuskSun = new(1, 0.6f, 0.26f);
    private static readonly Color DuskAmbient = new(0.72f, 0.58f, 0.58f);
    private static readonly Color NightZenith = Color.Hex(0x0B1438);
    private static readonly Color NightCloud = Color.Hex(0x45557F);

    /// <summary>0 is the sky of noon and 1 that of midnight.</summary>
    public float Blend { get; set; }

    public Color DayZenith { get; set; } = Color.Hex(0x4F93D6);

    /// <summary>How much of the ambient light the ground throws back up.</summary>
    public Color Bounce { get; set; } = new(1.08f, 0.94f, 0.72f);

    /// <summary>Completes an atmosphere whose ambient light and haze have just been set.</summary>
    public void Paint(Atmosphere air, Vector3 directLight)
    {
        float night = Maths.SmoothStep(Dusk, NightBegins, Blend);
        float glow = Maths.SmoothStep(GlowBegins, Dusk, Blend) * (1 - night);

        // The light turns golden long before the sky does; otherwise the afternoon would merely grow dim.
        float gold = Maths.InverseLerp(GoldBegins, Dusk, Blend) * (1 - night);

        air.Zenith = Color.Lerp(Color.Lerp(DayZenith, NightZenith, night), DuskZenith, glow);
        air.CloudColor = Color.Lerp(Color.Lerp(Color.White, NightCloud, night), DuskCloud, glow);
        air.Horizon = Color.Lerp(air.Horizon, DuskHorizon, glow);
        air.SunColor = Color.Lerp(new Color(directLight.X, directLight.Y, directLight.Z), DuskSun, gold);
        air.SkyLight = Color.Lerp(air.SkyLight, DuskAmbient, gold);
        air.GroundLight = air.SkyLight * Bounce;
        air.Stars = night;

        float elevation = Blend < Dusk
            ? Maths.Lerp(NoonElevation, DuskElevation, Maths.SmoothStep(GlowBegins / 2, Dusk, Blend))
            : Maths.Lerp(DuskElevation, MoonElevation, Maths.SmoothStep(Dusk, 1, Blend));
        air.ToSun = Quaternion.Euler(-elevation, Maths.Lerp(NoonBearing, MidnightBearing, Blend), 0) * Vector3.Forward;
    }
}
