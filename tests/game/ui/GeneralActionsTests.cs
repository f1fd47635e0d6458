namespace Savannah.Game.Tests;

/// <summary>The command layer's timings, ads and what a watched video pays.</summary>
public sealed class GeneralActionsTests
{
    private static GeneralActions Actions => GeneralActions.Instance!;

    // A hunt that the family joins or not says so before it sets out; the other journeys leave that alone.
    [Theory]
    [InlineData("home", null)]
    [InlineData("savannah", null)]
    [InlineData("with the family", true)]
    [InlineData("without the family", false)]
    public void AJourneyDarkensAtOnceAndLoadsItsSceneOneAndAHalfSecondsLater(string journey, bool? family) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            SceneObject fade = RootController.Instance!.UILinkSaver.FadeInOut;
            (CoreConfig.NextScene, RpgData.IsGameTutorialEnded) = ("", true);
            RpgData.IsHuntingWithFamily = family != true;
            bool hunting = RpgData.IsHuntingWithFamily;
            string scene = journey == "home" ? CoreConfig.HomeScene : CoreConfig.GameScene;
            Action travel = journey switch
            {
                "home" => Actions.TakeHome,
                "savannah" => Actions.TakeToDesertFromWinter,
                _ => () => Actions.TakeToSceneWithFamily(scene, family!.Value),
            };

            travel();
            Assert.Equal((true, family ?? hunting), (fade.IsActive, RpgData.IsHuntingWithFamily));
            world.Run(1.45f);
            Assert.Equal("", CoreConfig.NextScene);

            // Read on the frame of the request: the loading scene goes home the first time, whatever was asked.
            for (int frame = 0; frame < 6 && CoreConfig.NextScene == ""; frame++)
                world.Step();
            Assert.Equal(scene, CoreConfig.NextScene);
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

    // The revival window offers a video this time, which is ad enough; and a player still in the tutorial sees none.
    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void ADeathBringsAnAdTwoSecondsLaterUnlessAVideoIsOfferedOrTheTutorialGoesOn(
        bool askForVideo, bool tutorialEnded, int shown) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        var ads = new Scripted(watched: true);
        AppModel.AdsController.Provider = ads;
        RpgData.IsGameTutorialEnded = tutorialEnded;

