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
            RpgData.IsCameraFixed = false;
            RpgData.IsFirstTimeChatOpen = false;
            RpgData.ClanId = 1;
            RpgData.TwDataDto = new TwDataDto { PlayedDaysDictionary = { [9] = [0, 3] } };
            LocalStorage.SetString("expected", RpgData.PlayerRawName);
        },
        _ =>
        {
            Assert.Equal(LocalStorage.GetString("expected"), RpgData.PlayerRawName);
            Assert.Equal(1, LocalStorage.GetInt("vantrel_is_camera_fixed"));
            Assert.Equal("""{"playedDays":{"9":[0,3]}}""", LocalStorage.GetString("vantrelTwDtoData"));
            Assert.Equal([0, 3], RpgData.TwDataDto.GetDays(9));
            Assert.Equal(1, RpgData.ClanId);
            Assert.False(RpgData.IsFirstTimeChatOpen);
        });

    [Fact]
    public void ClearingTheStorageLeavesAWholeNewRecord() => Isolated.Run(_ =>
    {
        RpgData.MeatCount = 9;
        RpgData.FindMate = true;
        LocalStorage.DeleteAll();
        Assert.Equal((1, false, 8), (RpgData.MeatCount, RpgData.FindMate, RpgData.PlayerUid.Length));
    });

    [Fact]
    public void ADoublerDoublesTheBalanceButNotTheTotalUntilItEnds() => Isolated.Run(world =>
    {
        RpgData.MultiplierCoinsExpireMilis = TimelineUtils.CurrentTimeMilis() + 500;
        Assert.Equal(20, RpgData.AddCoins(10));
        world.Run(1);
        Assert.Equal(30, RpgData.AddCoins(10));
        Assert.Equal(20, RpgData.TotalCoinsCollected);
    });

    [Theory]
    [InlineData(14, 5, 15)]
    [InlineData(-2, 1, 15)]
    [InlineData(0, 1, 1)] // None left is not a count to repair.
    [InlineData(2, -3, 2)]
    [InlineData(3, -3, 0)]
    public void MeatStaysWithinItsBounds(int before, int change, int after) => Isolated.Run(_ =>
    {
        RpgData.MeatCount = before;
        Assert.Equal(after, change > 0 ? RpgData.AddMeat(change) : RpgData.ReduceMeat(-change));
        Assert.Equal(after, RpgData.MeatCount);
    });

    // The time left is halved toward zero, so an odd millisecond stays with the construction.
    [Theory]
    [InlineData(1001, 501)]
    [InlineData(1, 1)]
    [InlineData(-1001, -501)]
    public void SpeedingUpAConstructionHalvesTheTimeLeft(long left, long leftAfter) => Isolated.Run(_ =>
    {
        long now = TimelineUtils.CurrentTimeMilis();
        LocalStorage.SetLong("vantrel_decor_time_Totem", now + left);
        Assert.Equal(now + leftAfter, RpgData.ReduceHomeElementConstructionTime("Totem"));
        Assert.Equal(now + leftAfter, RpgData.GetElementConstructionTime("Totem"));
    });

    [Fact]
    public void BuildingAndKillingAreAnnouncedInOrder() => Isolated.Run(world =>
    {
        List<string> heard = [];
        RpgData.OnHomeItemBought += heard.Add;
        RpgData.OnKilledNamedEnemy += heard.Add;
        RpgData.OnMissionStatsChanged += mission => heard.Add($"{mission}");
        RpgData.OnKillEnemy += (mission, total) => heard.Add($"{mission} {total}");

        long end = RpgData.BuildHomeElement("Totem", 60);
        RpgData.AddKilled(new ItemName("Zebra"), 2);

        Assert.Equal(["Totem", "OPEN_TOTEM", "Zebra", "KILLED_FIRST 2", "KILLED_20 2"], heard);
        Assert.Equal(2, LocalStorage.GetInt("vantrel_killed_Zebra"));
        Assert.Equal(end - 1_800_000, RpgData.ReduceHomeElementConstructionTime("Totem"));
        Assert.True(RpgData.IsHomeElementUnderConstruction("Totem"));
        world.Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.True(RpgData.IsHomeElementUnlocked("Totem"));
        Assert.False(RpgData.IsHomeElementUnlocked("Path") || RpgData.IsHomeElementUnderConstruction("Path"));
    });
}
