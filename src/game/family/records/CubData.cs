namespace Savannah.Game.Family;

/// <summary>
/// One cub, shared by reference with everything that shows it. Levels run from 0 to 1, and instants are milliseconds of
/// the shared clock.
/// </summary>
public sealed class CubData
{
    /// <summary>Never handed out twice.</summary>
    public int Id { get; set; }

    public string CubName { get; set; } = "";

    public bool IsBoy { get; set; } = true;

    /// <summary>Satiety: 0 is starving and 1 is full.</summary>
    public float HungerLevel { get; set; }

    /// <summary>When satiety begins to decay, or else when it last did.</summary>
    public long HungerTime { get; set; }

    public float JoyLevel { get; set; }

    public long JoyTime { get; set; }

    public float HealthLevel { get; set; }

    public long HealTime { get; set; }

    /// <summary>Growth: 0 is just hatched and 1 is grown.</summary>
    public float Progress { get; set; }

    /// <summary>When growth was last brought up to date.</summary>
    public long LastTime { get; set; }

    public CubData ShallowCopy() => (CubData)MemberwiseClone();

    public override string ToString() =>
        $"id: {Id}, cubName: {CubName}, isBoy: {IsBoy}, hungerLevel: {HungerLevel}, joyLevel: {JoyLevel}, "
        + $"healthLevel: {HealthLevel}, progress {Progress}";
}
