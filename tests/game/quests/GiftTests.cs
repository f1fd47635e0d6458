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

    // The window shows each sector's prize, the free spins left, the balance and the next spin's price: free while
    // free spins are left, else in the colour of whether the balance meets it. A spin's end shows what it paid.
    [Fact]
    public void TheWindowShowsThePrizesTheSpinsLeftAndWhatTheNextSpinCosts() => Isolated.Run(world =>
    {
        WheelGuiController wheel = OpenWheel(world);
        Assert.Equal(wheel.SectorWins.Select(coins => $"{coins}"), wheel.SectorLabels.Select(label => label.Text));
        (int Free, int Coins, string Price, bool Meets)[] states =
            [(3, 0, "Free", true), (1, 0, "Free", true), (0, 99, "100", false), (0, 100, "100", true)];
        foreach ((int free, int coins, string price, bool meets) in states)
        {
            (WheelGuiController.FreeSpinCount, RpgData.CoinsAmount) = (free, coins);
            wheel.Close();
            wheel.Open();
            Color shade = meets ? wheel.EnoughFundsColor : wheel.LackingFundsColor;
            Assert.Equal(($"{free}", price, shade, $"{coins}"), (wheel.FreeSpinCounterLabel.Text, wheel.PriceLabel.Text,
                wheel.PriceLabel.Color, wheel.BalanceLabel.Text));
        }

        // The spin button rests while the wheel turns.
        (WheelGuiController.FreeSpinCount, RpgData.CoinsAmount) = (1, 0);
        wheel.Spin();
        Assert.Equal(("0", "100", wheel.LackingFundsColor, false), (wheel.FreeSpinCounterLabel.Text,
            wheel.PriceLabel.Text, wheel.PriceLabel.Color, wheel.SpinButton.Enabled));
        world.Run(4.1f);
        int prize = wheel.SectorWins[wheel.Wheel.FinalSectorIndex - 1];
        Assert.Equal(($"{prize}", $"{prize}", true),
            (wheel.WinCoinsLabel.Text, wheel.BalanceLabel.Text, wheel.SpinButton.Enabled));
    });

    // The wheel, both sets of lamps and the arrow: spinning and rattling through the 4 s turn, then celebrating with
    // the arrow at rest for 4 s, then idle.
    [Fact]
    public void TheLampsFollowTheTurnAndCelebrateForFourSecondsAfterIt() => Isolated.Run(world =>
    {
        WheelGuiController wheel = OpenWheel(world);
        SpinningWheelController lights = wheel.Controller;
        wheel.Spin();
        List<string> seen = [Lights()];
        foreach (float wait in (float[])[3.9f, 0.2f, 3.8f, 0.2f])
        {
            world.Run(wait);
            seen.Add(Lights());
        }

        Assert.Equal(["2 2 2 1", "2 2 2 1", "3 3 3 2", "3 3 3 2", "1 1 1 2"], seen);

        string Lights() => string.Join(' ',
            Read(lights.SceneObject.Get<Animator>()!, SpinningWheelController.WheelState),
            Read(lights.TopLamps, SpinningWheelController.LampsState),
            Read(lights.BotLamps, SpinningWheelController.LampsState),
            Read(lights.GreenArrow, ArrowController.State));

        static int Read(Animator animator, string parameter) => animator.GetInteger(Animator.Hash(parameter));
    });

    // The daily grant sets the count, whatever was left of it.
    [Theory]
    [InlineData(23, 0, 0)]
    [InlineData(25, 0, 3)]
    [InlineData(23, 2, 2)]
    [InlineData(25, 2, 3)]
    [InlineData(25, 5, 3)]
    public void FreeSpinsReturnAfterADayAndNinetyNineCoinsBuyNone(int hours, int left, int freeSpins) => Isolated.Run(
        world =>
        {
            WheelGuiController wheel = OpenWheel(world);
            (WheelGuiController.FreeSpinCount, RpgData.CoinsAmount) = (0, 99);
            wheel.Spin();
            Assert.True(OutOfMoneyGuiController.I!.IsOpened);
            Assert.Equal((99, 0), (RpgData.CoinsAmount, WheelGuiController.GeneralSpinCount));
            WheelGuiController.FreeSpinCount = left;
            world.Clock.Advance(TimeSpan.FromHours(hours));
        },
        world =>
        {
            OpenWheel(world);
            Assert.Equal(freeSpins, WheelGuiController.FreeSpinCount);
        });

    // A grant of exactly a day ago is not renewed yet, one a millisecond older is. The clock stands through the start.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    public void FreeSpinsReturnOnlyOnceTheLastGrantIsMoreThanADayOld(int pastDay, int freeSpins) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            WheelGuiController.FreeSpinCount = 1;
            WheelGuiController.LastSpinTimeMilis =
                TimelineUtils.CurrentTimeMilis() - TimelineUtils.DAY_IN_MILLISECONS - pastDay;
            Scenes.Register(SceneRecipe.Of(nameof(RewardScene), scene => FortuneWheel.AddTo(Hud.AddTo(scene))));
            Scenes.Load(nameof(RewardScene));
            world.Await(() => WheelGuiController.I is not null, holdsClock: () => true);
            Assert.Equal(freeSpins, WheelGuiController.FreeSpinCount);
        });

    [Fact]
    public void ACooldownOutlastsARestartAndAMissingVideo() => Isolated.Run(world =>
    {
        WheelGuiController.SpinStreakTimeMilis = TimelineUtils.CurrentTimeMilis() - 100_000;
        WheelGuiController wheel = OpenWheel(world);
        wheel.Spin();
        Assert.True(wheel.WaitingWindow.IsActive);
        wheel.CloseWaitingWindow();
        Assert.False(wheel.WaitingWindow.IsActive);
        wheel.Spin();

        // With no video to be had, the rest goes on and its window closes.
        wheel.SkipWithAds();
        Assert.False(wheel.WaitingWindow.IsActive);
        wheel.Spin();
        Assert.True(wheel.WaitingWindow.IsActive);
        Assert.Equal(("00: 19", 3), (wheel.SpinBtnTimerText.Text, WheelGuiController.FreeSpinCount));

        // The countdown shows every second down to the last, and then the button's own word.
        List<string> shown = [wheel.SpinBtnTimerText.Text];
        for (int frame = 0; frame < 20 / TestWorld.FrameLength; frame++)
        {
            world.Step();
            if (wheel.SpinBtnTimerText.Text != shown[^1])
                shown.Add(wheel.SpinBtnTimerText.Text);
        }

        Assert.Equal([.. Enumerable.Range(1, 19).Reverse().Select(left => $"00: {left:00}"), "SPIN"], shown);
        wheel.Spin();
        Assert.Equal((false, 2), (wheel.WaitingWindow.IsActive, WheelGuiController.FreeSpinCount));
    });

    [Fact]
    public void AVideoWatchedToItsEndEndsTheRestAtOnce() => Isolated.Run(world =>
    {
        WheelGuiController.SpinStreakTimeMilis = TimelineUtils.CurrentTimeMilis() - 100_000;
        WheelGuiController wheel = OpenWheel(world);
        wheel.Spin();
        Assert.True(wheel.WaitingWindow.IsActive);

        AppModel.AdsController.Provider = new QuestWindowTests.Video(ready: true);
        wheel.SkipWithAds();
        Assert.Equal((false, "SpinKey"), (wheel.WaitingWindow.IsActive, wheel.SpinBtnTimerText.Term));
        wheel.Spin();
        Assert.Equal((false, 2), (wheel.WaitingWindow.IsActive, WheelGuiController.FreeSpinCount));
    });

    // A spin sets the wheel's sound going, and closing the window silences it; each of the two notices goes with a
    // click.
    [Fact]
    public void ASpinSoundsUntilTheWindowClosesAndTheNoticesGoWithAClick() => Isolated.Run(world =>
    {
        WheelGuiController wheel = OpenWheel(world);
        WheelGuiController.FreeSpinCount = 1;
        wheel.Spin();
        Assert.True(Playing(AudioClipsKeys.SpinningWheel));
        world.Run(5.1f);
        Assert.True(wheel.NoFreeSpinsWindow.IsActive);

        (SceneObject, Action)[] notices =
            [(wheel.NoFreeSpinsWindow, wheel.CloseNoFreeSpinsWindow), (wheel.WaitingWindow, wheel.CloseWaitingWindow)];
        foreach ((SceneObject notice, Action close) in notices)
        {
            notice.SetActive(true);
            GlobalAudioManager.StopSound(AudioClipsKeys.Click);
            close();
            Assert.Equal((false, true), (notice.IsActive, Playing(AudioClipsKeys.Click)));
        }

        WheelGuiController.FreeSpinCount = 1;
        wheel.Spin();
        wheel.Close();
        Assert.False(Playing(AudioClipsKeys.SpinningWheel));

        static bool Playing(string sound) => Scenes.FindAll<SoundSource>()
            .Any(source => source.IsPlaying && source.Clip == AudioConfig.GetSoundByName(sound)!.Clip);
    });

    // The locks of the three days, each as its four animators: the day paid now opens on all four, the days before it
    // show as open on the first.
    [Theory]
    [InlineData(1, 1, 0, 1, "0000 0000 0000")]
    [InlineData(1, 30, 150, 2, "2000 1111 0000")]
    [InlineData(2, 47, 400, 0, "2000 2000 1111")]
    [InlineData(2, 50, 50, 1, "1111 0000 0000")]
    [InlineData(0, 1, 50, 1, "1111 0000 0000")]
    public void TheLoginRewardGoesByTheHoursAway(int day, int hours, int coins, int nextDay, string locks) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            (DailyRewardManager.OpenedDay, RpgData.CoinsAmount) = (day, 0);
            long away = hours * TimeSpan.MillisecondsPerHour;
            DailyRewardManager.LastCheckedTime = TimelineUtils.CurrentTimeMilis() - away;
            RewardScene.Load(world, hud => LoginReward.AddTo(hud.Scene));
            Assert.Equal((coins, nextDay), (RpgData.CoinsAmount, DailyRewardManager.OpenedDay));
            DailyRewardManager login = Scenes.FindAll<DailyRewardManager>(includeInactive: true).Single();
            RewardItemController[] days = [login.Day1, login.Day2, login.Day3];
            Assert.Equal(locks, string.Join(' ', days.Select(Locks)));

            // The window waits its turn with any other that is due, and then opens with the three days' prizes.
            world.Run(1);
            string prizes = string.Join(' ', days.Select(item => item.GetInChildren<Label>()!.Text));
            Assert.Equal(coins > 0, Canvas.IsModalOpen);
            if (coins > 0)
                Assert.Equal("50 150 400", prizes);
        });

    // At the edges of a day, to the millisecond; a stored day below 0 or above 2 is no day at all.
    [Theory]
    [InlineData(1, 86_399_999, 0, 1)]
    [InlineData(1, 86_400_000, 150, 2)]
    [InlineData(1, 172_799_999, 150, 2)]
    [InlineData(1, 172_800_000, 0, 1)]
    [InlineData(1, 172_800_001, 50, 1)]
    [InlineData(0, 0, 50, 1)]
    [InlineData(3, 108_000_000, 0, 3)]
    [InlineData(-1, 108_000_000, 0, -1)]
    public void TheLoginRewardGoesByTheMillisecondsAway(int day, long msAgo, int coins, int nextDay) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            (DailyRewardManager.OpenedDay, DailyRewardManager.LastCheckedTime) = (1, TimelineUtils.CurrentTimeMilis());
            RewardScene.Load(world, hud => LoginReward.AddTo(hud.Scene));
            DailyRewardManager login = Scenes.FindAll<DailyRewardManager>(includeInactive: true).Single();
            Assert.False(login.Root.IsActive);

            long then = TimelineUtils.CurrentTimeMilis() - msAgo;
            (DailyRewardManager.OpenedDay, DailyRewardManager.LastCheckedTime, RpgData.CoinsAmount) = (day, then, 0);
            login.CheckTimer();
            bool isPaid = coins > 0;
            Assert.Equal((coins, nextDay), (RpgData.CoinsAmount, DailyRewardManager.OpenedDay));
            Assert.Equal(isPaid ? TimelineUtils.CurrentTimeMilis() : then, DailyRewardManager.LastCheckedTime);

            // The window waits its turn with any other that is due, and then opens.
            world.Run(1);
            Assert.Equal(isPaid || day is < 0 or > 2, login.Root.IsActive);
        });

    // The fifth paid spin ends 4 × (4.2 + pause) seconds after the first: under two whole minutes for a pause of 25.
    [Theory]
    [InlineData(0, true)]
    [InlineData(25, true)]
    [InlineData(30, false)]
    public void FivePaidSpinsWithinTwoMinutesBeginACooldown(float pause, bool rests) => Isolated.Run(world =>
    {
        WheelGuiController wheel = OpenWheel(world);
        (WheelGuiController.FreeSpinCount, WheelGuiController.GeneralSpinCount) = (0, 10);
        for (int spin = 0; spin < 5; spin++)
        {
            RpgData.CoinsAmount = 100;
            wheel.Spin();
            world.Run(4.2f);
            Assert.Equal(rests && spin == 4, wheel.WaitingWindow.IsActive);
            if (rests && spin == 4)
                Assert.Equal("01: 59", wheel.SpinBtnTimerText.Text);
            world.Run(pause);
        }

        RpgData.CoinsAmount = 100;
        wheel.Spin();
        Assert.Equal(rests ? 100 : 0, RpgData.CoinsAmount);
    });

    [Fact]
    public void TheLastFreeSpinIsToldOfASecondAfterItEnds() => Isolated.Run(world =>
    {
        WheelGuiController wheel = OpenWheel(world);
        WheelGuiController.FreeSpinCount = 1;
        wheel.Spin();
        world.Run(4.05f);
        Assert.Equal(0, WheelGuiController.FreeSpinCount);
        world.Run(0.9f);
        Assert.False(wheel.NoFreeSpinsWindow.IsActive);
        world.Run(0.2f);
        Assert.True(wheel.NoFreeSpinsWindow.IsActive);
        wheel.CloseNoFreeSpinsWindow();
        Assert.False(wheel.NoFreeSpinsWindow.IsActive);
    });

    // Lowest dice: a lucky spin lands on the first lucky sector, a weighted one on the first position, index 8.
    // Highest dice: a lucky spin lands on the last lucky sector.
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(3, 0, 4)]
    [InlineData(4, 0, 8)]
    [InlineData(3, 0.999f, 7)]
    public void APaidSpinIsLuckyOnlyWhileFewerThanFourSpinsWereMade(int made, float dice, int index) =>
        Isolated.Run(world =>
    {
        WheelGuiController wheel = OpenWheel(world);
        (WheelGuiController.FreeSpinCount, WheelGuiController.GeneralSpinCount, RpgData.CoinsAmount) = (0, made, 100);
        world.Dice.Load(dice);
        wheel.Spin();
        Assert.Equal((index, made + 1, 0), (wheel.Wheel.FinalSectorIndex, WheelGuiController.GeneralSpinCount,
            RpgData.CoinsAmount));
    });

    // The draw runs from 1 to one below the sum of the weights, so the last position's last unit of weight never wins.
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, new[] { 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 100, 100, 100, 100, 100, 100, 100, 100 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 1, 3 }, new[] { 1, 2 })]
    [InlineData(new[] { 3, 0, 0, 0, 0, 0, 0, 1 }, new[] { 8 })]
    public void TheWheelLandsByWeightFromTheLastIndexDown(int[] weights, int[] landed) => Isolated.Run(_ =>
    {
        var wheel = new SceneObject("Wheel").Add<FortuneWheelManager>(manager => manager.Sectors =
            [.. weights.Select(weight => new FortuneWheelSector(weight))]);
        HashSet<int> seen = [];
        for (int spin = 0; spin < 2000; spin++)
        {
            wheel.TurnWheel(FortuneWheelManager.ByChance);
            seen.Add(wheel.FinalSectorIndex);
        }

        Assert.Equal(landed, seen.Order());
    });

    private static string Locks(RewardItemController day) => string.Concat(
        new[] { day.SceneObject.Get<Animator>()!, day.CoinTextAnimator, day.LockAnimator, day.LockLightAnimator }
            .Select(animator => animator.GetInteger(Animator.Hash(RewardItemController.LockState))));

    private static WheelGuiController OpenWheel(TestWorld world)
    {
        GameContent.Install();
        RewardScene.Load(world, FortuneWheel.AddTo);
        WheelGuiController.I!.Open();
        return WheelGuiController.I;
    }
}
