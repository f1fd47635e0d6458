/*
 * Checks how the root controllers switch the HUD and how an action hint is worded and timed. The
 * first test builds a small HUD by hand and hands it to the controller through a GuiLinkSaver; the
 * second uses the controller that an Arena brings up. Both run inside Isolated.Run and step the
 * world between calls.
 */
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
        // IRootController is a concrete class despite its name, so both types face the same
        // checks.
        IRootController root = gameScene ? new GameRootController(links) : new IRootController(links);
        var area = new SceneObject("Area");
        SceneObject stick = area.AddChild("Stick").Add<Joystick>().SceneObject;
        // The links never mention the stick, so hiding it can't depend on NotInPreview.
        area.Add<JoystickGuiArea>(added => added.Joystick = stick.Require<Joystick>());

        // A preview may be opened after a part of the HUD has gone; the rest is hidden and shown all the same.
        minimap.Destroy();
        // The minimap precedes the purse in NotInPreview, so a hide that stopped at the destroyed
        // entry would leave the purse showing.
        world.Run(0.1f);
        root.SetUiActive(false);
        Assert.Equal((false, false), (purse.IsActive, stick.IsActive));
        root.SetUiActive(true);
        Assert.Equal((true, true), (purse.IsActive, stick.IsActive));

        root.AttackActive(true);
        // An attack disables the panel component but leaves its object active.
        Assert.Equal((false, true), (skills.Enabled, skills.SceneObject.IsActive));
        root.AttackActive(false);
        root.SetFadeInOut(false);
        Assert.Equal((true, false), (skills.Enabled, fade.IsActive));

        root.SetPlayerName("Asha");
        Assert.Equal("Asha", RpgData.PlayerName);
    });

    // The second hint of a quick pair is seen as long as the first, not only for what was left of its fading.
    [Theory]
    [InlineData("NotEnoughRageKey", IRootController.NoNumber, "Not enough rage")]
    [InlineData("SkillLevelKey", 3, "Opens at level 3")]
    public void AnActionHintSaysItsTermWithItsNumberAndStartsOverWhenShownAgain(string term, int number, string text) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            RootController hud = RootController.Instance!;
            Label hint = hud.UILinkSaver.ActionButtonActionHint;
            hud.ShowActionButtonActionHint(term, number);
            world.Run(1.9f);
            Assert.InRange(hint.Alpha, 0, 0.9f);

            hud.ShowActionButtonActionHint(term, number);
            // Without a fresh start, alpha would still be 0.9 or less here.
            world.Step();
            Assert.Equal((text, true), (hint.Text, hint.SceneObject.IsActive));
            Assert.Equal(1, hint.Alpha, 2);
        });
}
