namespace Savannah.Game.Player;

/// <summary>A point in an animation. It also counts as reached when the animation has been left early.</summary>
public sealed record AnimationMoment(string[] States, float Progress, float EarliestSeconds)
{
    private static readonly string[] AttackStates = ["Attack", "Attack 2"];

    public static AnimationMoment AttackMiddle { get; } = new(AttackStates, Progress: 0.5f, EarliestSeconds: 0.1f);
    public static AnimationMoment AttackEnd { get; } = new(AttackStates, Progress: 0.99f, EarliestSeconds: 0.8f);
    public static AnimationMoment DeathEnd { get; } = new(["Dead"], Progress: 0.99f, EarliestSeconds: 0.3f);

    /// <summary>A routine that reports when an animator has come this far.</summary>
    public IEnumerator<Wait> Watch(Animator animator, Action report)
    {
        yield return Wait.Seconds(EarliestSeconds);
        while (animator.IsInTransition || LiesAhead(animator.CurrentState))
            yield return Wait.Frame;
        report();
    }

    private bool LiesAhead(StateInfo current)
    {
        foreach (string state in States)
        {
            if (current.IsName(state))
                return current.NormalizedTime < Progress;
        }

        return false;
    }
}
