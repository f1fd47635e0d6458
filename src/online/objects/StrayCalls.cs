namespace Savannah.Online;

/// <summary>
/// Counts the remote calls from peers that matched nothing here, and drops them. They are a peer's mistake, not ours,
/// so they are no error: a line tells of the first, and then of the others in a summary at most every so often, so
/// that a peer who sends many cannot flood the log.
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

    /// <summary>Every call dropped so far.</summary>
    public int Count { get; private set; }

    public void Add(CallRelayed call)
    {
        Count++;
        _untold++;
        _last = $"{Shown(call.Name)} from actor {call.Caller.Actor} to view {call.ViewId}";
        if (Time.RealNow >= _nextLine)
            Tell();
    }

    /// <summary>Tells of the calls not told of yet, as when the room is left.</summary>
    public void Flush()
    {
        if (_untold > 0)
            Tell();
    }

    private void Tell()
    {
        EngineLog.Warning($"Dropped {_untold} remote call(s) from peers that matched nothing; the last: {_last}.");
        _untold = 0;
        _nextLine = Time.RealNow + SummaryInterval;
    }

    // The name is a peer's: it is cut short and stripped of control characters before it reaches the log.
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
