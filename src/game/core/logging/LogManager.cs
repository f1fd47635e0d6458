using System.Collections.Concurrent;

namespace Savannah.Game.Core;

/// <summary>Hands out one logger for each category, which by custom is the name of the class that logs.</summary>
public static class LogManager
{
    /// <summary>The category whose lines carry no prefix.</summary>
    public const string GeneralCategory = "General";

    private static readonly ConcurrentDictionary<string, ILog> Loggers = new();

    public static ILog GetLogger(string category) => Loggers.GetOrAdd(category, static name => new DefaultLogger(name));

    /// <summary>The category's logger, limited from now on to one kind of message.</summary>
    public static ILog GetLogger(string category, LogLevel level)
    {
        ILog logger = GetLogger(category);
        logger.Level = level;
        return logger;
    }

    /// <summary>Switches a logger off. One that is made later is not affected.</summary>
    public static void Disable(string category) => Loggers.GetValueOrDefault(category)?.IsEnabled = false;
}
