/*
 * Turns the player's axes and button presses into a cub's gait, movement and bites. The base
 * class's frame samples its flags through the Impl methods and then calls SetInput, which may
 * toggle running or start a bite, and otherwise moves the cub or idles. Show gives a gait to the
 * local behaviour and repeats it to the network copies, while the motor moves the body. Die blocks
 * SetInput until Ressurect, though the flags go on being refreshed.
 */
using static Savannah.Game.Player.AnimalState;

namespace Savannah.Game.Player;

/// <summary>Lets the player be a cub in a room. A cub walks, runs and bites; it doesn't swim, eat or carry.</summary>
public sealed class CubPlayerInput : PlayerInput
{
    private AnimalBehaviorTest _behavior = null!;
    private AnimalMotor _motor = null!;
    private NetworkCubPlayerAnimator? _netAnimator;
    private bool _isDead;

    /// <summary>
    /// Null where the object has no network animator, and then the calls to the copies are skipped.
    /// </summary>
    private NetworkCubPlayerAnimator? Copies => _netAnimator.IfExists();

    // The pace is read from the level component, so there is nothing to switch.
    public override void StartRunning() { }

    public override void StartWalking() { }

    public override void Eat() { }

    public override void Grab() { }

    public override void Die()
    {
        _isDead = true;
        _behavior.Die();
        Copies?.OnDeathRpc();
    }

    public override void Ressurect() => (Require<CharacterController>().Enabled, _isDead) = (true, false);

    protected override void Init() => (_behavior, _motor, _netAnimator) =
        (Require<AnimalBehaviorTest>(), Require<AnimalMotor>(), Get<NetworkCubPlayerAnimator>());

    protected override void SetInput()
    {
        if (_isDead)
            return;

        // IsRunning was sampled before SetInput, so a toggle made here shows in it from the next
        // frame at the earliest.
        if (InputController.IsAction(InputAction.Run))
            GeneralActions.Instance?.ToggleRunningState();
        if (InputController.IsAction(InputAction.Attack) && !IsAttacking)
        {
            Copies?.OnAttackRpc();
            _behavior.Attack();
        }

        // Asks the behaviour again, because IsAttacking still holds its value from before this
        // frame's Attack. Without this a bite begun just now would get a gait on top.
        if (_behavior.IsAttacking)
            return;

        if (MathF.Abs(Vertical) > BolgrithAnimal.InputThreshold
            || MathF.Abs(Horizontal) > BolgrithAnimal.InputThreshold)
            Move();
        else if (_behavior is { IsLayDown: false, IsSleep: false, IsEat: false, IsRoar: false, IsJump: false })
            Show(ANIMAL_IDLE);
    }

    protected override bool IsSwimmingImpl() => false;

    protected override bool IsAttackingImpl() => _behavior.IsAttacking;

    protected override bool IsRunningImpl() => RpgPlayerController.Instance?.RPGSYS.IsRunning ?? false;

    protected override bool IsEatingImpl() => _behavior.IsSleep;

    protected override bool IsGrabAnimPlayingImpl() => false;

    protected override bool IsActionImpl() => CurrentState.HasTag(HashIDsAnimal.EatHash)
        || CurrentState.HasTag(HashIDsAnimal.DrinkHash) || CurrentState.HasTag(HashIDsAnimal.SleepHash);

    private void Move()
    {
        _behavior.TurnAllStatesOff();
        // With only the horizontal axis past the threshold both are false: the walking gait shows
        // while the cub turns on the spot.
        bool forward = Vertical > BolgrithAnimal.InputThreshold, back = Vertical < -BolgrithAnimal.InputThreshold;
        Show(back ? ANIMAL_WALKING_BACK : forward && IsRunning ? ANIMAL_RUNNING : ANIMAL_WALKING);
        if (back)
            _motor.WalkBack();
        else if (forward && IsRunning)
            _motor.Run();
        else if (forward)
            _motor.Walk();

        if (MathF.Abs(Horizontal) > BolgrithAnimal.InputThreshold)
            _motor.Turn(Horizontal, isBoosted: false);
    }

    // The gait is repeated every frame, which is also how a player who joins late learns it.
    private void Show(AnimalState gait)
    {
        _behavior.EnableState(gait, force: false);
        switch (gait)
        {
            case ANIMAL_WALKING: Copies?.OnWalkRpc(); break;
            case ANIMAL_WALKING_BACK: Copies?.OnWalkBackRpc(); break;
            case ANIMAL_RUNNING: Copies?.OnRunRpc(); break;
            default: Copies?.OnIdleRpc(); break;
        }
    }
}
