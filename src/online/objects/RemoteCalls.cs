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
/// The table from a component's remote calls to their handlers: <c>calls.Add(GiveCoins, SentBy.Master,
/// GiveCoinsRpc)</c>, where <c>GiveCoins</c> is the call's one declaration.
/// A call from anyone else, or with other arguments than the handler's, is dropped. Ranges are the handler's business:
/// one that refuses a peer's values says so with <see cref="NetworkBehaviour"/>'s <c>Refuse</c>.
/// </summary>
public sealed class RemoteCalls
{
    private readonly Dictionary<string, Entry> _handlers = [];

    public void Add(RemoteCall call, SentBy sender, Action handler) => Add(call, sender, 0, _ =>
    {
        handler();
        return true;
    });

    public void Add<T>(RemoteCall<T> call, SentBy sender, Action<T> handler) where T : notnull =>
        Add(call, sender, 1, values =>
        {
            if (!values.TryGet(0, out T only))
                return false;

            handler(only);
            return true;
        });

    public void Add<T1, T2>(RemoteCall<T1, T2> call, SentBy sender, Action<T1, T2> handler)
        where T1 : notnull where T2 : notnull =>
        Add(call, sender, 2, values =>
        {
            if (!values.TryGet(0, out T1 first) || !values.TryGet(1, out T2 second))
                return false;

            handler(first, second);
            return true;
        });

    public void Add<T1, T2, T3>(RemoteCall<T1, T2, T3> call, SentBy sender, Action<T1, T2, T3> handler)
        where T1 : notnull where T2 : notnull where T3 : notnull =>
        Add(call, sender, 3, values =>
        {
            if (!values.TryGet(0, out T1 first) || !values.TryGet(1, out T2 second)
                || !values.TryGet(2, out T3 third))
                return false;

            handler(first, second, third);
            return true;
        });

    /// <summary>
    /// Declares calls that this copy of the object knows and lets pass, because another of its copies takes them.
    /// </summary>
    public void Pass(params ReadOnlySpan<DeclaredCall> calls)
    {
        foreach (DeclaredCall call in calls)
            _handlers.Add(call.Name, new Entry(call, SentBy.Anyone, -1, null));
    }

    /// <summary>Whether this very declaration is in the table, taken or passed.</summary>
    internal bool Knows(DeclaredCall call) => _handlers.TryGetValue(call.Name, out Entry entry) && entry.Call == call;

    internal CallOutcome Run(string name, Caller caller, RoomValues arguments)
    {
        if (!_handlers.TryGetValue(name, out Entry entry))
            return CallOutcome.Unknown;
        if (entry.Run is null)
            return CallOutcome.Passed;
        if (entry.Arity != arguments.Count)
            return CallOutcome.Mismatched;
        if (!Admits(entry.Sender, caller))
            return CallOutcome.Refused;

        return entry.Run(arguments) ? CallOutcome.Ran : CallOutcome.Mismatched;
    }

    private static bool Admits(SentBy sender, Caller caller) => sender switch
    {
        SentBy.Owner => caller.IsOwner,
        SentBy.Master => caller.IsMaster,
        _ => true,
    };

    private void Add(DeclaredCall call, SentBy sender, int arity, Func<RoomValues, bool> run) =>
        _handlers.Add(call.Name, new Entry(call, sender, arity, run));

    /// <param name="Run">False when an argument has another type than the handler's; null for a call passed.</param>
    private readonly record struct Entry(DeclaredCall Call, SentBy Sender, int Arity, Func<RoomValues, bool>? Run);
}

/// <summary>What became of a remote call at one component.</summary>
internal enum CallOutcome
{
    /// <summary>The component has no call of that name.</summary>
    Unknown,

    /// <summary>The name is known, the arguments are not the handler's, or not what play could give.</summary>
    Mismatched,

    /// <summary>It came from someone whom the handler doesn't hear.</summary>
    Refused,

    Passed,

    Ran,
}