        Actions.ShowAdsAfterDied(askForVideo);
        world.Run(1.9f);
        Assert.DoesNotContain(nameof(AdTags.AfterDeath), ads.Interstitials);
        world.Run(0.2f);
        Assert.Equal(shown, ads.Interstitials.Count(tag => tag == nameof(AdTags.AfterDeath)));
    });

    [Theory]
    [InlineData("restart", true, new[] { nameof(AdTags.OnRestart) })]
    [InlineData("menu", true, new[] { nameof(AdTags.GotoMenu) })]
    [InlineData("restart", false, new string[0])]
    [InlineData("menu", false, new string[0])]
    public void ARestartAndTheWayToTheMenuBringAnAdOnceTheTutorialHasEnded(
        string moment, bool tutorialEnded, string[] shown) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        var ads = new Scripted(watched: true);
        (AppModel.AdsController.Provider, RpgData.IsGameTutorialEnded) = (ads, tutorialEnded);

        (moment == "restart" ? (Action)Actions.ShowInterstitialOnRestart : Actions.ShowInterstitialOnGotoMenu)();
        Assert.Equal(shown, ads.Interstitials);
    });

    // A skip pays nothing of its own, so its failure is told without an icon.
    [Theory]
    [InlineData("works", true)]
    [InlineData("works", false)]
    [InlineData("quest", true)]
    [InlineData("quest", false)]
    public void ASkipByVideoRunsItsEndOnlyWhenWatchedAndOtherwiseToastsTheFailureBare(string skip, bool watched) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            var ads = new Scripted(watched);
            AppModel.AdsController.Provider = ads;
            int ends = 0;

            if (skip == "works")
                Actions.ShowVideoToReduceConstruction(() => ends++);
            else
                Actions.ShowVideoToSkipQuestTimer(() => ends++);
            string tag = skip == "works" ? nameof(AdTags.ElementConstructionSkip) : nameof(AdTags.QuestTimerSkip);
            Assert.Equal([tag], ads.Videos);
            InfoAboutReceiveMoneyGui notice = InfoAboutReceiveMoneyGui.Instance!;
            Assert.Equal(
                (watched ? 1 : 0, watched ? "" : "No video just now. Try again later"), (ends, notice.Text.Text));
            if (!watched)
                Assert.Equal((false, false), (notice.Meat.IsActive, notice.Gold.IsActive));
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
        var ads = new Scripted(watched);
        AppModel.AdsController.Provider = ads;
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
        Assert.Equal([nameof(AdTags.FreeCoins), nameof(AdTags.Revival)], ads.Videos);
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

        // A stick hidden before the first command is found all the same, and a held one is let go.
        Joystick stick = JoystickGuiArea.I!.Joystick;
        stick.SceneObject.SetActive(false);
        Actions.SetJoystick(true);
        Assert.True(stick.SceneObject.IsActive);
        world.Step();
        stick.PointerDown(Vector2.Zero);
        stick.Drag(new Vector2(100, 0));
        Assert.NotEqual(Vector2.Zero, stick.Tilt);
        Actions.SetJoystick(true);
        Assert.Equal((Vector2.Zero, true), (stick.Tilt, stick.SceneObject.IsActive));

        Actions.SetJoystick(false);
        Assert.False(stick.SceneObject.IsActive);
        Actions.SetJoystick(true);
        Assert.True(stick.SceneObject.IsActive);
    });

    // How the older eat button and the drinking clip end: the animal is paid, and a drink counts for quests and
    // takes its panel away.
    [Theory]
    [InlineData("eat", 0)]
    [InlineData("drink", 1)]
    public void AFinishedMealOrDrinkPaysTheAnimalAndADrinkCountsAndClosesItsPanel(string finished, int drinks) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world, """{ "HPRestoreSpeed": 0 }""");
            RpgPlayerController player = arena.Player;
            (player.STATS.RewardHealth, player.STATS.RewardXp) = (7, 3);
            var quests = new SceneObject("Quests").Add<SimpleQuestSystem>(system => system.QuestDb =
                [new SimpleQuest { ItemNAme = new ItemName(system.Drink), KillCount = 5 }]);
            player.TakeDamage(50);
            DrinkGuiController.Instance!.Open();
            world.Step();

            (finished == "eat" ? (Action)Actions.CompleteEatEnemy : Actions.CompleteDrinkWater)();
            Assert.Equal(
                (57, 3, drinks, drinks == 0),
                (player.LS.CurrentHealth, player.RPGSYS.CurrentXp, quests.GetItemCount(quests.Drink),
                    DrinkGuiController.Instance.IsOpened));
        });

    [Fact]
    public void PuttingAwayAStickThatIsNotThereDoesNothing() => Isolated.Run(world =>
    {
        GeneralActions actions = new SceneObject("Actions").Add<GeneralActions>();
        world.Step();
        actions.SetJoystick(false);
        actions.SetJoystick(true);
        Assert.Empty(world.TakeErrors());
    });

    // A love scene or a decoration's preview clears the HUD off the screen, and its end brings the HUD back; a love
    // scene also puts away the decoration window's info button, which has nothing to tell about it.
    [Theory]
    [InlineData("love scene")]
    [InlineData("decoration")]
    public void APreviewHidesTheHudAndItsEndBringsItBack(string preview) => Isolated.Run(world =>
    {
        SceneObject info = null!;
        _ = new Arena(world, furnish: scene =>
        {
            (SceneObject root, info) = (scene.Add("Window"), scene.Add("Info"));
            root.SetActive(false);
            scene.Add("DecorationWindow").Add<InfoAboutBuyaleGuiController>(window =>
                (window.Root, window.InfoBtn) = (root, info));
        });
        RootController hud = RootController.Instance!;
        SceneObject chrome = hud.UILinkSaver.NotInPreview[0];
        bool love = preview == "love scene";

        (love ? () => Actions.PreviewLove(true) : (Action)Actions.PreviewHomeElement)();
        Assert.Equal((true, false, !love), (hud.IsUiHided, chrome.IsActive, info.IsActive));
        info.SetActive(true);
        (love ? () => Actions.PreviewLove(false) : (Action)Actions.ClosePreview)();
        Assert.Equal((false, true, !love), (hud.IsUiHided, chrome.IsActive, info.IsActive));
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

        public List<string> Videos { get; } = [];

        public void Init() { }

        public void ShowInterstitial(string tag) => Interstitials.Add(tag);

        public bool IsInterstitialAvailable() => true;

        public void ShowRewardedVideo(string tag, Action onSuccess, Action? onFail)
        {
            Videos.Add(tag);
            if (watched)
                onSuccess();
            else
                onFail?.Invoke();
        }

        public bool IsRewardedVideoAvailable() => true;
    }
}
