namespace Savannah.Online;

/// <summary>Whose remote calls a handler takes.</summary>
public enum SentBy
{
    Anyone,

    /// <summary>The client that controls the object: its player, or the master for an object of the room.</summary>
    Owner,

    Master,
}

/// <summary>
/// The table from a call's name to its handler: <c>calls.Add&lt;int&gt;("GiveCoinsRpc", SentBy.Master,
/// GiveCoinsRpc)</c>.
/// A call from anyone else, or with other arguments than the handler's, is dropped. Ranges are the handler's business.
/// </summary>
public sealed class RemoteCalls
{
    private readonly Dictionary<string, (SentBy Sender, int Arity, Action<RoomValues> Run)> _handlers = [];

    public void Add(string name, SentBy sender, Action handler) => _handlers.Add(name, (sender, 0, _ => handler()));

    public void Add<T>(string name, SentBy sender, Action<T> handler) where T : notnull =>
        Add(name, sender, 1, values =>
        {
            if (values.TryGet(0, out T only))
                handler(only);
        });

    public void Add<T1, T2>(string name, SentBy sender, Action<T1, T2> handler)
        where T1 : notnull where T2 : notnull =>
        Add(name, sender, 2, values =>
        {
            if (values.TryGet(0, out T1 first) && values.TryGet(1, out T2 second))
                handler(first, second);
        });

    public void Add<T1, T2, T3>(string name, SentBy sender, Action<T1, T2, T3> handler)
        where T1 : notnull where T2 : notnull where T3 : notnull =>
        Add(name, sender, 3, values =>
        {
            if (values.TryGet(0, out T1 first) && values.TryGet(1, out T2 second) && values.TryGet(2, out T3 third))
                handler(first, second, third);
        });

    internal void Run(string name, Caller caller, RoomValues arguments)
    {
        if (_handlers.TryGetValue(name, out var handler) && handler.Arity == arguments.Count
            && Admits(handler.Sender, caller))
            handler.Run(arguments);
    }

    private static bool Admits(SentBy sender, Caller caller) => sender switch
    {
        SentBy.Owner => caller.IsOwner,
        SentBy.Master => caller.IsMaster,
        _ => true,
    };

    private void Add(string name, SentBy sender, int arity, Action<RoomValues> run) =>
        _handlers.Add(name, (sender, arity, run));
}
