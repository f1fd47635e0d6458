/*
 * Keeps the timers in LocalStorage as one string of names, plus one entry per name for its end in
 * milliseconds. AddTimer writes both, and HasTimeLeft compares the end with the clock of
 * TimelineUtils. A timer that has run out stays stored until DeleteTimer is called.
 */
using System.Globalization;

namespace Savannah.Game.Core;

/// <summary>The stored names and ends of the timers. An end is a span from the origin of the shared clock.</summary>
public static class TimerDb
{
    private const string ListKey = "timerDb_timerList";
    private const char Separator = ';';

    public static string TimerListStr
    {
        get => LocalStorage.GetString(ListKey);
        set => LocalStorage.SetString(ListKey, value);
    }

    public static List<string> GetTimerNames() =>
        [.. TimerListStr.Split(Separator).Where(name => !string.IsNullOrWhiteSpace(name))];

    /// <summary>
    /// Appends to the stored text, so "a;" becomes "a;b;". A name must not contain the separator,
    /// or GetTimerNames would split it in two.
    /// </summary>
    public static void AddTimerName(string name) => TimerListStr += name + Separator;

    public static string GetTimerOverKey(string name) => "timerdb_delayFor_" + name;

    public static void SetTimerOverTime(string name, TimeSpan end) =>
        LocalStorage.SetLong(GetTimerOverKey(name), end.Ticks / TimeSpan.TicksPerMillisecond);

    public static void AddTimer(string name, TimeSpan end)
    {
        AddTimerName(name);
        SetTimerOverTime(name, end);
    }

    /// <summary>The stored end; 0 when it is absent or unreadable.</summary>
    public static long GetTimerOverTimeMillis(string name) =>
        long.TryParse(LocalStorage.GetString(GetTimerOverKey(name)), CultureInfo.InvariantCulture, out long end)
            ? end
            : 0;

    public static bool HasTimeLeft(string name, out TimeSpan end)
    {
        long endMillis = GetTimerOverTimeMillis(name);
        long now = TimelineUtils.CurrentTimeMilis();
        // An end equal to now still counts as time left. An unknown timer has the end 0, long
        // before now, and so reads as over.
        bool hasTime = endMillis >= now;
        end = hasTime ? TimeSpan.FromMilliseconds(endMillis) : TimeSpan.Zero;
        if (!hasTime)
            Log.InfoF("no time left : Now {0}, will be over at: {1}", now, endMillis);
        return hasTime;
    }

    public static void DeleteTimer(string name)
    {
        List<string> names = GetTimerNames();
        names.Remove(name);
        // Each kept name gets its separator back, the last one too, so that the next AddTimerName
        // can append directly: "a;b;c;" without b becomes "a;c;".
        TimerListStr = string.Concat(names.Select(kept => kept + Separator));
        LocalStorage.DeleteKey(GetTimerOverKey(name));
    }
}
