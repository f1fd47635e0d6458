namespace Savannah.Engine;

/// <summary>Calls into game code so that an exception ends only that call, and is logged with its stack.</summary>
public static class Guard
{
    public static void Run(Action callback) => Run(callback, static call => call());

    /// <summary>With a static lambda and its state passed in, a guarded call allocates nothing.</summary>
    public static void Run<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    /// <summary>Raises an event so that a listener that throws doesn't keep it from the others.</summary>
    public static void Raise<TListener>(TListener? listeners, Action<TListener> call) where TListener : Delegate
    {
        foreach (TListener listener in Delegate.EnumerateInvocationList(listeners))
            Run(listener, call);
    }
}
