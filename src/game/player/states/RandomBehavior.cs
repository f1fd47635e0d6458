namespace Savannah.Game.Player;

/// <summary>Draws which of several variants a group of states plays.</summary>
public sealed class RandomBehavior : StateBehaviour
{
    public string Parameter { get; init; } = "IDInt";

    /// <summary>The variants count from 1 to this.</summary>
    public int Range { get; init; }

    protected override void OnGroupEnter(StateInfo state) => Animator.SetInteger(Parameter, Rng.Range(1, Range + 1));
}
