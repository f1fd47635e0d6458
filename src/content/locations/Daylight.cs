namespace Savannah.Content;

/// <summary>Gives a location its sun, moon and sky, and sets them turning.</summary>
internal static class Daylight
{
    private const float SkyGlow = 0.36f;

    public static void Add(SceneObject target, SkyData sky, Renderer? fireflies)
    {
        // The cycle takes the first lamp among its children for the one that never goes out.
        target.AddChild("Glow").Add<SkyLamp>(lamp => lamp.Intensity = SkyGlow);
        SkyLamp sun = target.AddChild("Sun").Add<SkyLamp>(lamp => lamp.Color = sky.Sun);
        Sky dome = target.Add<Sky>(dome => dome.DayZenith = sky.Zenith);
        target.Add<DayNightCycle>(cycle =>
        {
            (cycle.SkyMat, cycle.DayLight) = (dome, sun);
            (cycle.DayColor, cycle.NightColor) = (sky.Ambient, sky.NightAmbient);
            cycle.NightLightColor = new Color(0.45f, 0.75f, 1.1f);
            (cycle.FogDayColor, cycle.FogNightColor) = (sky.Haze, Color.Hex(0x2B3F73));
            (cycle.NearDistanceDay, cycle.FarDistanceDay) = (30, 2600);
            (cycle.NearDistanceNight, cycle.FarDistanceNight) = (10, 1300);

            // Below black, so that the fireflies stay dark until dusk, and stay yellow when night drains the colours.
            cycle.ParticleMaterial = fireflies;
            (cycle.DayParticleColor, cycle.NightParticleColor) =
                (new Color(-1.6f, -1.6f, -2), new Color(0.9f, 0.9f, -0.6f));

            cycle.DayCycleMinutes = sky.HalfDayMinutes;
            (cycle.IsRealTime, cycle.Progress) = (sky.FixedPhase is null, sky.FixedPhase ?? 0);
        });
    }
}
