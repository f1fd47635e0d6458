/*
 * Independent calls that keep no state between them. Each request hands BackendActions its
 * callbacks, and what comes back is seen only in the log. GetWinnersForWeek makes no request: it
 * works out a number and discards it.
 */
namespace Savannah.Game.DevTools;

/// <summary>Makes the back-end's calls one at a time, and logs what comes back.</summary>
public sealed class TestDeleteIt : Component
{
    public const int SampleScore = 1200;

    private static readonly ILog Log = LogManager.GetLogger(nameof(TestDeleteIt));

    public void GetServerTime() => BackendActions.GetServerTime(
        static time => Log.InfoF(
            "Current year {0}, week {1}, day {2}",
            TimeUtils.GetYear(time), TimeUtils.GetWeekOfTheYear(time), TimeUtils.GetDayOfTheWeek(time)),
        static _ => Log.Err("Can't get time from server"));

    public void HeartBeat() => BackendActions.HeartBeatRpc(
        static () => Log.Info("HeartBeatRpc ok"), static () => Log.Err("HeartBeatRpc error"));

    public void SendTWScore()
    {
        Log.Info(nameof(SendTWScore));
        // The score goes out from inside the time callback because its key is built from the
        // server's time. If the time can't be had, the error is logged and no score is sent.
        BackendActions.GetServerTime(
            static time => BackendActions.SendProgressToLeaderboard(
                new TWLeaderboardReqDto(BackendUtils.CreateTWKey(time), RpgData.ClanId, SampleScore)),
            static _ => Log.Err("Can't get server time"));
    }

    public void GetRewardForTW() => BackendActions.GetDataConcreteDatesTW(
        new TWDataConcreteDatesReqDto
        {
            PlayedDaysDictionary = new() { [17] = [1, 2, 3, 4, 5, 6], [18] = [1, 2, 5, 6], [11] = [0, 1, 2] },
        },
        ReportDays);

    /// <summary>Gets no further than the week's number.</summary>
    public void GetWinnersForWeek() => _ = TimeUtils.GetWeekOfTheYear(TimeUtils.Now);

    public void GetDailyEventTime() => BackendActions.GetTimeForDailyEvents(static window =>
        Log.InfoF("Get daily dto from server start: {0}, end {1}", window.StartDate, window.EndDate));

    private static void ReportDays(TWDaysRespDto answer)
    {
        Log.Info("OnOk");
        // Counts only the winning records that belong to the player's clan, whereas the loop below
        // logs the score of each record in the answer, whoever won.
        int won = TwController.WinnersOf(answer.DaysDataList).Count(record => record.ClanId == RpgData.ClanId);
        Log.InfoF("My clanid {0}, count: {1}", RpgData.ClanId, won);
        foreach (TWDayDto record in answer.DaysDataList)
            Log.InfoF("Get from server {0}", record.Score);
    }
}
