/*
 * Turns each call into an entry in the engine's log: the plain methods forward to their F
 * versions, and those all end in Write, which filters, formats and adds the prefix.
 */
using System.Globalization;

namespace Savannah.Game.Core;

/// <summary>Writes to the engine's log, with its category in front. Colour and text size don't change a line.</summary>
public sealed class DefaultLogger(string category) : ILog
{
    private readonly string _prefix = category == LogManager.GeneralCategory ? "" : $"[{category}]: ";

    public Color Color { get; set; } = Color.White;

    public LogLevel Level { get; set; } = LogLevel.All;

    public bool IsEnabled { get; set; } = true;

    public int TextSize { get; set; } = 10;

    /// <summary>
    /// The message travels as an argument, so braces inside it are printed as they stand and not
    /// read as placeholders.
    /// </summary>
    public void Info(string msg) => InfoF("{0}", msg);

    public void InfoF(string format, params ReadOnlySpan<object?> args) =>
        Write(LogLevel.Info, EngineLog.Info, format, args);

    public void Warn(string msg) => WarnF("{0}", msg);

    public void WarnF(string format, params ReadOnlySpan<object?> args) =>
        Write(LogLevel.Warning, EngineLog.Warning, format, args);

    public void Err(string msg) => ErrF("{0}", msg);

    public void ErrF(string format, params ReadOnlySpan<object?> args) =>
        Write(LogLevel.Error, EngineLog.Error, format, args);

    private void Write(LogLevel kind, Action<string> write, string format, ReadOnlySpan<object?> args)
    {
        // Level is matched exactly: Warning drops errors too, and None drops everything. Filtering
        // comes first, so a dropped message is never formatted.
        if (IsEnabled && (Level == kind || Level == LogLevel.All))
            write(_prefix + string.Format(CultureInfo.InvariantCulture, format, args));
    }
}
