namespace Savannah.Game.Player;

/// <summary>A state behaviour that works on the animator's <see cref="Player.Animal"/>.</summary>
public abstract class AnimalStateBehaviour : StateBehaviour
{
    /// <summary>Null on another player's animal, which only its owner simulates.</summary>
    protected Animal? Animal => field = field.IfExists() ?? Animator.Get<Animal>();
}

/// <summary>Gives the body's height back to the controller.</summary>
public sealed class ActivateConstraintsBehaviors : AnimalStateBehaviour
{
    protected override void OnEnter(StateInfo state) => Animal?.SetGrounded(true);
}

/// <summary>Holds the body where it is for as long as a state plays.</summary>
public sealed class StayStillBehavior : AnimalStateBehaviour
{
    public bool Enter { get; init; }

    public bool Exit { get; init; }

    protected override void OnEnter(StateInfo state)
    {
        if (Enter)
            Animal?.Body.IsKinematic = true;
    }

    protected override void OnExit(StateInfo state)
    {
        if (Exit)
            Animal?.SetGrounded(true);
    }
}
