/*
 * Checks RpgData, the static record of the player that is kept in LocalStorage: its defaults, its
 * setters and events, and its rules for coins, meat and home construction. Many checks read the
 * storage keys directly, so the keys and stored forms are fixed here as well as the values. Tests
 * with two steps use the second to see what lasts from the first.
 */
namespace Savannah.Game.Tests;

public sealed class RpgDataTests
{
    [Fact]
    public void ANewPlayerGetsAnIdentityThatLasts() => Isolated.Run(
        _ =>
        {
            Assert.Matches(@"^player\d{5,6}\+\d{8}$", RpgData.PlayerRawName);
            Assert.True(RpgData.IsPlayerBoy && RpgData.IsCameraFixed && RpgData.IsHuntingWithFamily);
            Assert.True(RpgData.IsFirstTimeChatOpen);
            // The values of a player for whom nothing has been stored yet, in the order of the
            // properties below.
            Assert.Equal((0.3f, 0.5f, true, 0, 1, 15, 500, 500, -1, 1, 0, 1),
                (RpgData.MusicLevel, RpgData.TurnSensitivity, RpgData.IsBloodMode, RpgData.CoinsAmount,
                    RpgData.MeatCount, RpgData.MeatCountMax, RpgData.PriceForCub, RpgData.PriceForSkin,
                    RpgData.ClanId, RpgData.CurrentPlayerLevel, RpgData.SkullCount, RpgData.MultiplierCoins));
            Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", RpgData.PlayerID);
            // The identity is already stored once it has been read, without a setter being called.
            Assert.Equal(RpgData.PlayerID, LocalStorage.GetString("vantrel_player_id"));
            RpgData.IsCameraFixed = false;
            RpgData.IsFirstTimeChatOpen = false;
            RpgData.ClanId = 1;
            RpgData.TwDataDto = new TwDataDto { PlayedDaysDictionary = { [9] = [0, 3] } };
            // The name holds random-looking digits, so it is kept in the storage for the second
            // step to compare with.
            LocalStorage.SetString("expected", RpgData.PlayerRawName);
        },
        _ =>
        {
            Assert.Equal(LocalStorage.GetString("expected"), RpgData.PlayerRawName);
            // The stored number is the reverse of the property: a camera that is not fixed is
            // stored as 1.
            Assert.Equal(1, LocalStorage.GetInt("vantrel_is_camera_fixed"));
            Assert.Equal("""{"playedDays":{"9":[0,3]}}""", LocalStorage.GetString("vantrelTwDtoData"));
            Assert.Equal([0, 3], RpgData.TwDataDto.GetDays(9));
            Assert.Equal(1, RpgData.ClanId);
            Assert.False(RpgData.IsFirstTimeChatOpen);

            // A name stored before names were made plain still reaches the rooms as one that they take.
            RpgData.PlayerName = "Ki\u200Dto\n";
            Assert.Matches(@"^Kito\+\d{8}$", RpgData.PlayerRawName);
        });

    [Fact]
    public void ClearingTheStorageLeavesAWholeNewRecord() => Isolated.Run(_ =>
    {
        RpgData.MeatCount = 9;
        RpgData.FindMate = true;
        LocalStorage.DeleteAll();
        // Meat is back at its default of 1, not at 9 or 0, and a new identity of eight characters
        // has been made, so no earlier value lingers.
        Assert.Equal((1, false, 8), (RpgData.MeatCount, RpgData.FindMate, RpgData.PlayerUid.Length));
    });

    [Fact]
    public void ADoublerDoublesTheBalanceButNotTheTotalUntilItEnds() => Isolated.Run(world =>
    {
        RpgData.MultiplierCoinsExpireMilis = TimelineUtils.CurrentTimeMilis();
        Assert.Equal((2, 1), (RpgData.MultiplierCoins, RpgData.MultiplierExperience)); // Its last millisecond counts.
        // The doubler has 500 milliseconds left. The first 10 coins count as 20; after a second it
        // has ended, and the next 10 bring the balance to 30. The total takes both as 10, which
        // makes 20.
        RpgData.MultiplierCoinsExpireMilis = TimelineUtils.CurrentTimeMilis() + 500;
        Assert.Equal(20, RpgData.AddCoins(10));
        world.Run(1);
        Assert.Equal(30, RpgData.AddCoins(10));
        Assert.Equal(20, RpgData.TotalCoinsCollected);
    });

