namespace Savannah.Online;

/// <summary>
/// Counts what peers sent that this game doesn't take, and drops it: remote calls that match nothing here or ask for
/// what play can't give, and objects or states outside the room's expanse. They are a peer's mistake, not ours, so they
/// are no error: a line tells of the first, and then of the others in a summary at most every so often, so that a peer
/// who sends many cannot flood the log.
/// </summary>
internal sealed class StrayCalls
{
    /// <summary>The least time between two lines, in seconds of real time.</summary>
    private const float SummaryInterval = 10;

    /// <summary>The most characters of a peer's call name that a line repeats.</summary>
    private const int ShownNameLength = 40;

    private int _untold;
    private float _nextLine = float.NegativeInfinity;
    private string _last = "";

    /// <summary>Every message dropped so far.</summary>
    public int Count { get; private set; }

    public void Add(CallRelayed call) =>
        Add($"{Shown(call.Name)} from actor {call.Caller.Actor} to view {call.ViewId}");

    public void Add(CreateObject creation, Vector3 position) =>
        Add($"{Shown(creation.Template)} made by actor {ViewIds.CreatorOf(creation.ViewId)} at {position}");

    public void AddState(int viewId, Vector3 position) => Add($"a state of view {viewId} at {position}");

    /// <summary>Tells of the calls not told of yet, as when the room is left.</summary>
    public void Flush()
    {
        if (_untold > 0)
            Tell();
    }

    private void Add(string what)
    {
        Count++;
        _untold++;
        _last = what;
        if (Time.RealNow >= _nextLine)
            Tell();
    }

    private void Tell()
    {
        EngineLog.Warning($"Dropped {_untold} message(s) from peers that this game doesn't take; the last: {_last}.");
        _untold = 0;
        _nextLine = Time.RealNow + SummaryInterval;
    }

    // A name is a peer's: it is cut short and stripped of control characters before it reaches the log.
    private static string Shown(string name)
    {
        string shown = name.Length > ShownNameLength ? name[..ShownNameLength] + "..." : name;
        return string.Create(shown.Length, shown, static (span, source) =>
        {
            for (int i = 0; i < span.Length; i++)
                span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
    }
}
