/*
 * Links the shared player input to the grown animal in both directions. SetInput copies the axes
 * and buttons into BolgrithAnimal, which acts on them in its own loops, and the overrides pass on
 * meals, grabs and death. The Is...Impl methods answer from the animator's state, so they report
 * what is being played and not what was pressed.
 */
namespace Savannah.Game.Player;

/// <summary>Hands the player's input to the grown animal, and reads what it is doing from its animator.</summary>
public sealed class BolgrithPlayerInput : PlayerInput
{
    /// <summary>How much faster the animation plays during a boost.</summary>
    private const float BoostAnimMult = 1.5f;

    private BolgrithAnimal _bolgrithAnimal = null!;
    private float _cachedAnimatorSpeed;

    /// <summary>
    /// The speed is worked out from the cached one, not the current one, so repeated calls do not
    /// add up: 1 becomes 1.5 and stays there.
    /// </summary>
    public override void StartRunning() =>
        (_bolgrithAnimal.IsRunning, Animator.Speed) = (true, _cachedAnimatorSpeed * BoostAnimMult);

    public override void StartWalking() => (_bolgrithAnimal.IsRunning, Animator.Speed) = (false, _cachedAnimatorSpeed);

    public override void Eat() => _bolgrithAnimal.StartEat();

    public override void EndEat() => _bolgrithAnimal.EndEat();

    public override void Grab() => _bolgrithAnimal.OnGrab();

    public override void Die() => _bolgrithAnimal.Die();

    public override void Ressurect() => _bolgrithAnimal.Resurrect();

    /// <summary>
    /// Has to run before StartRunning or StartWalking, which use both values.
    /// </summary>
    protected override void Init() =>
        (_bolgrithAnimal, _cachedAnimatorSpeed) = (Require<BolgrithAnimal>(), Animator.Speed);

    protected override void SetInput()
    {
        _bolgrithAnimal.HorizontalInput = Horizontal;
        _bolgrithAnimal.VerticalInput = Vertical;
        _bolgrithAnimal.SimpleAttack = InputController.IsAction(InputAction.Attack);
        _bolgrithAnimal.RageSimpleAttack = InputController.IsAction(InputAction.SpecialAttack1);
        _bolgrithAnimal.PounceAttack = InputController.IsAction(InputAction.Jump);
        if (InputController.IsAction(InputAction.Run))
            GeneralActions.Instance?.UseBoostSkill();
    }

    protected override bool IsSwimmingImpl() => Animator.IsInOrEntering("Swim");

    protected override bool IsAttackingImpl() => Animator.IsInOrEntering("Attack Melee");

    /// <summary>
    /// The animation alone is not enough: the running flag must be set too.
    /// </summary>
    protected override bool IsRunningImpl() => Animator.IsInOrEntering("Run") && _bolgrithAnimal.IsRunning;

    /// <summary>
    /// This looks at the current state alone, so a meal still being blended in does not count yet,
    /// unlike the states tested with IsInOrEntering.
    /// </summary>
    protected override bool IsEatingImpl() => CurrentState.HasTag("Eat");

    protected override bool IsGrabAnimPlayingImpl() => Animator.IsInOrEntering("Grab");

    protected override bool IsActionImpl() => false;
}
