namespace Savannah.Game.Family;

/// <summary>How much care a cub needs. An amount is what one feed, game or cure adds to a level of 0 to 1.</summary>
public static class CubConfig
{
    public const float FeedAmount = 0.333f;
    public const float JoyAmount = 0.2f;
    public const float HealAmount = 0.3f;

    // The longest that care keeps a need from decaying.
    public const long MaxHungerTimeMilis = 12 * TimeSpan.MillisecondsPerMinute;
    public const long MaxJoyTimeMilis = 10 * TimeSpan.MillisecondsPerMinute;
    public const long MaxHealTimeMilis = 7 * TimeSpan.MillisecondsPerMinute;

    public const float HungerSpeedPerSecond = 1f / (8 * TimeSpan.SecondsPerMinute);
    public const float JoySpeedPerSecond = 1f / (6 * TimeSpan.SecondsPerMinute);
    public const float HealthSpeedPerSecond = 1f / (9 * TimeSpan.SecondsPerMinute);

    /// <summary>The growth of a cub that wants for nothing.</summary>
    public const float ProgressSpeedPerSecond = 1f / (5 * TimeSpan.SecondsPerHour);
}

/// <summary>The milestones of a cub's growth.</summary>
public static class CubConstants
{
    /// <summary>The size of a cub that has just hatched.</summary>
    public const float StartScale = 0.6f;

    /// <summary>The size of a grown cub.</summary>
    public const float EndScale = 0.9f;

    /// <summary>The growth from which a cub is too big to be picked up.</summary>
    public const float AdultCubProgress = 0.72f;
}
