/*
 * Checks the clan war from the damage a player deals to the tab that shows the score. A test sets
 * the clan and the damage in RpgData, has UpdateServerData fetch the server's day and lets
 * SendProgressToLeaderboard report the damage. A report takes its damage off the counter only when
 * it succeeds, so waiting for zero tells the test that the server holds the score. The results are
 * then read back through GetAllDataForWeek or from the labels of the tab. The tests of the balance
 * figures and of WinnersOf do without a running server.
 */
using System.Text.Json;
using Savannah.Server;

namespace Savannah.Game.Tests;

/// <summary>
/// In these tests clan 0 is the moon's, clan 1 is the sun's and -1 stands for no clan.
/// </summary>
public sealed class ClanWarTests
{
    [Fact]
    public void TheServersBoundOnADaysDamageTakesTheBalanceOfPlayAsItStands()
    {
        // The server can't read the game's balance, so its bound copies the figures; these must move together.
        using JsonDocument balance = JsonDocument.Parse(Configuration.GameState());
        JsonElement player = balance.RootElement.GetProperty("playerConfig");
        // Single throws when the skill is missing or listed twice, so renaming the online slash
        // fails the test too.
        JsonElement slash = player.GetProperty("playerSkills").EnumerateArray()
            .Single(skill => skill.GetProperty("name").GetString() == "SlashSkill" + PlayerSkills.OnlineSuffix);
        // The highest level is compared with twice the length of the xpPerLevel table, so one more
        // entry there calls for two more levels in the bound.
        Assert.Equal(
            (ClanWarBound.StartingAttack, ClanWarBound.AttackPerPoint, ClanWarBound.PointsPerLevel,
                ClanWarBound.HighestLevel, ClanWarBound.SlashFactor, ClanWarBound.SlashSeconds),
            (player.GetProperty("ATKInit").GetInt32(), player.GetProperty("ATKPerPoint").GetInt32(),
                player.GetProperty("pointsPerLevel").GetInt32(), 2 * player.GetProperty("xpPerLevel").GetArrayLength(),
                slash.GetProperty("damageCoefficient").GetDouble(), slash.GetProperty("countDownSecond").GetDouble()));
        Assert.Equal(
            (ClanWarBound.CriticalFactor, ClanWarBound.BoostPointWeight),
            (1 + (double)RpgPlayerController.CritBonus, (double)RpgPlayerController.BoostPointWeight));
    }

    // Each record is "clan:week:day:score"; a day is won only by the strictly higher score of the other clan's.
    [Theory]
    [InlineData("0:5:1:500 1:5:1:500", "")]
    [InlineData("0:5:2:300", "")]
    [InlineData("0:5:2:300 0:5:2:100", "")]
    [InlineData("0:5:1:300 1:6:1:100", "")]
    [InlineData("1:5:3:300 0:5:3:100", "1:5:3:300")]
    [InlineData("0:5:3:300 1:5:3:100 1:5:4:7 0:5:4:8", "0:5:3:300 0:5:4:8")]
    [InlineData("0:5:1:300 1:6:1:100 1:5:1:299", "0:5:1:300")]
    public void ADayIsWonOnlyByOutscoringTheOtherClan(string records, string winners)
    {
        // A day on which only one clan has a record has no winner, even at 300 points. Records
        // meet only within the same week and day: in the last case 1:6:1:100 finds no rival, while
        // on day 1 of week 5 clan 0 wins by 300 to 299.
        Assert.Equal(winners, Write(TwController.WinnersOf(Read(records))));

        static List<TWDayDto> Read(string text) =>
        [
            .. from record in text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
               let parts = record.Split(':').Select(int.Parse).ToArray()
               select new TWDayDto
               {
                   ClanId = parts[0], Year = 2026, Week = parts[1], Day = parts[2], Score = parts[3],
               },
        ];

        // The winners are compared as text, so their order counts as well: day 3 has to come
        // before day 4.
        static string Write(List<TWDayDto> days) =>
            string.Join(' ', days.Select(day => $"{day.ClanId}:{day.Week}:{day.Day}:{day.Score}"));
    }

