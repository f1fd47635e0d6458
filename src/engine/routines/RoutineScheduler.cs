namespace Savannah.Engine;

/// <summary>The moments of a frame at which routines resume.</summary>
internal enum RoutinePhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>Resumes the running routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly Roster<Routine> _running = new();

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Exists() || !owner.SceneObject.IsActiveInHierarchy)
        {
            EngineLog.Warning($"A routine was not started: {owner} is inactive.");
            return routine;
        }

        routine.IsRunning = true;
        (owner.Routines ??= []).Add(routine);
        _running.Add(routine);
        routine.Resume(World.Current.Clock);
        return routine;
    }

    public void Forget(Routine routine) => _running.Remove(routine);

    public void Resume(RoutinePhase phase)
    {
        FrameClock clock = World.Current.Clock;
        foreach (Routine routine in _running)
            routine.ResumeIfDue(phase, clock);
    }
}
