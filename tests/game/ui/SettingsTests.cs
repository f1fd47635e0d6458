/*
 * Checks the settings page in both directions: what the stored values make it show, and what a
 * click or a slider writes back. Each test runs in Isolated.Run and works on static state
 * (RpgData, CoreConfig, GlobalAudioManager), which it sets itself before it reads the page. The
 * quality test builds a bare tab and prompt with AddQualityPage, while the slider test opens the
 * real character window and finds the page inside it. A quality passes through two stages, held by
 * the tab first and stored by the restart afterwards.
 */
namespace Savannah.Game.Tests;

/// <summary>The settings tab: what it shows of the stored settings, and a quality that waits for a restart.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// AddQualityPage stores the middle level, 1, so the button for 1 asks for nothing while those
    /// for 0 and 2 bring up the prompt.
    /// </summary>
    [Theory]
    [InlineData(nameof(SettingsWindowTabController.SetLowQualityLevel), 0, true)]
    [InlineData(nameof(SettingsWindowTabController.SetMidQualityLevel), 1, false)]
    [InlineData(nameof(SettingsWindowTabController.SetHighQualityLevel), 2, true)]
    public void OnlyANewQualityAsksForARestartAndOnlyTheRestartStoresIt(string button, int quality, bool asks) =>
        Isolated.Run(world =>
        {
            var (tab, prompt, restart) = AddQualityPage(world);
            Action choose = button switch
            {
                nameof(tab.SetLowQualityLevel) => tab.SetLowQualityLevel,
                nameof(tab.SetMidQualityLevel) => tab.SetMidQualityLevel,
                _ => tab.SetHighQualityLevel,
            };

            // The choice lives in LazyQuality alone at this point. Cancelling hides the prompt and
            // leaves the stored level at 1, whichever button was pressed.
            choose();
            Assert.Equal((asks, quality), (prompt.IsActive, (int)tab.LazyQuality));
            restart.OnCancelBtnAction();
            Assert.Equal((false, 1), (prompt.IsActive, RpgData.QualityLevel));

            CoreConfig.NextScene = "";
            choose();
            restart.OnRestartBtnAction();
            Assert.Equal((quality, "Arena"), (RpgData.QualityLevel, CoreConfig.NextScene));
        });

    [Theory]
    [InlineData(true, false, LevelOfQuality.LOW)]
    [InlineData(false, true, LevelOfQuality.HIGH)]
    public void ThePageShowsEachStoredChoiceAndEachSliderItsOwnSetting(
        bool blood, bool fixedCamera, LevelOfQuality quality) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        (RpgData.IsBloodMode, RpgData.IsCameraFixed, RpgData.QualityLevel) = (blood, fixedCamera, (int)quality);
        (RpgData.MusicLevel, RpgData.TurnSensitivity) = (0.2f, 0.9f);
        // The three values differ, so a slider tied to the wrong setting can't pass by chance.
        GlobalAudioManager.SetVolume(0.6f);
        PlayerBarGuiController.Instance!.OpenCharacterWindow();
        world.Step();
        CharacterWindowTabGuiController tabs = CharacterWindowGuiController.Instance!.TabsController;
        tabs.OnSettingsBtnAction(tabs.Tabs.Single(page => page.Name == "SettingsPage"));
        world.Step(4);

        SettingsWindowTabGuiController sliders = HudFixture.Find<SettingsWindowTabGuiController>();
        Assert.Equal(
            (0.2f, 0.6f, 0.9f),
            (sliders.MusicSlider.Value, sliders.SoundSlider.Value, sliders.SensitivitySlider.Value));
        (sliders.MusicSlider.Value, sliders.SoundSlider.Value, sliders.SensitivitySlider.Value) = (0.7f, 0.1f, 0.4f);
        // No step lies between moving the sliders and this check, so each setting has to be
        // written as its slider changes.
        Assert.Equal((0.7f, 0.1f, 0.4f), (RpgData.MusicLevel, GlobalAudioManager.GetVolume(), RpgData.TurnSensitivity));
        BloodSettings bloodShown = HudFixture.Find<BloodSettings>();
        CamerasSettings cameraShown = HudFixture.Find<CamerasSettings>();
        QualityGuiToggleGroup qualityShown = HudFixture.Find<QualityGuiToggleGroup>();
        Assert.Equal((blood, !blood), (bloodShown.On.IsOn, bloodShown.Off.IsOn));
        Assert.Equal((fixedCamera, !fixedCamera), (cameraShown.Fixed.IsOn, cameraShown.Free.IsOn));
        Assert.Equal(
            (quality == LevelOfQuality.LOW, quality == LevelOfQuality.MID, quality == LevelOfQuality.HIGH),
            (qualityShown.Low.IsOn, qualityShown.Mid.IsOn, qualityShown.High.IsOn));
    });

    // A stored quality that names no level leaves the page as it stood, and says so; a real one is shown at once.
    [Fact]
    public void AStoredQualityOfNoLevelLeavesTheTogglesAsTheyStood() => Isolated.Run(world =>
    {
        GameContent.Install();
        RpgData.QualityLevel = 3;
        var screen = new SceneObject("Settings").Screen();
        // Low and High both stand on, which no single quality would give, so toggles left alone
        // can be told from toggles that were set.
        Toggle[] toggles =
            [.. new[] { "Low", "Mid", "High" }.Select(name => screen.Box(name, Place.Fill()).Clickable<Toggle>())];
        (toggles[0].IsOn, toggles[2].IsOn) = (true, true);
        screen.SceneObject.Add<QualityGuiToggleGroup>(added =>
            (added.Low, added.Mid, added.High) = (toggles[0], toggles[1], toggles[2]));
        Assert.Equal([true, false, true], toggles.Select(toggle => toggle.IsOn));
        // The message is matched with the spelling that is logged, so a change there must be made
        // here too.
        Assert.Single(world.TakeErrors(), error => error.Contains("Incorect quality level"));

        RpgData.QualityLevel = (int)LevelOfQuality.MID;
        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.IsOn));
    });

    /// <summary>An arena at the middle quality, with a settings page and its hidden restart prompt.</summary>
    internal static (SettingsWindowTabGuiController Tab, SceneObject Prompt, RestartToApplyGraphicsGui Restart)
        AddQualityPage(TestWorld world)
    {
        _ = new Arena(world);
        // Written after the arena is built, so that building it can't alter the level that callers
        // compare with.
        RpgData.QualityLevel = (int)LevelOfQuality.MID;
        // Tab and prompt refer to each other, which fixes the order: the bare prompt object, the
        // tab that points to it, then the prompt's component that points to the tab. The prompt is
        // hidden last.
        var prompt = new SceneObject("Restart");
        var tab = new SceneObject("Settings").Add<SettingsWindowTabGuiController>(added =>
            added.RestartWindow = prompt);
        RestartToApplyGraphicsGui restart = prompt.Add<RestartToApplyGraphicsGui>(added =>
            added.SettingsWindowTabController = tab);
        prompt.SetActive(false);
        return (tab, prompt, restart);
    }
}
