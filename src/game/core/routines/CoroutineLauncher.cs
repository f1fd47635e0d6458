using System.Collections.Concurrent;

namespace Savannah.Game.Core;

/// <summary>Runs routines for code that has no component, and for other threads. Scene loads don't stop them.</summary>
public sealed class CoroutineLauncher : MonoSingleton<CoroutineLauncher>
{
    private static readonly ConcurrentQueue<IEnumerator<Wait>> ExecutionQueue = new();

    public static Routine Start(IEnumerator<Wait> routine) => I.StartRoutine(routine);

    public static void Stop(Routine? routine) => routine?.Stop();

    public static void StopAll() => I.StopAllRoutines();

    /// <summary>Has a routine started in the next frame. Any thread may call this, once the launcher exists.</summary>
    public void EnqueueToMainThread(IEnumerator<Wait> routine) => ExecutionQueue.Enqueue(routine);

    protected override void OnFrame()
    {
        // What is queued meanwhile waits for the next frame, so a busy thread can't hold this one up.
        for (int due = ExecutionQueue.Count; due > 0 && ExecutionQueue.TryDequeue(out var routine); due--)
            StartRoutine(routine);
    }
}
