/*
 * Each getter returns the settable property of the same name unchanged, so a number set at any
 * time counts from the next call, and one that content leaves out reads as 0.
 */
namespace Savannah.Game.Player;

/// <summary>Numbers that are just as content sets them.</summary>
public class SimpleStats : AbstractStats
{
    public int Attack { get; set; }

    public int MaxHealth { get; set; }

    public float WalkSpeed { get; set; }

    public float RunSpeed { get; set; }

    public float TurnSpeed { get; set; }

    public float HitDistance { get; set; }

    public float HitAngle { get; set; }

    public override int GetAttack() => Attack;

    public override float GetWalkSpeed() => WalkSpeed;

    public override float GetRunSpeed() => RunSpeed;

    public override float GetTurnSpeed() => TurnSpeed;

    public override int GetMaxHealth() => MaxHealth;

    public override float GetHitDistance() => HitDistance;

    public override float GetHitAngle() => HitAngle;
}
