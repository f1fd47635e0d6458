namespace Savannah.Engine;

/// <summary>What a routine waits for: <c>yield return Wait.Seconds(2);</c></summary>
public readonly struct Wait
{
    private Wait(RoutinePhase phase, float gameSeconds = 0, float realSeconds = 0, Func<bool>? condition = null) =>
        (Phase, GameDelay, RealDelay, Condition) = (phase, gameSeconds, realSeconds, condition);

    private Wait(IEnumerator<Wait> steps) => Steps = steps;

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until the next physics step has been simulated.</summary>
    public static Wait PhysicsStep => new(RoutinePhase.PhysicsStep);

    /// <summary>Until everything else in the frame is done, destruction included.</summary>
    public static Wait EndOfFrame => new(RoutinePhase.EndOfFrame);

    /// <summary>What the routine has produced for whoever drives it, if anything.</summary>
    public object? Value { get; private init; }

    internal RoutinePhase Phase { get; }
    internal float GameDelay { get; }
    internal float RealDelay { get; }
    internal Func<bool>? Condition { get; }
    internal IEnumerator<Wait>? Steps { get; }

    /// <summary>Until the next frame, handing a value to whoever drives the routine.</summary>
    public static Wait Producing(object value) => new() { Value = value };

    public static Wait Seconds(float seconds) => new(RoutinePhase.Frame, gameSeconds: seconds);

    public static Wait RealSeconds(float seconds) => new(RoutinePhase.Frame, realSeconds: seconds);

    /// <summary>Until a condition holds. It is asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(RoutinePhase.Frame, condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Until a task has ended, however it ends.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Runs other steps as part of this routine, and goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(steps);
}
