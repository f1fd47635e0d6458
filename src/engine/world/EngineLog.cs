namespace Savannah.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

/// <summary>Where every line of the log goes. Any thread may write; the host decides where the lines end up.</summary>
public static class EngineLog
{
    public static event Action<LogSeverity, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogSeverity.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogSeverity.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogSeverity.Error, message);

    public static void Exception(Exception exception) => Error(exception.ToString());
}
