namespace Savannah.Game.Player;

/// <summary>
/// Copies a record into its object's stats on waking, and removes itself. A blank record zeroes the speeds.
/// </summary>
public sealed class PlayerStatsUpdater : Component
{
    public PlayerStatsDto Source { get; set; } = new();

    protected override void OnWake()
    {
        Stats stats = Require<Stats>();
        stats.Take(Source);
        stats.CritPercents = Source.CritPercents;
        Destroy();
    }
}
