/*
 * Drives the animal from two loops. OnFrame picks the animation for death, attacks, grabbing and
 * eating, while OnPhysicsStep feels for the surface, tilts the body, moves it and sets the
 * animation that goes with the movement. They share the input properties and the flags for eating,
 * death and swimming. CheckSurface has to come first in a physics step, because the tilt and
 * MovementSystem rely on the normal and the flags that it sets.
 */
namespace Savannah.Game.Player;

/// <summary>The body of the grown animal: it turns the player's input into attacks, meals and movement.</summary>
public sealed partial class BolgrithAnimal : Component
{
    /// <summary>An axis within this of its middle counts as untouched.</summary>
    public const float InputThreshold = 0.1f;

    /// <summary>The turning input for each degree between the heading and the meal.</summary>
    private const float TurnToMealGain = 0.1f;

    private AnimalMotorRb _motor = null!;
    private BolgrithAnimatorController _animatorController = null!;
    private PlayerInput _input = null!;
    private RigidBody _rigidBody = null!;
    private BolgrithAlign _bolgrithAlign = null!;
    private bool _isEating;
    private bool _isDead;
    private bool _isGrabBtnPressed;

    /// <summary>The heading toward what is being eaten, in degrees.</summary>
    private float? _mealYaw;

    // The input writes these every frame.
    public bool SimpleAttack { get; set; }
    public bool RageSimpleAttack { get; set; }
    public bool PounceAttack { get; set; }
    public bool IsRunning { get; set; }
    public float HorizontalInput { get; set; }
    public float VerticalInput { get; set; }

    // The animator is asked, because the input hears of an attack a frame late, and a step in between would cancel it.
    private bool CanMove => !_isEating
        && !_animatorController.IsInState(BolgrithAnimatorController.StartAttack)
        && !_animatorController.IsInState(BolgrithAnimatorController.StartGrab);

    /// <summary>
    /// The comparison is strict, so an input of exactly 0.1 to either side still counts as
    /// untouched.
    /// </summary>
    private bool IsTurning => MathF.Abs(HorizontalInput) > InputThreshold;

    public void StartEat()
    {
        // The heading is worked out once, from where the animal stands as the meal begins, with
        // height left out. Without a target it is null, and the animal eats without turning.
        _isEating = true;
        _mealYaw = RpgPlayerController.Instance?.EatTarget?.RootObject is { } meal
            ? Quaternion.Look((MiddleOf(meal) - Transform.Position).Flat).EulerAngles.Y
            : null;
    }

    public void EndEat() => (_isEating, _mealYaw) = (false, null);

    /// <summary>
    /// The press is remembered until UseMouth spends it, so a grab asked for during an attack is
    /// played after it.
    /// </summary>
    public void OnGrab() => _isGrabBtnPressed = true;

    /// <summary>
    /// A kinematic body is no longer moved by forces or gravity, and the physics step is skipped as
    /// well, so the carcass stays put until Resurrect.
    /// </summary>
    public void Die() => _isDead = _rigidBody.IsKinematic = true;

    public void Resurrect() => _isDead = _rigidBody.IsKinematic = false;

    protected override void OnWake()
    {
        _motor = Require<AnimalMotorRb>();
        _animatorController = Require<BolgrithAnimatorController>();
        _input = Require<PlayerInput>();
        _rigidBody = Require<RigidBody>();
        _bolgrithAlign = Require<BolgrithAlign>();
        (_headRaycastPivot, _hipRaycastPivot) = (FindPivot(HeadPivotTag), FindPivot(HipPivotTag));
    }

    protected override void OnFrame()
    {
        // Death comes before attacks, and attacks before the mouth. A simple attack waits for the
        // one in progress to end, but rage and pounce do not.
        if (_isDead)
            _animatorController.Die();
        else if (RageSimpleAttack || PounceAttack || (SimpleAttack && !_input.IsAttacking))
            _animatorController.Attack((int)ChooseAttack());
        else if (!_input.IsGrabAnimPlaying && !_input.IsEating && !_input.IsAttacking)
            UseMouth();
    }