    /// <summary>
    /// 14 and 5 would make 19 and stop at the limit of 15. A count below zero, -2, is repaired to a
    /// full store, so adding 1 still gives 15. Taking 3 from 2 is refused and leaves 2, while
    /// taking 3 from 3 leaves none.
    /// </summary>
    [Theory]
    [InlineData(14, 5, 15)]
    [InlineData(-2, 1, 15)]
    [InlineData(0, 1, 1)] // None left is not a count to repair.
    [InlineData(2, -3, 2)]
    [InlineData(3, -3, 0)]
    public void MeatStaysWithinItsBounds(int before, int change, int after) => Isolated.Run(_ =>
    {
        RpgData.MeatCount = before;
        // The sign of the change picks the method; ReduceMeat takes the amount as a positive
        // number.
        Assert.Equal(after, change > 0 ? RpgData.AddMeat(change) : RpgData.ReduceMeat(-change));
        Assert.Equal(after, RpgData.MeatCount);
    });

    // The time left is halved toward zero, so an odd millisecond stays with the construction.
    [Theory]
    [InlineData(1001, 501)]
    [InlineData(1, 1)]
    [InlineData(0, 0)] // Ending now, it is still being built.
    [InlineData(-1001, -501)]
    public void SpeedingUpAConstructionHalvesTheTimeLeft(long left, long leftAfter) => Isolated.Run(_ =>
    {
        // The time is read once and every expected value is counted from it. With 1001 left, half
        // is 500, so 501 remain; with 1 left, half is 0 and nothing changes.
        long now = TimelineUtils.CurrentTimeMilis();
        LocalStorage.SetLong("vantrel_decor_time_Totem", now + left);
        Assert.Equal(now + leftAfter, RpgData.ReduceHomeElementConstructionTime("Totem"));
        Assert.Equal(now + leftAfter, RpgData.GetElementConstructionTime("Totem"));
        // An element is unlocked only when its end lies in the past; the two answers are opposites
        // on either side of that line.
        Assert.Equal((leftAfter >= 0, leftAfter < 0),
            (RpgData.IsHomeElementUnderConstruction("Totem"), RpgData.IsHomeElementUnlocked("Totem")));
    });

