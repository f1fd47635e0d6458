/*
 * Sends the game through its loading scene and checks where the player arrives, what he sees on
 * the way and which flags and events the journey leaves behind. Tests built on BareScenes install
 * the scenes first, then boot the world, and only then load or travel, since each load starts from
 * a running scene. LoadingSceneController holds the state they share: the start menu flag, the
 * online flag and the leave event. Where Isolated.Run is given two steps, the second is a restart
 * that sees only what the first one stored.
 */
namespace Savannah.Game.Tests;

public sealed class SceneFlowTests
{
    [Fact]
    public void TheGameStartsInTheTutorialUntilThatHasEndedAndThenAlwaysAtHome() => Isolated.Run(
        world =>
        {
            BareScenes.Install();
            Assert.Equal("TutorialScene-BolgriSavannah-Android", BareScenes.Boot(world));
            Assert.False(LoadingSceneController.ShowStartUiOnEnterHome);
            Assert.True(Device.KeepScreenAwake);
            // Both settings have to outlive the restart: the second step boots straight to the
            // home because of the ended tutorial, and its quality is Low although nothing sets it
            // there.
            RpgData.IsGameTutorialEnded = true;
            RpgData.QualityLevel = (int)LevelOfQuality.LOW;
            Assert.Equal(CoreConfig.GameScene,
                BareScenes.Travel(world, () => LoadingSceneController.LoadScene(CoreConfig.GameScene)));
        },
        world =>
        {
            BareScenes.Install();
            Assert.Equal(CoreConfig.HomeScene, BareScenes.Boot(world));
            Assert.True(LoadingSceneController.ShowStartUiOnEnterHome);
            Assert.Equal(QualityLevel.Low, Application.Quality);
        });

    [Fact]
    public void TheTargetWaitsForTheMinimumTimeAndArrivesThoughTheGameIsPaused() => Isolated.Run(world =>
    {
        BareScenes.Install();
        BareScenes.Boot(world);
        // With the scale at zero, scaled time stands still, so a wait counted in it would never
        // end and the player would stay on the loading screen.
        Time.Scale = 0;
        LoadingSceneController.LoadScene("");
        // Stops a tenth of a second short of the minimum; the 0.2 s run below then passes it by a
        // tenth. In between, the target is held back and the bar rests at ReadyProgress, reaching
        // 1 only on arrival.
        world.Run(BareScenes.MinimumLoadTime - 0.1f);
        BareScenes.Gauge bar = Scenes.Find<BareScenes.Gauge>()!;
        Assert.Null(Scenes.Get(CoreConfig.HomeScene));
        Assert.Equal(SceneLoad.ReadyProgress, bar.Progress);

        world.Run(0.2f);
        Assert.Equal((CoreConfig.HomeScene, 1), (Scenes.Active.Name, bar.Progress));
    });

    // A looped sound would play on for ever: the loading screen silences every one.
    [Fact]
    public void TheLoadingScreenStopsEverySound() => Isolated.Run(world =>
    {
        BareScenes.Install();
        BareScenes.Boot(world);
        SoundClip snore = AudioConfig.GetSoundByName(AudioClipsKeys.Sleeping)!.Clip;
        GlobalAudioManager.PlaySound(AudioClipsKeys.Sleeping);
        // Shows that the sound really was playing, without which the silence after the journey
        // would prove nothing.
        Assert.True(Snoring());

        BareScenes.Travel(world, () => LoadingSceneController.LoadScene(CoreConfig.GameScene));
        Assert.False(Snoring());

        bool Snoring() => Scenes.FindAll<SoundSource>().Any(source => source.IsPlaying && source.Clip == snore);
    });

    [Fact]
    public void TheOnlineFlagSurvivesARestartAndEndsWithALoad() => Isolated.Run(world =>
    {
        BareScenes.Install();
        BareScenes.Boot(world);
        int leaves = 0;
        LoadingSceneController.OnOnlineSceneLeave += () => leaves++;

        Assert.Equal(CoreConfig.GameScene, BareScenes.Travel(world, LoadingSceneController.LoadMultiplayerScene));

        // The room's messages wait for a scene that can take them, which these bare scenes never are.
        Assert.True(Room.IsPaused);
        // A restart goes through the loading scene too, yet it counts as staying online: the flag
        // holds and no leave is told. Only the load of the home below clears the flag and raises
        // the event, once.
        Assert.Equal(CoreConfig.GameScene, BareScenes.Travel(world, LoadingSceneController.RestartCurrent));
        Assert.Equal((true, 0), (LoadingSceneController.IsMultiplayerScene, leaves));

        BareScenes.Travel(world, () => LoadingSceneController.LoadScene(CoreConfig.HomeScene));
        Assert.Equal((false, 1), (LoadingSceneController.IsMultiplayerScene, leaves));
    });

