/*
 * Checks the developer tools: the shortcuts, the model preview and the timer workbench. The tests
 * call the components' methods directly in place of key presses or buttons, then read the state
 * that a person would see.
 */
namespace Savannah.Game.Tests;

public sealed class DevToolsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryShortcutStaysOff(bool hasSettings) => Isolated.Run(world =>
    {
        DevModeFeature[] features = Enum.GetValues<DevModeFeature>();
        // Even settings that list every feature must not switch one on; without settings an error
        // is reported as well.
        if (hasSettings)
            Assets.Register(DevModeSettings.Path, () => new DevModeSettings { EnabledFeatures = [.. features] });

        Assert.DoesNotContain(features, DevModeController.IsFeatureEnabled);
        Assert.Equal(!hasSettings, world.TakeErrors().Any(error => error.Contains("Settings not found")));
    });

    [Fact]
    public void TheModelPreviewWrapsAroundItsModelsAndItsClips() => Isolated.Run(_ =>
    {
        SceneObject[] models = [new("Adult"), new("Cub")];
        foreach (SceneObject model in models)
            model.Add<Animator>();
        models[1].SetActive(false);
        ShowAnimation preview = new SceneObject("Preview").Add<ShowAnimation>(self =>
            (self.AinObjs, self.Clips) = ([.. models], ["walk", "run", "bite"]));
        List<string> played = [preview.CurrentClipName];
        foreach (Action play in (Action[])[preview.PlayPreviousClip, preview.PlayNextClip, preview.PlayNextClip,
            preview.RepeatClip])
        {
            play();
            played.Add(preview.CurrentClipName);
        }

        // Going back from the start wraps to the last clip, going on from there wraps to the
        // first, and repeating keeps the clip's name.
        Assert.Equal(["", "bite", "walk", "run", "run"], played);
        preview.ShowNextModel();
        Assert.Equal((false, true), (models[0].IsActive, models[1].IsActive));
        preview.ShowNextModel();
        Assert.Equal((true, false), (models[0].IsActive, models[1].IsActive));
    });

    [Fact]
    public void TheTimerWorkbenchShowsTheSecondsLeftOfItsHalfMinute() => Isolated.Run(world =>
    {
        Label label = new SceneObject("Left").Add<Label>();
        label.SceneObject.Add<TimerTest>(bench => bench.TimerLabel = label).CreateTimer();
        world.Run(1.5f);
        // After 1.5 s of 30, 28.5 s are left and the label reads 29, so the part second isn't cut
        // off.
        Assert.Equal("29", label.Text);
    });
}
