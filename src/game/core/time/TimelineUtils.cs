namespace Savannah.Game.Core;

/// <summary>
/// The clock in which the game stores instants, and the growth that a cub earns while its needs decay.
/// </summary>
public static class TimelineUtils
{
    public const long DAY_IN_MILLISECONS = TimeSpan.MillisecondsPerDay;

    private const float HungerWeight = 0.3f;
    private const float JoyWeight = 0.25f;
    private const float HealthWeight = 0.45f;

    /// <summary>
    /// The local date and time in milliseconds since 0001-01-01. It jumps when the system's clock is set.
    /// </summary>
    public static long CurrentTimeMilis() => TimeUtils.Now.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// The course of a stat from <paramref name="lastTime"/> to now. It is empty unless time has passed.
    /// </summary>
    /// <param name="statTime">When the stat began to decay from <paramref name="startLevel"/>.</param>
    /// <param name="endLevel">The stat's level now, in 0..1.</param>
    public static Timeline CreateStatTimeline(
        long currentTime, long lastTime, long statTime, float startLevel, float endLevel, float speedPerSecond)
    {
        var timeline = new Timeline();
        if (startLevel == 0 || statTime > currentTime || currentTime <= lastTime)
        {
            timeline.AddSector(lastTime, currentTime, startLevel);
            return timeline;
        }

        long decayStart = Math.Max(statTime, lastTime);
        long decayEnd = currentTime;
        if (endLevel <= 0)
        {
            // Rounded rather than cut: a speed such as 0.001 has no exact float, and would lose a millisecond.
            double duration = Math.Round(Abs(startLevel - endLevel) * 1000.0 / speedPerSecond);
            decayEnd = decayStart + (long)Math.Clamp(duration, 0, currentTime - decayStart);
        }

        timeline.AddSector(lastTime, decayStart, startLevel);
        timeline.AddSector(decayStart, decayEnd, (startLevel + endLevel) / 2);
        timeline.AddSector(decayEnd, currentTime, 0);
        return timeline;
    }

    /// <summary>The growth earned over three timelines of one interval, which it uses up.</summary>
    public static float GetProgressChange(Timeline hunger, Timeline joy, Timeline health, float progressSpeedPerMs)
    {
        Timeline[] timelines = [hunger, joy, health];
        double total = 0;
        while (!hunger.IsEmpty && !joy.IsEmpty && !health.IsEmpty)
        {
            Timeline nearest = timelines.MinBy(timeline => timeline.First.EndTime)!;
            TimelineSector sector = nearest.First;
            double speed = GeneralProgressSpeed(hunger.First.Speed, joy.First.Speed, health.First.Speed);
            total += speed * (sector.EndTime - sector.StartTime) * progressSpeedPerMs;

            foreach (Timeline timeline in timelines)
                timeline.MoveToNext(sector);
            nearest.RemoveFirst();
        }

        return (float)total;
    }

    public static float GeneralProgressSpeed(float hunger, float joy, float health) =>
        HungerWeight * hunger + JoyWeight * joy + HealthWeight * health;

    public static float Abs(float x) => MathF.Abs(x);
}