    // Each setter stores its value at once, and only then tells its listeners.
    [Fact]
    public void EverySetterStoresItsKeyAndThenTellsOfIt() => Isolated.Run(_ =>
    {
        // The listeners read the storage and not the property, so a setter that told of a change
        // before storing it would leave an old value in this list.
        List<string> heard = [];
        RpgData.OnBalanceChanged += () => heard.Add($"coins {LocalStorage.GetInt("vantrel_playercoins")}");
        RpgData.OnMeatCountChanged += () => heard.Add(
            $"meat {LocalStorage.GetInt("vantrel_meatcount")}/{LocalStorage.GetInt("vantrel_meatcount_max")}");
        RpgData.OnSkullBalanceChanged += () => heard.Add($"skulls {LocalStorage.GetInt("vantrel_total_skulls")}");
        RpgData.OnDoublerChanged += () => heard.Add("doubler");
        RpgData.OnPlayerNameChanged += () => heard.Add($"name {LocalStorage.GetString("vantrel_player_name")}");
        RpgData.OnCameraModeChanged += () => heard.Add($"camera {LocalStorage.GetInt("vantrel_is_camera_fixed")}");
        RpgData.OnQualityLevelChanged += () => heard.Add($"quality {LocalStorage.GetInt("vantrel_quality_level")}");
        RpgData.OnChangeSensitivity += () => heard.Add($"turn {LocalStorage.GetFloat("vantrel_turn_sensitivity")}");
        RpgData.OnRate += () => heard.Add($"rated {LocalStorage.GetInt("vantrel_is_game_rated")}");
        RpgData.OnMissionStatsChanged += mission => heard.Add($"{mission}");
        RpgData.OnKillEnemy += (mission, total) =>
            heard.Add($"{mission} {total} {LocalStorage.GetInt("vantrel_killed_total_killed")}");

        // The balance starts at 0 and may go below it: the listener hears -30.
        RpgData.ReduceCoins(30);
        // A new limit is announced as a change of meat. The count reads 0 in the storage because
        // the default of 1 has not been stored.
        RpgData.MeatCountMax = 20;
        RpgData.MeatCount = 4;
        RpgData.SkullCount = 2;
        RpgData.MultiplierCoinsExpireMilis = 1;
        RpgData.PlayerName = "Ayo";
        RpgData.IsCameraFixed = false;
        RpgData.QualityLevel = 2;
        RpgData.TurnSensitivity = 0.25f;
        RpgData.IsRated = true;
        // One new total is announced for two missions, KILLED_FIRST and KILLED_20, each with the
        // full 20.
        RpgData.TotalKilled = 20;
        RpgData.TotalCubsRised = 1;
        RpgData.TotalCubsReleased = 2;
        RpgData.IsGameTutorialEnded = true;
        RpgData.FindMate = true;
        // From here to the third report, the listener hears REACHED_50 once and then REACHED_100
        // twice.
        RpgData.ReportLevelMissions();
        RpgData.IsAlreadyReached50Lvl = true;
        RpgData.ReportLevelMissions();
        RpgData.IsAlreadyReached100Lvl = true;
        RpgData.ReportLevelMissions();
        RpgData.ReceiveExtraCoins("login");

        Assert.Equal(
        [
            "coins -30", "meat 0/20", "meat 4/20", "skulls 2", "doubler", "name Ayo", "camera 1", "quality 2",
            "turn 0.25", "rated 1", "KILLED_FIRST 20 20", "KILLED_20 20 20", "RISE_CUB", "RELEASE_CUB", "TUTORIAL",
            "FIND_MATE", "REACHED_50", "REACHED_100", "REACHED_100",
        ], heard);
        // The cub missions are heard without a number, and the extra coins are not heard of at
        // all, so what they stored is checked here.
        Assert.Equal((1, 2, 1), (LocalStorage.GetInt("vantrel_total_cubs_rised"),
            LocalStorage.GetInt("vantrel_total_cubs_released"), LocalStorage.GetInt("vantrel_extra_coins_login")));
        Assert.True(RpgData.IsExtraCoinsReceived("login") && !RpgData.IsExtraCoinsReceived("other"));
    });

    [Fact]
    public void BuildingAndKillingAreAnnouncedInOrder() => Isolated.Run(world =>
    {
        List<string> heard = [];
        RpgData.OnHomeItemBought += heard.Add;
        RpgData.OnKilledNamedEnemy += heard.Add;
        RpgData.OnMissionStatsChanged += mission => heard.Add($"{mission}");
        RpgData.OnKillEnemy += (mission, total) => heard.Add($"{mission} {total}");

        // The 60 is in minutes: halving the time just after the start takes 1,800,000
        // milliseconds, or 30 minutes, off the end returned here.
        long end = RpgData.BuildHomeElement("Totem", 60);
        RpgData.AddKilled(new ItemName("Zebra"), 2);

        // The item itself is announced before its mission, and the named enemy before the missions
        // that count all kills.
        Assert.Equal(["Totem", "OPEN_TOTEM", "Zebra", "KILLED_FIRST 2", "KILLED_20 2"], heard);
        Assert.Equal(2, LocalStorage.GetInt("vantrel_killed_Zebra"));
        Assert.Equal(end - 1_800_000, RpgData.ReduceHomeElementConstructionTime("Totem"));
        Assert.True(RpgData.IsHomeElementUnderConstruction("Totem"));
        // Half an hour is left after the speed-up, so 31 minutes are enough to finish, though the
        // first end is still ahead.
        world.Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.True(RpgData.IsHomeElementUnlocked("Totem"));
        // An element that was never started is neither unlocked nor being built, so a missing time
        // must not be taken for one long past.
        Assert.False(RpgData.IsHomeElementUnlocked("Path") || RpgData.IsHomeElementUnderConstruction("Path"));
    });
}
