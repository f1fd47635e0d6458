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
        stats.Attack = Source.Attack;
        stats.MaxHealth = Source.Health;
        stats.WalkSpeed = Source.WalkSpeed;
        stats.RunSpeed = Source.RunSpeed;
        stats.HitDistance = Source.HitDistance;
        stats.CritPercents = Source.CritPercents;
        Destroy();
    }
}
