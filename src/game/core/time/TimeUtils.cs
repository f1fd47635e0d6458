using System.Globalization;

namespace Savannah.Game.Core;

/// <summary>Seconds since 1970, and a calendar whose weeks begin on Sunday, with 1 January in the first.</summary>
public static class TimeUtils
{
    private static readonly GregorianCalendar Calendar = new();

    public static DateTime Epoch => DateTime.UnixEpoch;

    /// <summary>The local date and time, from the host's clock.</summary>
    public static DateTime Now => Application.Clock.GetLocalNow().DateTime;

    public static double SecondsSinceEpoch => ToEpochSeconds(Now);

    /// <summary>The time zone is ignored, so a local time gives local seconds.</summary>
    public static double ToEpochSeconds(DateTime time) => (time - Epoch).TotalSeconds;

    public static DateTime FromEpochSeconds(double seconds) => Epoch.AddSeconds(seconds);

    public static int GetWeekOfTheYear(DateTime time) =>
        Calendar.GetWeekOfYear(time, CalendarWeekRule.FirstDay, DayOfWeek.Sunday);

    public static int GetYear(DateTime time) => time.Year;

    /// <summary>From 0 for Sunday to 6 for Saturday.</summary>
    public static int GetDayOfTheWeek(DateTime time) => (int)time.DayOfWeek;
}
