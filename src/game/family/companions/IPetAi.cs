namespace Savannah.Game.Family;

/// <summary>The base for a kind of companion that takes stock only every few seconds.</summary>
public abstract class IPetAi : Component
{
    /// <summary>In seconds.</summary>
    public const float DELAY = 3;

    private float _timeLeft;

    /// <summary>Set each time that the delay has passed; a companion clears it to begin the next.</summary>
    protected bool IsCanBeChecked { get; set; }

    public abstract void AttackEnemy(MobAi target);

    public abstract void Idle();

    public abstract void Eat();

    public abstract void EndEating();

    public abstract void OnAttack();

    public virtual void OnStepDown() { }

    public virtual void OnSwim() { }

    protected override void OnFrame()
    {
        if (!IsCanBeChecked && (_timeLeft -= Time.Delta) < 0)
            (_timeLeft, IsCanBeChecked) = (DELAY, true);
    }
}
