using System.Globalization;
using System.Text.RegularExpressions;

namespace Savannah.Server;

/// <summary>One clan's total for one day of the week, 0 being Sunday.</summary>
internal sealed record ClanDay(int ClanId, int Year, int Week, int Day, int Score);

/// <summary>
/// The damage that each clan has dealt, day by day. A player counts no more for a day than his game can have dealt in
/// the time that it was connected to the rooms that day, so that accounts made only to post decide nothing.
/// </summary>
internal sealed partial class ClanWar(Database database, TimeProvider clock, PlayTime playTime)
{
    /// <summary>
    /// A game posts for the day on which it last asked the server's time, which is today, or a day or two before when
    /// it has stayed open across midnight. A day still to come has seen no fighting, and a day long past is decided.
    /// </summary>
    private const int DaysBehind = 2;

    [GeneratedRegex(@"^tw_(?<app>.{0,96})_(?<year>2[0-9]{3})_(?<week>[1-5]?[0-9])_(?<day>[0-6])\z")]
    private static partial Regex DayKey { get; }

    /// <summary>
    /// Adds a player's damage to his clan's day. What goes past what his time in the rooms that day allows (see
    /// <see cref="ClanWarBound.ForTime"/>) is not counted, and a post larger than a whole day's is refused whole.
    /// </summary>
    public void Add(string userId, string dayKey, int clan, int score)
    {
        Match key = DayKey.Match(dayKey);
        if (!key.Success || clan is not (0 or 1) || score <= 0)
            throw Refusal.BadInput("That is no score of a clan on a day.");
        if (score > ClanWarBound.PerDay)
            throw Refusal.BadInput("That is more damage than a day of play deals.");

        (string app, int year, int week, int day) =
            (key.Groups["app"].Value, Number("year"), Number("week"), Number("day"));
        DateTime today = clock.GetUtcNow().UtcDateTime.Date;
        if (DateOf(year, week, day) is not { } date || date > today || date < today.AddDays(-DaysBehind))
            throw Refusal.BadInput("That is no day of the clan war that is being fought.");

        database.Atomically(() =>
        {
            long dealt = database.Query(
                $"""
                SELECT score FROM clan_players
                WHERE app = {app} AND year = {year} AND week = {week} AND day = {day} AND user_id = {userId}
                """,
                row => row.GetInt64(0)).FirstOrDefault();
            long allowed = ClanWarBound.ForTime(playTime.On(userId, DateOnly.FromDateTime(date)));
            long counted = Math.Min(score, allowed - dealt);
            if (counted <= 0)
                throw new Refusal(BackendErrorCode.LimitReached, "That is all the damage that that play can deal.");

            database.Execute($"""
                INSERT INTO clan_players VALUES ({app}, {year}, {week}, {day}, {userId}, {counted})
                ON CONFLICT DO UPDATE SET score = score + excluded.score
                """);

            // The other clan gets its record too, so that a day on which it stayed away is a day that it lost.
            database.Execute($"""
                INSERT INTO clan_scores
                VALUES ({app}, {year}, {week}, {day}, {clan}, {counted}), ({app}, {year}, {week}, {day}, {1 - clan}, 0)
                ON CONFLICT DO UPDATE SET score = MIN(score + excluded.score, {int.MaxValue / 2})
                """);
        });

        int Number(string group) => int.Parse(key.Groups[group].ValueSpan);
    }

    /// <summary>The day of a year's week, counted as the game counts them: null when the year has no such day.</summary>
    private static DateTime? DateOf(int year, int week, int day)
    {
        var first = new DateTime(year, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        DateTime date = first.AddDays((week - 1) * 7 + day - (int)first.DayOfWeek);
        return date.Year == year && WeekOf(date) == week ? date : null;
    }

    private static int WeekOf(DateTime date) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstDay, DayOfWeek.Sunday);

    /// <summary>
    /// Both clans' records of the latest week with that number: one that is still to come is last year's.
    /// </summary>
    public ClanDay[] Week(string app, int week)
    {
        DateTime today = clock.GetUtcNow().UtcDateTime;
        int thisWeek = WeekOf(today);
        int year = week <= thisWeek ? today.Year : today.Year - 1;
        return database.Query(
            $"""
            SELECT clan, day, score FROM clan_scores
            WHERE app = {app} AND year = {year} AND week = {week} ORDER BY day, clan
            """,
            row => new ClanDay(row.GetInt32(0), year, week, row.GetInt32(1), row.GetInt32(2)));
    }
}
