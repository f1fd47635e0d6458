namespace Savannah.Game.Player;

/// <summary>
/// Tells the animal's components of a state, as a clip event: with 1 on the way in and 0 on the way out.
/// </summary>
public sealed class StateBehavior : StateBehaviour
{
    /// <summary>The name of the event.</summary>
    public required string State { get; init; }

    protected override void OnEnter(StateInfo state) => Animator.Send(new ClipEvent(State, 1));

    protected override void OnExit(StateInfo state) => Animator.Send(new ClipEvent(State, 0));
}
