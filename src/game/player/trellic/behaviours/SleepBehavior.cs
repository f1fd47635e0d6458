namespace Savannah.Game.Player;

/// <summary>Counts the cycles of standing and lying about, and moves the animal on toward sleep.</summary>
public sealed class SleepBehavior : AnimalStateBehaviour
{
    private int _currentCycle;

    /// <summary>Takes the number of cycles from the animal instead of <see cref="Cycles"/>.</summary>
    public bool CyclesFromController { get; init; }

    public int Cycles { get; init; }

    /// <summary>The value of "IDInt" that leads on when the cycles are over.</summary>
    public int TransitionID { get; init; }

    protected override void OnGroupEnter(StateInfo state)
    {
        if (Animal is not { } animal)
            return;

        if (animal.Tired == 0)
            animal.IdInt = 0;

        if (!Animator.CurrentState.HasTag("Idle"))
            CyclesToSleep(animal);
        else if (++animal.Tired >= animal.GotoSleep - 1)
            (animal.IdInt, animal.Tired) = (TrellicPlayerInput.LAY_DOWN, 0);
    }

    protected override void OnEnter(StateInfo state)
    {
        if (Animal is { } animal && !state.HasTag("Idle"))
            CyclesToSleep(animal);
    }

    private void CyclesToSleep(Animal animal)
    {
        if (++_currentCycle >= (CyclesFromController ? animal.GotoSleep : Cycles))
            (animal.IdInt, _currentCycle) = (TransitionID, 0);
    }
}