    /// <summary>
    /// A report takes off the counter only what it carried. Here 100 goes out first, the 50 dealt
    /// meanwhile stays and follows in a second report, and the server adds both into one score of
    /// 150. Setting the counter to zero after the first report would lose the 50.
    /// </summary>
    [Fact]
    public void DamageIsReportedUnderTheServersDayOneReportAtATimeAndNoneIsLost() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.LogIn();
        online.PlaySinceYesterday();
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
        // One more second gives a report sent twice the time to arrive, which would spoil the
        // exact 150 below.
        world.Run(1);

        // SessionDateTime means nothing until the server has told the day, so the week is worked
        // out only after UpdateServerData has answered.
        int week = TimeUtils.GetWeekOfTheYear(TwController.SessionDateTime);
        TWWeekRespDto scores = online.Answer<TWWeekRespDto>(done => BackendActions.GetAllDataForWeek(week, done));
        Assert.Equal([150], scores.DaysDataList.Where(day => day.ClanId == 1).Select(day => day.Score));
        Assert.Equal(0, RpgData.TotalDamagePerOnlineSession);

        // Two reports on one day make it one day played.
        Assert.Equal([TimeUtils.GetDayOfTheWeek(TwController.SessionDateTime)], RpgData.TwDataDto.GetDays(week));

