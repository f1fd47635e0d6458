namespace Savannah.Game.Player;

/// <summary>
/// An animal's numbers behind operations, for kinds that work them out. The units are <see cref="Stats"/>'.
/// </summary>
public abstract class AbstractStats : Component
{
    public abstract int GetAttack();

    public abstract float GetWalkSpeed();

    public abstract float GetRunSpeed();

    public abstract float GetTurnSpeed();

    public abstract int GetMaxHealth();

    public abstract float GetHitDistance();

    public abstract float GetHitAngle();
}