    protected override void OnPhysicsStep()
    {
        if (_isDead)
            return;

        CheckSurface();
        // A falling animal levels out, and a swimming one follows the surface in pitch but not in
        // roll.
        if (_isFalling)
            _bolgrithAlign.AlignFallingRotation();
        else
            _bolgrithAlign.Align(_surfaceNormal, followsRoll: !_isSwimming);
        MovementSystem();
    }

    // A carcass has rolled away from its own origin; its first bone is where the body lies.
    private static Vector3 MiddleOf(SceneObject meal) =>
        (meal.GetInChildren<SkinnedMeshRenderer>() is { Bones: [var first, ..] } ? first : meal.Transform).Position;

    /// <summary>
    /// The first match wins, so rage beats pounce when both are pressed, and both beat the swimming
    /// attack. The number of Swimming is the upper bound of the random bite, so the bites have to
    /// stay numbered from 0 up to it.
    /// </summary>
    private BolgrithAttack ChooseAttack() => this switch
    {
        { RageSimpleAttack: true } => BolgrithAttack.Rage,
        { PounceAttack: true } => BolgrithAttack.Pounce,
        { _isSwimming: true } => BolgrithAttack.Swimming,
        _ => (BolgrithAttack)Rng.Range(0, (int)BolgrithAttack.Swimming),
    };

    private void UseMouth()
    {
        // A remembered grab goes before eating and is cleared at once, so that one press plays one
        // grab.
        if (_isGrabBtnPressed)
        {
            _animatorController.Grab();
            _isGrabBtnPressed = false;
        }
        else if (_isEating)
        {
            _animatorController.Eat();
        }
    }

    private void MovementSystem()
    {
        // In a fall the animal can be turned but not driven forward or back. This is tested before
        // CanMove, so a fall also overrides the holding still of a meal or an attack.
        if (_isFalling && IsTurning)
            _motor.Turn(HorizontalInput, IsRunning);
        else if (_isFalling)
            Idle();
        else if (!CanMove)
            HoldStill();
        else if (IsTurning || MathF.Abs(VerticalInput) > InputThreshold)
            Move();
        else
            Idle();
    }

    // An attack keeps its momentum, but a meal would slide out of reach.
    private void HoldStill()
    {
        if (!_animatorController.IsInState(BolgrithAnimatorController.StartAttack))
            _motor.StopMoveImmediately();
        // The turning input shrinks as the heading closes in: 5 degrees off gives 0.5, and from 20
        // degrees on it is held at 2. The sign gives the direction.
        if (_mealYaw is { } yaw)
            _motor.Turn(Math.Clamp(Maths.DeltaAngle(Transform.EulerAngles.Y, yaw) * TurnToMealGain, -2, 2), false);
    }

    private void Move()
    {
        bool forward = VerticalInput > InputThreshold, back = VerticalInput < -InputThreshold;
        // Turning is mirrored when backing up, but the animator below gets the input as the player
        // gave it.
        _motor.Turn(back ? -HorizontalInput : HorizontalInput, IsRunning);
        _animatorController.SetHorizontal(HorizontalInput);
        if (_isSwimming)
            Swim(forward, back);
        else if (forward || back)
            Stride(forward);
    }

    private void Stride(bool forward)
    {
        // Running has no effect on walking back; in water, by contrast, it is passed on in both
        // directions.
        if (!forward)
        {
            _motor.WalkBack();
            _animatorController.WalkBack();
        }
        else if (IsRunning)
        {
            _motor.Run();
            _animatorController.Run();
        }
        else
        {
            _motor.Walk();
            _animatorController.Walk();
        }
    }

    private void Swim(bool forward, bool back)
    {
        // Set before the direction is looked at, so that an animal which only turns in the water
        // still swims.
        _animatorController.Swim();
        if (forward)
            _motor.Swim(IsRunning);
        else if (back)
            _motor.SwimBack(IsRunning);
    }

    private void Idle()
    {
        // The motor is stopped on each idle step, so no speed is left over from the last stride.
        // The turning value is cleared too, or the animator would keep the last one.
        _motor.StopMoveImmediately();
        _animatorController.SetHorizontal(0);
        if (_isSwimming)
            _animatorController.Swim();
        else
            _animatorController.Idle();
    }
}
