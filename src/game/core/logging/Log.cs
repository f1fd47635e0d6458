/*
 * Forwards static calls to the logger that LogManager keeps for the general category, so a level
 * set or a switch-off made through LogManager applies here too.
 */
namespace Savannah.Game.Core;

/// <summary>The general logger, for classes without one of their own.</summary>
public static class Log
{
    private static readonly ILog General = LogManager.GetLogger(LogManager.GeneralCategory);

    public static void Info(string msg) => General.Info(msg);

    public static void InfoF(string format, params ReadOnlySpan<object?> args) => General.InfoF(format, args);

    public static void Err(string msg) => General.Err(msg);

    public static void ErrF(string format, params ReadOnlySpan<object?> args) => General.ErrF(format, args);
}
