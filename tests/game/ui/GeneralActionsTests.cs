namespace Savannah.Game.Tests;

/// <summary>The command layer's timings, ads and what a watched video pays.</summary>
public sealed class GeneralActionsTests
{
    private static GeneralActions Actions => GeneralActions.Instance!;

    [Fact]
    public void TheWayHomeDarkensAtOnceAndLoadsOneAndAHalfSecondsLater() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        SceneObject fade = RootController.Instance!.UILinkSaver.FadeInOut;
        (CoreConfig.NextScene, RpgData.IsGameTutorialEnded) = ("", true);
        Actions.TakeHome();
        Assert.True(fade.IsActive);

        world.Run(1.45f);
        Assert.Equal("", CoreConfig.NextScene);
        world.Run(0.1f);
        Assert.Equal(CoreConfig.HomeScene, CoreConfig.NextScene);
    });

    // The way to the snows waits as long as any journey, and then plays the location that its window was opened for.
    [Fact]
    public void TheWayToTheSnowsPlaysTheWindowsLocationAfterTheSameWait() => Isolated.Run(world =>
    {
        world.GoOnline();
        _ = new Arena(world);
        SafeFile.WriteText(BundleUtils.GetBundlePath(Bundles.Snow), "bundle");
        BundleUtils.SaveBundleDescriptor(Bundles.Snow, new() { Md5Hash = "00", DownloadedCompletely = true });
        LoadSceneGui.Instance!.OpenWindowForbundle(Bundles.Snow);

        Actions.TakeToWinter();
        world.Run(GeneralActions.TravelDelay - 0.05f);
        Assert.Equal("", LoadingSceneController.BudnleToLoad);
        world.Run(0.1f);
        Assert.Equal(Bundles.Snow, LoadingSceneController.BudnleToLoad);
        _ = world.TakeErrors();
    });

    // The skin shop's model wears what the player's animal wears, or in a room what the chosen cub wears.
    [Theory]
    [InlineData(false, "skin_2")]
    [InlineData(true, "skin_3")]
    public void TheSkinShopsModelWearsThePlayersSkinOrInARoomTheChosenCubs(bool inRoom, string worn) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            SkinManager.SetLastSkinById(RpgData.PlayerID, "skin_2");
            SkinManager.SetLastSkinById("7", "skin_3");
            (LoadingSceneController.IsMultiplayerScene, RpgData.MultiplayerCharacter) =
                (inRoom, new OnlinePlayerDTO { Type = PlayerType.Cub, Id = "7" });

            Actions.SkinManagerSetPlayer();
            Assert.Equal(worn, SkinManager.Instance!.MenuSkinChanger!.CurrentSkinData?.SkinKey);
        });

    // The revival window offers a video this time, which is ad enough.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ADeathBringsAnAdTwoSecondsLaterUnlessAVideoIsOffered(bool askForVideo, int shown) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            var ads = new Scripted(watched: true);
            AppModel.AdsController.Provider = ads;
            RpgData.IsGameTutorialEnded = true;

            Actions.ShowAdsAfterDied(askForVideo);
            world.Run(1.9f);
            Assert.DoesNotContain(nameof(AdTags.AfterDeath), ads.Interstitials);
            world.Run(0.2f);
            Assert.Equal(shown, ads.Interstitials.Count(tag => tag == nameof(AdTags.AfterDeath)));
        });

    [Theory]
    [InlineData(true, "You have received 2 pieces of meat", 0)]
    [InlineData(false, "No video just now. Try again later", 1)]
    public void AFoodVideoFillsTheStockToItsTopAndToastsTwoOrTheFailure(bool watched, string toast, int missing) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            AppModel.AdsController.Provider = new Scripted(watched);
            RpgData.MeatCount = RpgData.MeatCountMax - 1;

            Actions.ShowWatchVideoForFood();
            InfoAboutReceiveMoneyGui notice = InfoAboutReceiveMoneyGui.Instance!;
            Assert.Equal(RpgData.MeatCountMax - missing, RpgData.MeatCount);
            Assert.Equal((toast, true, false), (notice.Text.Text, notice.Meat.IsActive, notice.Gold.IsActive));
        });

    // The wallet takes the doubler's share, the total and the toast only the hundred that a video pays.
    [Theory]
    [InlineData(true, "You have received 100 coins", 200, 100)]
    [InlineData(false, "No video just now. Try again later", 0, 0)]
    public void ACoinsVideoPaysAHundredBeforeTheDoublerAndToastsItOrTheFailure(
        bool watched, string toast, int paid, int counted) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        AppModel.AdsController.Provider = new Scripted(watched);
        RpgData.MultiplierCoinsExpireMilis = TimelineUtils.CurrentTimeMilis() + 60_000;
        (int coins, int total) = (RpgData.CoinsAmount, RpgData.TotalCoinsCollected);

        Actions.ShowWatchVideoForMoney();
        InfoAboutReceiveMoneyGui notice = InfoAboutReceiveMoneyGui.Instance!;
        Assert.Equal((coins + paid, total + counted), (RpgData.CoinsAmount, RpgData.TotalCoinsCollected));
        Assert.Equal((toast, false, true), (notice.Text.Text, notice.Meat.IsActive, notice.Gold.IsActive));

        // The revival's video pays the same, and a revival without one is no news.
        notice.SetInfoWindow(false);
        Actions.ShowVideoAdsResurrect();
        Assert.Equal((coins + 2 * paid, false), (RpgData.CoinsAmount, notice.IsOpened));
    });

    [Fact]
    public void ThePlayersCommandsTurnTheCameraTellOfRageAndPutTheStickAwayAndBack() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        bool wasFixed = RpgData.IsCameraFixed;
        Actions.SwitchCameraMode();
        Assert.Equal(!wasFixed, RpgData.IsCameraFixed);
        Actions.SetCameraModeFixed(wasFixed);
        Assert.Equal(wasFixed, RpgData.IsCameraFixed);

        Actions.InfoNoMana();
        Label hint = RootController.Instance!.UILinkSaver.ActionButtonActionHint;
        Assert.Equal((true, "Not enough rage"), (hint.SceneObject.IsActive, hint.Text));

        SceneObject stick = JoystickGuiArea.I!.Joystick.SceneObject;
        Actions.SetJoystick(false);
        Assert.False(stick.IsActive);
        Actions.SetJoystick(true);
        Assert.True(stick.IsActive);
    });

    [Fact]
    public void ACubIsShownInTheViewerAsTheMenusOneCubModelWearingItsNumber() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        SceneObject cub = Actions.SharedCubMenuGO!;
        Camera2Controller viewer = Actions.Camera2Animals;
        viewer.SceneObject.SetActive(false);

        Actions.ShowCubInViewWindow(7);
        Assert.Equal(
            (true, "7", "7", viewer.AnimalModels[1]),
            (viewer.SceneObject.IsActive, cub.Require<CubIdHolder>().Id, cub.Require<CubSkinChanger>().Id,
                viewer.CurrentAnimalModel));
    });

    /// <summary>Always has an ad, and plays a video to its end or not at all.</summary>
    internal sealed class Scripted(bool watched) : IAdProvider
    {
        public List<string> Interstitials { get; } = [];

        public void Init() { }

        public void ShowInterstitial(string tag) => Interstitials.Add(tag);

        public bool IsInterstitialAvailable() => true;

        public void ShowRewardedVideo(string tag, Action onSuccess, Action? onFail)
        {
            if (watched)
                onSuccess();
            else
                onFail?.Invoke();
        }

        public bool IsRewardedVideoAvailable() => true;
    }
}
