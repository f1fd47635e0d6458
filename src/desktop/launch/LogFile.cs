namespace Savannah.Desktop;

/// <summary>Writes the log to a file, keeping that of the run before. Without a disk it goes to the console.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>An error that repeats every frame must not fill the disk.</summary>
    private const long MostCharacters = 8 << 20;

    private readonly Lock _gate = new();
    private TextWriter _writer = Console.Error;
    private long _written;

    public LogFile(string directory)
    {
        string path = Path.Combine(directory, "log.txt");
        TryDisk(() =>
        {
            if (File.Exists(path))
                File.Move(path, Path.Combine(directory, "log.previous.txt"), overwrite: true);
            _writer = new StreamWriter(path) { AutoFlush = true };
        });
        EngineLog.Written += Write;
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        lock (_gate)
        {
            if (_writer is StreamWriter file)
                TryDisk(file.Dispose);
            _writer = TextWriter.Null;
        }
    }

    private void Write(LogSeverity severity, string message)
    {
        lock (_gate)
        {
            _written += message.Length;
            if (_written <= MostCharacters)
                TryDisk(() => _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {severity,-7} {message}"));
        }
    }

    private void TryDisk(Action write)
    {
        try
        {
            write();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            _writer = Console.Error;
            _writer.WriteLine($"The log can't be written: {problem.Message}");
        }
    }
}
