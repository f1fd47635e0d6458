namespace Savannah.Game.Wild;

/// <summary>
/// Swings the scene's light between a day look and a night look, starting at a phase taken from the clock.
/// </summary>
public sealed class DayNightCycle : Component
{
    private float _dayCycle;
    private int _sign = 1;
    private SkyLamp? _light;

    /// <summary>The ambient light by day.</summary>
    public Color DayColor { get; set; }

    public Color NightColor { get; set; }

    /// <summary>The colour by day of the lamp among this object's children, which never goes out.</summary>
    public Color DayLightColor { get; set; } = Color.Hex(0xBABC4F);

    public Color NightLightColor { get; set; } = Color.Hex(0x9CA9C5);

    public Color FogDayColor { get; set; }

    /// <summary>Where the haze begins by day, in metres.</summary>
    public float NearDistanceDay { get; set; } = 20;

    /// <summary>Where the haze hides everything by day, in metres.</summary>
    public float FarDistanceDay { get; set; } = 160;

    public Color FogNightColor { get; set; }

    public float NearDistanceNight { get; set; }

    public float FarDistanceNight { get; set; } = 84.7f;

    /// <summary>Draws the specks in the air, whose tint follows the cycle.</summary>
    public Renderer? ParticleMaterial { get; set; }

    public Color DayParticleColor { get; set; }

    public Color NightParticleColor { get; set; }

    public Sky SkyMat { get; set; } = null!;

    /// <summary>The sun, which fades as night falls.</summary>
    public SkyLamp? DayLight { get; set; }

    /// <summary>The time from noon to midnight, in minutes.</summary>
    public float DayCycleMinutes { get; set; } = 10;

    /// <summary>How far toward the night look the blend already is at noon, as 0..1.</summary>
    public float MinVal { get; set; } = 0.1f;

    /// <summary>How far toward the night look the blend gets at midnight, as 0..1.</summary>
    public float MaxVal { get; set; } = 1;

    public float MaxIntensity { get; set; } = 1.2f;

    /// <summary>The phase: 0 is noon and 1 midnight.</summary>
    public float Progress { get; set; }

    /// <summary>The phase, in seconds.</summary>
    public float ProgressSumator { get; set; }

    public bool IsOn { get; set; } = true;

    /// <summary>While false, the phase stays at <see cref="Progress"/>.</summary>
    public bool IsRealTime { get; set; } = true;

    /// <summary>
    /// How the last cycle that ran looked, and what it was: each location's takes its phase afresh from the clock, so
    /// the next may be day where the last was night.
    /// </summary>
    public static Look? LastLook { get; private set; }

    private static long CurrentTimeSeconds => Application.Clock.GetLocalNow().Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Takes the phase from the clock.</summary>
    public void StartProgress()
    {
        // In single precision a count of seconds since the year 1 is only good to about an hour.
        if (IsRealTime)
            ProgressSumator = SeededSeconds(_dayCycle);
    }

    /// <summary>The phase, in seconds, that a cycle of that length takes from the clock.</summary>
    private static float SeededSeconds(float dayCycle) => (float)(CurrentTimeSeconds % (double)dayCycle);

    protected override void OnStart()
    {
        _dayCycle = DayCycleMinutes * 60;
        StartProgress();
        _light = GetInChildren<SkyLamp>();
    }

    protected override void OnFrame()
    {
        if (!IsOn)
            return;

        if (IsRealTime)
        {
            _sign = Progress > 1 ? -1 : Progress < 0 ? 1 : _sign;
            ProgressSumator += _sign * Time.Delta;
            Progress = ProgressSumator / _dayCycle;
        }

        float night = Maths.LerpUnclamped(MinVal, MaxVal, Progress);
        SetDayProgress(night);
        LastLook = new Look(night, _dayCycle, MinVal, MaxVal);
    }

    private void SetDayProgress(float night)
    {
        Atmosphere air = SceneObject.Scene!.Atmosphere;
        air.SkyLight = Color.LerpUnclamped(DayColor, NightColor, night);
        air.Horizon = Color.LerpUnclamped(FogDayColor, FogNightColor, night);
        air.HazeStart = Maths.LerpUnclamped(NearDistanceDay, NearDistanceNight, night);
        air.HazeEnd = Maths.LerpUnclamped(FarDistanceDay, FarDistanceNight, night);
        ParticleMaterial?.Tint = Color.LerpUnclamped(DayParticleColor, NightParticleColor, night);
        DayLight?.Intensity = (1 - night) * MaxIntensity;
        _light?.Color = Color.LerpUnclamped(DayLightColor, NightLightColor, night);

        SkyMat.Blend = Progress;
        SkyMat.Paint(air, (DayLight?.Shine ?? default) + (_light?.Shine ?? default));
    }

    /// <summary>How far toward night a cycle's blend stood, with the cycle's length and range.</summary>
    /// <param name="DayCycle">From noon to midnight, in seconds.</param>
    public readonly record struct Look(float Night, float DayCycle, float MinVal, float MaxVal)
    {
        /// <summary>How far apart two blends may be and still read as the same time of day.</summary>
        private const float SameHours = 0.4f;

        /// <summary>
        /// Whether a cycle like this one that starts now, in the next location, would begin at another time of day than
        /// this one shows.
        /// </summary>
        public bool DiffersFromANewOne()
        {
            float phase = SeededSeconds(DayCycle) / DayCycle;
            return MathF.Abs(Maths.LerpUnclamped(MinVal, MaxVal, phase) - Night) > SameHours;
        }
    }
}
