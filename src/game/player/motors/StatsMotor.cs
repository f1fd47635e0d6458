namespace Savannah.Game.Player;

/// <summary>
/// A motor that takes its speeds from the animal's stats, and its turning from the player's setting too.
/// </summary>
public abstract class StatsMotor : AbstractMotor
{
    public float TurnSensitivityCached { get; private set; }

    protected Stats Stats => field ??= Require<Stats>();

    public override void Walk() => Drive(Stats.WalkSpeed);

    public override void WalkBack() => Drive(-Stats.WalkSpeed);

    public override void Run() => Drive(Stats.RunSpeed);

    public override void Swim(bool isBoosted) => Drive(Stats.SwimSpeed * Boost(isBoosted));

    public override void SwimBack(bool isBoosted) => Drive(-Stats.SwimSpeed * Boost(isBoosted));

    public override void Turn(float axisInput, bool isBoosted) =>
        Transform.Rotate(0, Stats.TurnSpeed * axisInput * TurnSensitivityCached * Boost(isBoosted), 0);

    /// <summary>Moves forward, in metres a second.</summary>
    protected abstract void Drive(float speed);

    /// <summary>What swimming and turning are multiplied by.</summary>
    protected virtual float Boost(bool isBoosted) => 1;

    protected override void OnWake() => ReadSensitivity();

    protected override void OnEnable() => RpgData.OnChangeSensitivity += ReadSensitivity;

    protected override void OnDisable() => RpgData.OnChangeSensitivity -= ReadSensitivity;

    private void ReadSensitivity() => TurnSensitivityCached = RpgData.TurnSensitivity;
}
