namespace Savannah.Game.Tests;

public sealed class ClanWarTests
{
    [Fact]
    public void DamageIsReportedUnderTheServersDayOneReportAtATimeAndNoneIsLost() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.LogIn();
        var war = new SceneObject("War").Add<TwController>();
        RpgData.ClanId = 1;
        RpgData.TotalDamagePerOnlineSession = 100;

        // Until the server has told the day, the damage waits.
        war.SendProgressToLeaderboard();
        world.Run(1);
        online.Answer<bool>(done => war.UpdateServerData(() =>
        {
            // Dealt while the first report is on its way.
            RpgData.TotalDamagePerOnlineSession += 50;
            war.SendProgressToLeaderboard();
            done(true);
        }));
        online.Await(() => RpgData.TotalDamagePerOnlineSession == 0);
        world.Run(1);

        int week = TimeUtils.GetWeekOfTheYear(TwController.SessionDateTime);
        TWWeekRespDto scores = online.Answer<TWWeekRespDto>(done => BackendActions.GetAllDataForWeek(week, done));
        Assert.Equal([150], scores.DaysDataList.Where(day => day.ClanId == 1).Select(day => day.Score));
        Assert.Equal(0, RpgData.TotalDamagePerOnlineSession);
    });

    [Fact]
    public void TheClanWarTabRedrawsWhenTheWeeksRecordsArriveAfterTheDay() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        (RpgData.ClanId, RpgData.TotalDamagePerOnlineSession) = (0, 100);
        online.Answer<bool>(done => TwController.I!.UpdateServerData(() => done(true)));
        TwController.I!.SendProgressToLeaderboard();
        online.Await(() => RpgData.TotalDamagePerOnlineSession == 0);

        TWTabGuiController tab = TWTabGuiController.I!;
        tab.Open();
        online.Await(() => tab.ClanMoonPercentLabel.Text == "100%");
        Assert.Equal("0%", tab.ClanSunPercentLabel.Text);
    });
}
