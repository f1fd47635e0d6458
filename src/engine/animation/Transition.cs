namespace Savannah.Engine;

/// <summary>
/// A way into a state, taken when all of its conditions hold: <c>idle.To(walk).On("OnWalk").Over(0.2f)</c>.
/// </summary>
public sealed class Transition
{
    private readonly List<(int Parameter, Func<float, bool> Holds)> _conditions = [];
    private readonly List<AnimatorState> _barredFrom = [];
    private float? _exitTime;

    internal Transition(AnimatorState target) => Target = target;

    internal AnimatorState Target { get; }
    internal int? Trigger { get; private set; }
    internal float Duration { get; private set; } = 0.15f;
    internal bool Restarts { get; private set; }

    /// <summary>Needs a trigger, and consumes it.</summary>
    public Transition On(string trigger)
    {
        Trigger = Animator.Hash(trigger);
        return this;
    }

    public Transition When(string flag, bool value = true) => When(flag, actual => actual != 0 == value);

    public Transition When(string integer, int value) => When(integer, actual => actual == value);

    public Transition When(string parameter, Func<float, bool> holds)
    {
        _conditions.Add((Animator.Hash(parameter), holds));
        return this;
    }

    /// <summary>Waits for a normalized time. Up to 1, a looping state offers that moment once in each pass.</summary>
    public Transition After(float exitTime)
    {
        _exitTime = exitTime;
        return this;
    }

    /// <summary>Sets the length of the blend, in seconds.</summary>
    public Transition Over(float seconds)
    {
        Duration = seconds;
        return this;
    }

    /// <summary>Is closed while one of these states plays. Its trigger waits meanwhile.</summary>
    public Transition Except(params AnimatorState[] states)
    {
        _barredFrom.AddRange(states);
        return this;
    }

    /// <summary>
    /// Starts the target anew when it is already playing. Otherwise the trigger is used up to no effect.
    /// </summary>
    public Transition Restarting()
    {
        Restarts = true;
        return this;
    }

    /// <summary>Whether everything but the trigger allows it.</summary>
    internal bool IsOpen(Playback from, AnimatorParameters parameters)
    {
        if (_barredFrom.Contains(from.State) || (_exitTime is { } exitTime && !from.HasReached(exitTime)))
            return false;

        foreach ((int parameter, Func<float, bool> holds) in _conditions)
        {
            if (!holds(parameters.Get(parameter)))
                return false;
        }

        return true;
    }
}
