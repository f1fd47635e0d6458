namespace Savannah.Game.Core;

/// <summary>Which messages a logger lets through. It is a selection, not a threshold.</summary>
public enum LogLevel
{
    None,
    Info,
    Warning,
    Error,
    All,
}

/// <summary>A named logger. The F operations fill "{0}", "{1}" and so on with their arguments.</summary>
public interface ILog
{
    Color Color { set; }

    LogLevel Level { set; }

    bool IsEnabled { set; }

    int TextSize { set; }

    void Info(string msg);

    void InfoF(string format, params ReadOnlySpan<object?> args);

    void Warn(string msg);

    void WarnF(string format, params ReadOnlySpan<object?> args);

    void Err(string msg);

    void ErrF(string format, params ReadOnlySpan<object?> args);
}
