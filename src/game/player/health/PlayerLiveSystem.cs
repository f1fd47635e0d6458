namespace Savannah.Game.Player;

/// <summary>The health of a player's animal, whose maximum grows with the points spent on it.</summary>
public sealed class PlayerLiveSystem : LiveSystem
{
    private int _registeredId;

    private static List<int> HealthPerPoint => AppModel.GameState.PlayerConfig.HealthPerPoint;

    // Another player's animal has no levels on this machine.
    private int HealthPts => Get<RpgSystem>()?.HealthPts ?? 0;

    public override int GetMaxHealth()
    {
        if (HealthPerPoint.Count == 0)
            return base.GetMaxHealth();

        int total = 0;
        for (int point = HealthPts; point >= 0; point--)
            total += GetHealthAmountForPoint(point);
        return total;
    }

    /// <summary>
    /// The health that a point adds. Point 0 is what the animal is born with; the table's last entry repeats.
    /// </summary>
    public int GetHealthAmountForPoint(int point) =>
        HealthPerPoint is [_, ..] table ? table[Math.Clamp(point, 0, table.Count - 1)] : 0;

    protected override void OnWake() => PlayerController.RegisterPlayer(_registeredId = Id, this);

    protected override void OnDestroy() => PlayerController.UnregisterPlayer(_registeredId, this);
}