        // The server refuses the damage of a player of no clan. It waits, with what he deals meanwhile, for the next
        // report, which goes once he has chosen one.
        (RpgData.ClanId, RpgData.TotalDamagePerOnlineSession) = (-1, 70);
        war.SendProgressToLeaderboard();
        // The refusal shows as a logged error. Waiting for it makes sure that the failed report is
        // over before the next is asked for, since only one is under way at a time.
        online.Await(() => world.TakeErrors().Count > 0);
        (RpgData.ClanId, RpgData.TotalDamagePerOnlineSession) = (1, RpgData.TotalDamagePerOnlineSession + 20);
        war.SendProgressToLeaderboard();
        online.Await(() => RpgData.TotalDamagePerOnlineSession == 0);
        scores = online.Answer<TWWeekRespDto>(done => BackendActions.GetAllDataForWeek(week, done));
        // The 150 from before, the 70 refused and the 20 dealt since, each counted once.
        Assert.Equal([240], scores.DaysDataList.Where(day => day.ClanId == 1).Select(day => day.Score));
    });

    // A report asked for before the server has told the day goes as soon as it has, with nothing else to send it.
    [Fact]
    public void DamageThatWaitedForTheDayGoesOnceTheDayIsKnown() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.LogIn();
        online.PlaySinceYesterday();
        var war = new SceneObject("War").Add<TwController>();
        (RpgData.ClanId, RpgData.TotalDamagePerOnlineSession) = (1, 100);
        war.SendProgressToLeaderboard();
        world.Run(1);
        // Asking for a report must not empty the counter by itself: while the day is unknown the
        // whole 100 stays.
        Assert.Equal(100, RpgData.TotalDamagePerOnlineSession);

        // The callback only signals that the fetch is over and sends nothing, so the report has to
        // come from the request made earlier.
        online.Answer<bool>(done => war.UpdateServerData(() => done(true)));
        online.Await(() => RpgData.TotalDamagePerOnlineSession == 0);
    });

    // What the player deals in a room goes out when his animal dies there and when he leaves; with none, nothing goes.
    [Fact]
    public void DamageGoesOutAtADeathInTheRoomAndOnLeavingItAndNoneSendsNothing() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        online.PlaySinceYesterday();
        RpgData.ClanId = 1;
        online.Answer<bool>(done => TwController.I!.UpdateServerData(() => done(true)));
        int week = TimeUtils.GetWeekOfTheYear(TwController.SessionDateTime);

        RpgData.TotalDamagePerOnlineSession = 0;
        TwController.I!.SendProgressToLeaderboard();
        Assert.Empty(Scores());
        world.Run(1);
        // With no damage to report, the day must not be entered as played either.
        Assert.Empty(RpgData.TwDataDto.GetDays(week));

        MultiplayerController.I!.Connect();
        online.AwaitPlayerInRoom();
        RpgData.TotalDamagePerOnlineSession = 120;
        // The hit has to kill, because the death is what sends the 120; the test asks for no
        // report here.
        RpgPlayerController.Instance!.TakeDamage(100_000);
        online.Await(() => RpgData.TotalDamagePerOnlineSession == 0);
        Assert.Equal([120], Scores());

        RpgData.TotalDamagePerOnlineSession = 30;
        // Loading the home scene is how the player leaves the room. The 30 sent by it joins the
        // 120 already on the server, and the day is still listed once.
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        online.Await(() => RpgData.TotalDamagePerOnlineSession == 0);
        Assert.Equal([150], Scores());
        Assert.Equal([TimeUtils.GetDayOfTheWeek(TwController.SessionDateTime)], RpgData.TwDataDto.GetDays(week));

        // Each call asks the server again, so an assertion sees the score as it stands then and
        // not an earlier answer.
        IEnumerable<int> Scores() => online.Answer<TWWeekRespDto>(done => BackendActions.GetAllDataForWeek(week, done))
            .DaysDataList.Where(day => day.ClanId == 1).Select(day => day.Score);
    });

    // A player without friends still tells the server of the day he has fought on: his public profile carries it.
    [Fact]
    public void ADayPlayedGoesUpWithThePublicProfile() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        online.PlaySinceYesterday();
        Assert.Empty(SocialServicesController.I!.Friends);
        (RpgData.ClanId, RpgData.TotalDamagePerOnlineSession) = (1, 100);
        online.Answer<bool>(done => TwController.I!.UpdateServerData(() => done(true)));
        TwController.I!.SendProgressToLeaderboard();
        online.Await(() => RpgData.TotalDamagePerOnlineSession == 0);

        string me = ConnectionManager.I.Session!.UserId;
        int week = TimeUtils.GetWeekOfTheYear(TwController.SessionDateTime);
        int[] today = [TimeUtils.GetDayOfTheWeek(TwController.SessionDateTime)];
        online.Await(() => PlayedDays().SequenceEqual(today));

        // The cache is off because this is polled: a kept answer could go on showing the profile
        // as it was before the day went up.
        IEnumerable<int> PlayedDays() => online.Answer<Dictionary<string, PlayerMetadataDto>>(
            done => BackendActions.FetchUserMetadata([me], done, null, useCache: false))[me].TwDataDto.GetDays(week);
    });

    [Fact]
    public void TheClanWarTabRedrawsWhenTheWeeksRecordsArriveAfterTheDay() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        online.PlaySinceYesterday();
        (RpgData.ClanId, RpgData.TotalDamagePerOnlineSession) = (0, 100);
        online.Answer<bool>(done => TwController.I!.UpdateServerData(() => done(true)));
        TwController.I!.SendProgressToLeaderboard();
        online.Await(() => RpgData.TotalDamagePerOnlineSession == 0);

        TWTabGuiController tab = TWTabGuiController.I!;
        tab.Open();
        // Clan 0 alone has dealt damage, so the moon holds 100 of 100. The label is awaited
        // because the tab can be open before the week's records are there.
        online.Await(() => tab.ClanMoonPercentLabel.Text == "100%");
        Assert.Equal("0%", tab.ClanSunPercentLabel.Text);
    });

    // Coming online, the war learns the server's day. Yesterday the sun's clan won 300 to 100; today stands at 100
    // each. The tab counts yesterday for the sun, shows today even on the moon's side of the bar, and counts down to
    // the end of the server's day in the ending colours. That end is the day's last second: opened a moment before
    // noon, the tab reads a minute under twelve hours, where a count to midnight would read twelve.
    [Fact]
    public void TheTabTalliesThePastDaysAndShowsAnEvenDayAndItsEnd() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        // Coming online fetches the day by itself; waiting for that first keeps it from mixing
        // with the fetches made below under a changed clock.
        online.Await(() => TwController.SessionDateTime != default);
        online.PlaySinceYesterday();
        foreach ((int daysAgo, (int Clan, int Damage)[] sends) in new[]
        {
            (1, new[] { (1, 300), (0, 100) }),
            (0, new[] { (1, 100), (0, 100) }),
        })
        {
            // A report goes under the day last fetched from the server. To score for yesterday,
            // the clock is therefore set back first and the day fetched again before anything is
            // sent.
            world.Clock.Now -= TimeSpan.FromDays(daysAgo);
            online.Answer<bool>(done => TwController.I!.UpdateServerData(() => done(true)));
            foreach ((int clan, int damage) in sends)
            {
                (RpgData.ClanId, RpgData.TotalDamagePerOnlineSession) = (clan, damage);
                TwController.I!.SendProgressToLeaderboard();
                online.Await(() => RpgData.TotalDamagePerOnlineSession == 0);
            }

            world.Clock.Now += TimeSpan.FromDays(daysAgo);
        }

        online.Answer<bool>(done => TwController.I!.UpdateServerData(() => done(true)));
        TWTabGuiController tab = TWTabGuiController.I!;
        // Two clans on two days make four records; with fewer, the tab would tally an unfinished
        // week.
        online.Await(() => TwController.I!.WeekRespRawData.DaysDataList.Count == 4);
        // From 11:59:59.1 to 23:59:59 there are 11 h 59 min 59.9 s, shown as "11h:59m". The
        // reading holds for almost a minute of further frames, while a count to midnight would
        // show twelve hours only until noon, 0.9 s away.
        world.Clock.Now = new DateTimeOffset(world.Clock.Now.UtcDateTime.Date, TimeSpan.Zero)
            + new TimeSpan(0, 11, 59, 59, 100);
        EventWindowUIController.I!.Open();
        EventWindowUIController.I!.OpenTW();
        online.Await(() => tab.ClanSunClanScoreLabel.Text == "[1CD0FF]1[-][4D90A1]/7[-]");
        // Today's draw at 100 each adds to neither tally, so the sun stays at its one win from
        // yesterday and the moon at none.
        Assert.Equal("[1CD0FF]0[-][4D90A1]/7[-]", tab.ClanZeziVidScoreLabel.Text);
        Assert.Equal(("50%", "50%"), (tab.ClanMoonPercentLabel.Text, tab.ClanSunPercentLabel.Text));
        TWProgressBar bar = tab.ProgressBar;
        // Half of the moon's bar is 203 wide once the cast has dropped the fraction; the sun's bar
        // is hidden, so only one is seen at a time.
        Assert.Equal((false, true, 203), (bar.Sun.SceneObject.IsActive, bar.Moon.SceneObject.IsActive, (int)bar.Moon.Size.X));

        TimerViewController countdown = tab.Timer;
        online.Await(() => countdown.Timer.Text.Length > 0);
        Assert.Equal("11h:59m", countdown.Timer.Text);
        Assert.Equal((EventColors.EndsPrefix, EventColors.Ends), (countdown.TimerPrefix.Color, countdown.Timer.Color));
    });

    /// <summary>
    /// The leader has 300 of the 400 dealt, hence 75% against 25%, and only its own bar is shown.
    /// Three quarters come to 304 on the sun's bar and 305 on the moon's, so each case names its
    /// width.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "25%", "75%", "Sun", 304)]
    [InlineData(0, 1, "75%", "25%", "Moon", 305)]
    public void TodaysLeaderTakesItsShareOfTheBarAndOfTheHundred(
        int leader, int other, string moonShown, string sunShown, string bar, int width) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        online.PlaySinceYesterday();
        online.Answer<bool>(done => TwController.I!.UpdateServerData(() => done(true)));
        foreach ((int clan, int damage) in new[] { (leader, 300), (other, 100) })
        {
            (RpgData.ClanId, RpgData.TotalDamagePerOnlineSession) = (clan, damage);
            TwController.I!.SendProgressToLeaderboard();
            online.Await(() => RpgData.TotalDamagePerOnlineSession == 0);
        }

        TWTabGuiController tab = TWTabGuiController.I!;
        tab.Open();
        online.Await(() => tab.ClanMoonPercentLabel.Text == moonShown);
        Assert.Equal(sunShown, tab.ClanSunPercentLabel.Text);
        TWProgressBar progress = tab.ProgressBar;
        Sprite shown = bar == "Sun" ? progress.Sun : progress.Moon;
        Sprite hidden = bar == "Sun" ? progress.Moon : progress.Sun;
        Assert.Equal((true, false, width), (shown.SceneObject.IsActive, hidden.SceneObject.IsActive, (int)shown.Size.X));
        int today = TimeUtils.GetDayOfTheWeek(TwController.SessionDateTime);
        // GetDayOfTheWeek counts from 0 and the label from 1: day 0 reads "1/7" and day 6 reads
        // "7/7".
        Assert.Equal($"{today + 1}/7", tab.BatleCountLabel.Text);
        // A day still running is no win yet: clan 0 stays at 0 of 7 even in the case where it
        // leads by 300 to 100.
        Assert.Equal("[1CD0FF]0[-][4D90A1]/7[-]", tab.ClanZeziVidScoreLabel.Text);
    });
}
