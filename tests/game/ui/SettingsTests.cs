namespace Savannah.Game.Tests;

/// <summary>The settings tab: what it shows of the stored settings, and a quality that waits for a restart.</summary>
public sealed class SettingsTests
{
    [Theory]
    [InlineData(nameof(SettingsWindowTabController.SetLowQualityLevel), 0, true)]
    [InlineData(nameof(SettingsWindowTabController.SetMidQualityLevel), 1, false)]
    [InlineData(nameof(SettingsWindowTabController.SetHighQualityLevel), 2, true)]
    public void OnlyANewQualityAsksForARestartAndOnlyTheRestartStoresIt(string button, int quality, bool asks) =>
        Isolated.Run(_ =>
        {
            GameContent.Install();
            RpgData.QualityLevel = (int)LevelOfQuality.MID;
            var prompt = new SceneObject("Restart");
            var tab = new SceneObject("Settings").Add<SettingsWindowTabGuiController>(added =>
                added.RestartWindow = prompt);
            RestartToApplyGraphicsGui restart = prompt.Add<RestartToApplyGraphicsGui>(added =>
                added.SettingsWindowTabController = tab);
            prompt.SetActive(false);
            Action choose = button switch
            {
                nameof(tab.SetLowQualityLevel) => tab.SetLowQualityLevel,
                nameof(tab.SetMidQualityLevel) => tab.SetMidQualityLevel,
                _ => tab.SetHighQualityLevel,
            };

            choose();
            Assert.Equal((asks, quality), (prompt.IsActive, (int)tab.LazyQuality));
            restart.OnCancelBtnAction();
            Assert.Equal((false, 1), (prompt.IsActive, RpgData.QualityLevel));

            choose();
            restart.OnRestartBtnAction();
            Assert.Equal(quality, RpgData.QualityLevel);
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
        BloodSettings bloodShown = HudFixture.Find<BloodSettings>();
        CamerasSettings cameraShown = HudFixture.Find<CamerasSettings>();
        QualityGuiToggleGroup qualityShown = HudFixture.Find<QualityGuiToggleGroup>();
        Assert.Equal((blood, !blood), (bloodShown.On.IsOn, bloodShown.Off.IsOn));
        Assert.Equal((fixedCamera, !fixedCamera), (cameraShown.Fixed.IsOn, cameraShown.Free.IsOn));
        Assert.Equal(
            (quality == LevelOfQuality.LOW, quality == LevelOfQuality.MID, quality == LevelOfQuality.HIGH),
            (qualityShown.Low.IsOn, qualityShown.Mid.IsOn, qualityShown.High.IsOn));
    });
}
