/*
 * Translates input actions and high-level orders into flags on the Animal, which this class
 * registers itself with in Init. SetInput copies the buttons and the movement axis, while methods
 * such as Eat or Die set the flags directly. The Is...Impl queries answer mostly from the tags of
 * the animator's states rather than from those flags, so they follow what is being played.
 */
namespace Savannah.Game.Player;

/// <summary>Hands the player's input to an animal that is built on <see cref="Player.Animal"/>.</summary>
public class TrellicPlayerInput : PlayerInput
{
    public const int EAT = 2, DRINK = 7, SLEEP = 6, LAY_DOWN = -100, ROAR = -3;

    /// <summary>Coming back to life, the animal is nudged forward this hard, which is what gets it up.</summary>
    private const float CorrectVertialToRessurect = 0.32f;

    /// <summary>In seconds.</summary>
    private const float CorrectVerticalInterval = 0.1f;

    private float _nudgeEnd;

    protected Animal Animal => field ??= Require<Animal>();

    public override void ResetInput() => Animal.Action = Animal.Damaged = false;

    public override void StartRunning() => (Animal.Stand, Animal.Speed2, Animal.Speed3) = (false, false, true);

    /// <summary>
    /// Walking by order sets Speed2, the flag that TrellicInput uses for the trot.
    /// </summary>
    public override void StartWalking() => (Animal.Stand, Animal.Speed2, Animal.Speed3) = (false, true, false);

    public override void Eat() => (Animal.Action, Animal.ActionID) = (true, EAT);

    public override void Grab() => (Animal.Action, Animal.ActionID) = (true, DRINK);

    public override void Die() => Animal.Death = true;

    /// <summary>
    /// Death must be cleared for the nudge to work, because SetInput returns early while it is set.
    /// Called at time 10, this makes SetInput send 0.32 as the forward axis until 10.1, whatever
    /// the player holds.
    /// </summary>
    public override void Ressurect() =>
        (Animal.Death, Animal.Stand, _nudgeEnd) = (false, true, Time.Now + CorrectVerticalInterval);

    protected override void Init() => Animal.Init(this);

    protected override void SetInput()
    {
        if (Animal.Death)
            return;

        Animal.Attack1 = InputController.IsAction(InputAction.Attack);
        Animal.Attack2 = InputController.IsAction(InputAction.SpecialAttack1);
        Animal.Jump = InputController.IsAction(InputAction.Jump);
        if (InputController.IsAction(InputAction.Run))
            GeneralActions.Instance?.ToggleRunningState();
        Animal.Move(new Vector3(Horizontal, 0, Time.Now < _nudgeEnd ? CorrectVertialToRessurect : Vertical), false);
    }

    protected override bool IsSwimmingImpl() => CurrentState.HasTag("Swim");

    /// <summary>
    /// The next state counts as well, so an attack is reported while its transition is still
    /// blending in; a jump counts only once it is current.
    /// </summary>
    protected override bool IsAttackingImpl() => CurrentState.HasTag(HashIDsAnimal.AttackHash)
        || NextState.HasTag(HashIDsAnimal.AttackHash) || CurrentState.HasTag(HashIDsAnimal.JumpHash);

    protected override bool IsRunningImpl() => CurrentState.HasTag(HashIDsAnimal.LocomotionHash) && Animal.Speed3;

    protected override bool IsEatingImpl() => CurrentState.HasTag(HashIDsAnimal.EatHash);

    protected override bool IsGrabAnimPlayingImpl() => false;

    protected override bool IsActionImpl() => false;
}
