using System.Collections.Concurrent;

namespace Savannah.Game.DevTools;

/// <summary>Shows the end of the log in the label beside it, since most experiments answer only there.</summary>
public sealed class LogView : Component
{
    // Lines are logged on any thread.
    private readonly ConcurrentQueue<string> _lines = new();
    private volatile bool _hasNews;

    public int LineCount { get; set; } = 8;

    protected override void OnEnable() => EngineLog.Written += Note;

    protected override void OnFrame()
    {
        if (!_hasNews)
            return;

        _hasNews = false;
        while (_lines.Count > LineCount)
            _lines.TryDequeue(out _);
        Require<Label>().Text = string.Join('\n', _lines);
    }

    protected override void OnDisable() => EngineLog.Written -= Note;

    private void Note(LogSeverity severity, string message)
    {
        _lines.Enqueue(message.Split('\n')[0]);
        _hasNews = true;
    }
}
