namespace Savannah.Game.Tests;

public sealed class RootControllerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BothControllersHideTheHudForAPreviewAndDisablePanelsForAnAttack(bool gameScene) => Isolated.Run(world =>
    {
        SceneObject fade = new("Fade"), minimap = new("Minimap"), purse = new("Purse");
        var skills = new SceneObject("Skills").Add<Panel>();
        var links = new SceneObject("Hud").Add<GuiLinkSaver>(saver =>
            (saver.FadeInOut, saver.NotInPreview, saver.HideDuringAttack) = (fade, [minimap, purse], [skills]));
        IRootController root = gameScene ? new GameRootController(links) : new IRootController(links);

        // A preview may be opened after a part of the HUD has gone; the rest is hidden and shown all the same.
        minimap.Destroy();
        world.Run(0.1f);
        root.SetUiActive(false);
        Assert.False(purse.IsActive);
        root.SetUiActive(true);
        Assert.True(purse.IsActive);

        root.AttackActive(true);
        Assert.Equal((false, true), (skills.Enabled, skills.SceneObject.IsActive));
        root.AttackActive(false);
        root.SetFadeInOut(false);
        Assert.Equal((true, false), (skills.Enabled, fade.IsActive));

        root.SetPlayerName("Asha");
        Assert.Equal("Asha", RpgData.PlayerName);
    });
}
