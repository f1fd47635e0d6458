/*
 * Runs a stack of step iterators as one sequence. The scheduler calls Resume once at the start and
 * ResumeIfDue in later phases; once the wait is over, the top iterator advances until it yields a
 * plain wait. Running out of steps or throwing ends in Stop.
 */
namespace Savannah.Engine;

/// <summary>A sequence of steps with waits between them, run on behalf of a component.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly Stack<IEnumerator<Wait>> _stack = new();
    private Wait _wait;
    private double _gameDue;
    private double _realDue;
    private int _waitingSinceFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _stack.Push(steps);
    }

    public bool IsRunning { get; internal set; }

    /// <summary>Ends the routine at its present wait. Stopping a finished one is harmless.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        _owner.Routines!.Remove(this);
        World.Current.Routines.Forget(this);
    }

    internal void ResumeIfDue(RoutinePhase phase, FrameClock clock)
    {
        if (_wait.Phase != phase || clock.Now < _gameDue || clock.RealNow < _realDue)
            return;
        // A plain frame wait has no delay, so only the frame number keeps it from resuming in the
        // frame that set it.
        if (phase != RoutinePhase.Frame || clock.Frame != _waitingSinceFrame)
            Resume(clock);
    }

    internal void Resume(FrameClock clock)
    {
        try
        {
            // No condition gives null, which passes; false keeps the wait, to be asked again.
            if (_wait.Condition?.Invoke() != false)
                RunToNextWait(clock);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            Stop();
        }
    }

    private void RunToNextWait(FrameClock clock)
    {
        // A step may stop its own routine, hence the check each round.
        while (IsRunning && _stack.TryPeek(out IEnumerator<Wait>? steps))
        {
            if (!steps.MoveNext())
            {
                _stack.Pop();
            }
            else if (steps.Current.Steps is { } inner)
            {
                _stack.Push(inner);
            }
            else
            {
                _wait = steps.Current;
                // Two seconds yielded at 10 fall due at 12; an unused delay of 0 is due at once.
                _gameDue = clock.Now + _wait.GameDelay;
                _realDue = clock.RealNow + _wait.RealDelay;
                _waitingSinceFrame = clock.Frame;
                return;
            }
        }

        Stop();
    }
}
