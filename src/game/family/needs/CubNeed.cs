namespace Savannah.Game.Family;

/// <summary>What has changed about a cub: one of its three needs, or its growth.</summary>
public enum TimerType
{
    TIMER_HUNGER,
    TIMER_JOY,
    TIMER_HEALTH,
    TIMER_GENERAL,
}

/// <summary>The rules that satiety, joy and health share, and where each keeps its state in a record.</summary>
/// <param name="Amount">What one act of care adds to the level.</param>
/// <param name="LongestRespite">The longest that care keeps the level from decaying, in milliseconds.</param>
internal sealed record CubNeed(
    TimerType Type, float Amount, long LongestRespite, float DecayPerSecond,
    Func<CubData, (float Level, long Time)> Read, Action<CubData, (float Level, long Time)> Write)
{
    public static CubNeed Hunger { get; } = new(
        TimerType.TIMER_HUNGER, CubConfig.FeedAmount, CubConfig.MaxHungerTimeMilis, CubConfig.HungerSpeedPerSecond,
        cub => (cub.HungerLevel, cub.HungerTime), (cub, state) => (cub.HungerLevel, cub.HungerTime) = state);

    public static CubNeed Joy { get; } = new(
        TimerType.TIMER_JOY, CubConfig.JoyAmount, CubConfig.MaxJoyTimeMilis, CubConfig.JoySpeedPerSecond,
        cub => (cub.JoyLevel, cub.JoyTime), (cub, state) => (cub.JoyLevel, cub.JoyTime) = state);

    public static CubNeed Health { get; } = new(
        TimerType.TIMER_HEALTH, CubConfig.HealAmount, CubConfig.MaxHealTimeMilis, CubConfig.HealthSpeedPerSecond,
        cub => (cub.HealthLevel, cub.HealTime), (cub, state) => (cub.HealthLevel, cub.HealTime) = state);

    /// <summary>Raises the level, and puts off its decay.</summary>
    public void Satisfy(CubData cub, long now)
    {
        (float level, long time) = Read(cub);
        long respite = Math.Min(Math.Max(time - now, 0) + (long)(LongestRespite * Amount), LongestRespite);
        Write(cub, (Maths.Clamp01(level + Amount), now + respite));
    }

    /// <summary>Brings the level up to now. False while its decay is still put off.</summary>
    public bool Decay(CubData cub, long now)
    {
        (float level, long time) = Read(cub);
        if (time >= now)
            return false;

        Write(cub, (Maths.Clamp01(level - (now - time) / 1000f * DecayPerSecond), now));
        return true;
    }

    /// <summary>How the level ran between two states of a cub.</summary>
    public Timeline Course(CubData before, CubData after, long now)
    {
        (float level, long time) = Read(before);
        return TimelineUtils.CreateStatTimeline(now, before.LastTime, time, level, Read(after).Level, DecayPerSecond);
    }
}
