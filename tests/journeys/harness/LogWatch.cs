/*
 * Listens to the engine's log from construction on and defers judgement: Read only remembers the
 * first error that isn't allowed, and Check throws it later, in whoever calls it. Allow must
 * therefore come before the error it excuses.
 */
namespace Savannah.Journeys;

/// <summary>Reads along in the game's log: an error that the journey hasn't allowed fails it.</summary>
internal sealed class LogWatch
{
    private const int TailLength = 15;

    private readonly Lock _gate = new();
    private readonly Queue<string> _tail = new();
    private readonly List<string> _allowed = [];
    private string? _unexpected;

    public LogWatch() => EngineLog.Written += Read;

    public string Tail
    {
        get
        {
            lock (_gate)
                return string.Join('\n', _tail);
        }
    }

    public bool IsClean => _unexpected is null;

    public void Allow(string fragment)
    {
        lock (_gate)
            _allowed.Add(fragment);
    }

    public void Check()
    {
        if (_unexpected is { } error)
            throw new JourneyFailure($"The game logged an error: {error}");
    }

    private void Read(LogSeverity severity, string message)
    {
        lock (_gate)
        {
            _tail.Enqueue($"  {severity}: {message.Split('\n')[0]}");
            if (_tail.Count > TailLength)
                _tail.Dequeue();
            // Matches a fragment anywhere in the whole message, with case, though the tail keeps
            // just the first line.
            if (severity == LogSeverity.Error && !_allowed.Exists(message.Contains))
                _unexpected ??= message;
        }
    }
}
