namespace Savannah.Game.Wild;

/// <summary>A small animal at home that stands and strolls by turns.</summary>
public sealed class SimpleHomePet : Component
{
    public enum PetState
    {
        IDLE,
        WALKING,
    }

    private MobAnimator _mobAnimator = null!;
    private HomePetMotor _motor = null!;

    /// <summary>Of the present state, in seconds.</summary>
    private float _timeLeft;

    public PetState State { get; private set; }

    public void TurnBack()
    {
        Transform.Rotate(0, 180 + Transform.Rotation.Y, 0);
        _timeLeft = Rng.Range(4, 10);
    }

    protected override void OnWake() =>
        (_mobAnimator, _motor, _timeLeft) = (Require<MobAnimator>(), Require<HomePetMotor>(), Rng.Range(3, 5));

    protected override void OnFrame() => _timeLeft = MathF.Max(_timeLeft - Time.Delta, 0);

    protected override void OnPhysicsStep()
    {
        if (_timeLeft == 0)
            ChangeState();

        if (State == PetState.IDLE)
        {
            _mobAnimator.Idle();
            return;
        }

        _mobAnimator.Walk(force: false);
        _motor.Walk();
    }

    private void ChangeState()
    {
        (State, _timeLeft) =
            State == PetState.IDLE ? (PetState.WALKING, Rng.Range(4, 9)) : (PetState.IDLE, Rng.Range(6, 12));
        if (State == PetState.WALKING)
            Transform.Rotate(0, Rng.Range(0, 360), 0);
    }
}

/// <summary>Turns its pet round when it leaves the ground that is meant for it.</summary>
public sealed class HomePetWaterSystem : Component
{
    public void OnExitAction() => GetInParents<SimpleHomePet>()?.TurnBack();
}
