namespace Savannah.Game.Tests;

public sealed class DevToolsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryShortcutStaysOff(bool hasSettings) => Isolated.Run(world =>
    {
        DevModeFeature[] features = Enum.GetValues<DevModeFeature>();
        if (hasSettings)
            Assets.Register(DevModeSettings.Path, () => new DevModeSettings { EnabledFeatures = [.. features] });

        Assert.DoesNotContain(features, DevModeController.IsFeatureEnabled);
        Assert.Equal(!hasSettings, world.TakeErrors().Any(error => error.Contains("Settings not found")));
    });
}
