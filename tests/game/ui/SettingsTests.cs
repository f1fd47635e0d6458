namespace Savannah.Game.Tests;

/// <summary>The settings tab's choice of quality, which waits for a restart.</summary>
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
}