    // Only a load of a scene tells of leaving the online one; a location bundle leaves the room without a word.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void OnlyASceneLoadTellsOfLeavingTheOnlineScene(bool toBundle, int told) => Isolated.Run(world =>
    {
        BareScenes.Install();
        BareScenes.Boot(world);
        int leaves = 0;
        LoadingSceneController.OnOnlineSceneLeave += () => leaves++;
        BareScenes.Travel(world, LoadingSceneController.LoadMultiplayerScene);
        SafeFile.WriteText(BundleUtils.GetBundlePath(Bundles.Snow), "bundle");
        BundleUtils.SaveBundleDescriptor(Bundles.Snow, new() { Md5Hash = "00", DownloadedCompletely = true });
        // LoadBundle refuses a bundle that isn't valid, and a refusal would also leave the count
        // at 0. This check makes sure that the bundle case tests a real departure.
        Assert.True(BundleUtils.BundleExistsAndValid(Bundles.Snow));

        if (toBundle)
            LoadingSceneController.LoadBundle(Bundles.Snow);
        else
            LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        // No step of the world comes between the load and this count, so the event has to be
        // raised inside the LoadScene call itself.
        Assert.Equal(told, leaves);
    });

    // A scene that the game doesn't have is refused by name, and the player goes back to where he was.
    [Fact]
    public void ASceneOfNoNameTheGameKnowsTakesThePlayerBackWhereHeWas() => Isolated.Run(world =>
    {
        BareScenes.Install();
        BareScenes.Boot(world);
        // Moves the player away from the scene he booted into, so that a return to the game scene
        // can't be mistaken for a fall back to the start.
        Assert.Equal(CoreConfig.GameScene,
            BareScenes.Travel(world, () => LoadingSceneController.LoadScene(CoreConfig.GameScene)));
        LoadingSceneController.LoadScene("Nowhere");
        // Three minimum times leave room for two passes through the loading scene: the one that
        // fails and the one that brings him back.
        world.Run(BareScenes.MinimumLoadTime * 3);
        Assert.Equal(CoreConfig.GameScene, Scenes.Active.Name);
        Assert.Equal([LoadingSceneController.LocationFailedTerm], TroubleNoticeGuiController.Waiting);
        Assert.Contains(world.TakeErrors(), error => error.EndsWith("Scene [Nowhere] can't be loaded"));
    });

    // A location that isn't on the disk whole is refused where the player stands, without the loading scene.
    [Fact]
    public void ALocationThatIsNotThereIsRefusedOnTheSpot() => Isolated.Run(world =>
    {
        BareScenes.Install();
        string here = BareScenes.Boot(world);
        Assert.True(LoadingSceneController.IsProfileRestored);
        // The property follows the stored flag at each reading, so a change made straight in the
        // storage shows at once.
        LocalStorage.SetBool("vantrel_old_profile_restored", false);
        Assert.False(LoadingSceneController.IsProfileRestored);

        LoadingSceneController.LoadBundle(Bundles.Snow);
        // Gives a load that was wrongly begun a frame in which to show itself before the scene is
        // checked.
        world.Step();
        Assert.Equal((here, false), (Scenes.Active.Name, Scenes.IsActive(CoreConfig.LoadingScene)));
        Assert.Empty(TroubleNoticeGuiController.Waiting);
        Assert.EndsWith("Trying to load not valid bundle", Assert.Single(world.TakeErrors()));
    });

    // The home opens on the start menu, seen through the menu's camera and without the HUD, until Play hands the view
    // to the player's camera where the menu's stood, brings the HUD back and takes the menu away for later visits.
    [Fact]
    public void TheHomeOpensOnTheStartMenuUntilPlayAndThenNoMore() => Isolated.Run(world =>
    {
        var analytics = new AnalyticsTests.Recorder();
        // The recorder has to be in place before the arrival, as the menu reports its engagement
        // event while the home opens.
        AnalyticsController.Provider = analytics;
        HudLayoutTests.Arrive(world, atHome: true, play: false);
        StartSceneController menu = Scenes.Find<StartSceneController>()!;
        SceneObject menuCamera = menu.GetInChildren<Camera>(includeInactive: true)!.SceneObject;
        SceneObject playerCamera = GameController.Instance!.PlayerCamera!.SceneObject;
        RootController hud = RootController.Instance!;
        Assert.Equal((true, false, true), (menuCamera.IsActive, playerCamera.IsActive, hud.IsUiHided));
        Assert.Equal(menuCamera.Transform.Position, playerCamera.Transform.Position);
        Assert.Single(analytics, "engagement_start_scene");

        menu.PlayBtnAction();
        world.Run(1);
        Assert.Equal((false, true, false), (menuCamera.IsActive, playerCamera.IsActive, hud.IsUiHided));
        Assert.Null(Scenes.Get(CoreConfig.MainMenuLogicScene));
        Assert.False(LoadingSceneController.ShowStartUiOnEnterHome);

        Scenes.Load(CoreConfig.HomeScene);
        // The old home may still be there just after the load, so the wait asks for both signs of
        // the new visit: no menu and a player. The two seconds that follow would let a late menu
        // appear.
        world.Await(() => Scenes.Find<StartSceneController>() is null && RpgPlayerController.Instance is not null);
        world.Run(2);
        Assert.Equal((null, false), (Scenes.Find<StartSceneController>(), RootController.Instance!.IsUiHided));
    });
}
