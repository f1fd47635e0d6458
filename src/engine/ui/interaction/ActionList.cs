namespace Savannah.Engine;

/// <summary>
/// The handlers of a widget's event. Unlike a C# event it is a setting, so a copy takes it over. It may change while
/// it runs: the change counts from the next time. A handler that throws doesn't keep the event from the others.
/// </summary>
[CopiedWithOwner]
public abstract class HandlerList<THandler> where THandler : Delegate
{
    private THandler[] _handlers = [];

    public int Count => _handlers.Length;

    private protected ReadOnlySpan<THandler> Handlers => _handlers;

    /// <summary>Adds a handler, unless an equal one is already there.</summary>
    public void Add(THandler handler)
    {
        if (!Contains(handler))
            _handlers = [.. _handlers, handler];
    }

    public void Remove(THandler handler) => _handlers = Array.FindAll(_handlers, other => !other.Equals(handler));

    /// <summary>Makes this the only handler.</summary>
    public void Set(THandler handler) => _handlers = [handler];

    public bool Contains(THandler handler) => Array.IndexOf(_handlers, handler) >= 0;

    public void Clear() => _handlers = [];
}

/// <summary>Handlers that take no argument.</summary>
[CopiedWithOwner]
public sealed class ActionList : HandlerList<Action>
{
    public void Invoke()
    {
        foreach (Action handler in Handlers)
            Guard.Run(handler);
    }
}

/// <summary>Handlers that are told a value.</summary>
[CopiedWithOwner]
public sealed class ActionList<T> : HandlerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (Action<T> handler in Handlers)
            Guard.Run(value, handler);
    }
}
