namespace Savannah.Game.Tests;

public sealed class GiftTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingDuringASpinPaysTheDrawnPrizeOnce(bool travels) => Isolated.Run(
        world =>
        {
            WheelGuiController wheel = OpenWheel(world);
            (WheelGuiController.FreeSpinCount, RpgData.CoinsAmount) = (0, 100);
            wheel.Spin();
            world.Run(2);
            Assert.Equal(0, RpgData.CoinsAmount);
            Assert.InRange(wheel.Wheel.FinalSectorIndex, 4, 7);
            LocalStorage.SetInt("prize", wheel.SectorWins[wheel.Wheel.FinalSectorIndex - 1]);
            if (!travels)
                return;

            RewardScene.Load(world, _ => { });
            Assert.Equal(LocalStorage.GetInt("prize"), RpgData.CoinsAmount);
        },
        world =>
        {
            OpenWheel(world);
            Assert.Equal(LocalStorage.GetInt("prize"), RpgData.CoinsAmount);
        });

    [Theory]
    [InlineData(23, 0)]
    [InlineData(25, 3)]
    public void FreeSpinsReturnAfterADayAndNinetyNineCoinsBuyNone(int hours, int freeSpins) => Isolated.Run(
        world =>
        {
            WheelGuiController wheel = OpenWheel(world);
            (WheelGuiController.FreeSpinCount, RpgData.CoinsAmount) = (0, 99);
            wheel.Spin();
            Assert.True(OutOfMoneyGuiController.I!.IsOpened);
            Assert.Equal((99, 0), (RpgData.CoinsAmount, WheelGuiController.GeneralSpinCount));
            world.Clock.Advance(TimeSpan.FromHours(hours));
        },
        world =>
        {
            OpenWheel(world);
            Assert.Equal(freeSpins, WheelGuiController.FreeSpinCount);
        });

    [Fact]
    public void ACooldownOutlastsARestartAndAMissingVideo() => Isolated.Run(world =>
    {
        WheelGuiController.SpinStreakTimeMilis = TimelineUtils.CurrentTimeMilis() - 100_000;
        WheelGuiController wheel = OpenWheel(world);
        wheel.SkipWithAds();
        wheel.Spin();
        Assert.True(wheel.WaitingWindow.IsActive);
        Assert.Equal(("00: 19", 3), (wheel.SpinBtnTimerText.Text, WheelGuiController.FreeSpinCount));

        world.Run(20);
        wheel.Spin();
        Assert.Equal((false, 2), (wheel.WaitingWindow.IsActive, WheelGuiController.FreeSpinCount));
    });

    [Theory]
    [InlineData(1, 1, 0, 1)]
    [InlineData(1, 30, 150, 2)]
    [InlineData(2, 47, 400, 0)]
    [InlineData(2, 50, 50, 1)]
    [InlineData(0, 1, 50, 1)]
    public void TheLoginRewardGoesByTheHoursAway(int day, int hours, int coins, int nextDay) => Isolated.Run(world =>
    {
        GameContent.Install();
        (DailyRewardManager.OpenedDay, RpgData.CoinsAmount) = (day, 0);
        DailyRewardManager.LastCheckedTime = TimelineUtils.CurrentTimeMilis() - hours * TimeSpan.MillisecondsPerHour;
        RewardScene.Load(world, hud => LoginReward.AddTo(hud.Scene));
        Assert.Equal((coins, nextDay), (RpgData.CoinsAmount, DailyRewardManager.OpenedDay));

        // The window waits its turn with any other that is due, and then opens.
        world.Run(1);
        Assert.Equal(coins > 0, Canvas.IsModalOpen);
    });

    private static WheelGuiController OpenWheel(TestWorld world)
    {
        GameContent.Install();
        RewardScene.Load(world, FortuneWheel.AddTo);
        WheelGuiController.I!.Open();
        return WheelGuiController.I;
    }
}
