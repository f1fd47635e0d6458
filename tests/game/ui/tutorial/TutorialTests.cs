using Block = Savannah.Game.Ui.TutorialController.TurorialBlock;

namespace Savannah.Game.Tests;

public sealed class TutorialTests
{
    [Fact]
    public void TheWipeKeepsTheLoadersTargetAndMakesANewUid() => Isolated.Run(world =>
    {
        GameContent.Install();
        (CoreConfig.NextScene, RpgData.PlayerUid, RpgData.CoinsAmount) = ("Target", "1", 500);
        new SceneObject("Tutorial").Add<TutorialController>();

        Assert.Equal(("Target", 0), (CoreConfig.NextScene, RpgData.CoinsAmount));
        Assert.Matches(@"^\d{8}$", LocalStorage.GetString("player_uid"));
    });

    [Fact]
    public void BlocksFallThroughAndAnEarlyEndSkipsOneThatWaits() => Isolated.Run(world =>
    {
        GameContent.Install();
        TutorialElement[] elements = [.. "abcd".Select(name => new TutorialElement($"{name}")
        {
            Delay = 0,
            Element = new SceneObject($"{name}"),
        })];
        Array.ForEach(elements, element => element.SetActive(false));
        new SceneObject("Overlay").Add<GameTutorialGuiController>(
            overlay => (overlay.TutorialElements, overlay.ShowQuestsBtn) = (elements, new SceneObject("Quests")));
        TutorialController tutorial = new SceneObject("Tutorial").Add<TutorialController>(added => added.Elements =
        [
            new Block(PartType.TutorialBlock, " a ", Fallthrough: true),
            new Block(PartType.TutorialBlock, "b", 0, true),
            new Block(PartType.TutorialBlock, "c", ShowInSeconds: 1), new Block(PartType.TutorialBlock, "d"),
        ]);
        world.Run(0.5f);
        Assert.Equal("ab", Shown());

        GameTutorialGuiController.Instance!.OnJoystickBtnOverlay();
        GameTutorialGuiController.Instance.OnJoystickBtnOverlay();
        world.Run(2);
        Assert.Equal(("abd", "d"), (Shown(), tutorial.CurrentKey));

        tutorial.EndTutorialBlock();
        Assert.Null(tutorial.CurrentKey);

        string Shown() =>
            string.Concat(elements.Where(element => element.Element!.IsActive).Select(shown => shown.Name));
    });

    [Fact]
    public void TheOlderChoicesOfSexLeaveTheChosenOneStored() => Isolated.Run(world =>
    {
        GameContent.Install();
        ToggleGroup group = new SceneObject("Choice").Screen().Tabs("Sexes", Place.Fill());
        Toggle boy = Add(Sex.Boy), girl = Add(Sex.Girl);
        world.Step();
        girl.Click();
        Assert.Equal((false, 0.9f), (RpgData.IsPlayerBoy, boy.Transform.LocalScale.X));
        boy.Click();
        Assert.True(RpgData.IsPlayerBoy);

        var panel = new SceneObject("Panel").Add<SexTutorialController>(added => added.Root = group.SceneObject);
        panel.OnGirlPressed();
        Assert.Equal((false, false), (RpgData.IsPlayerBoy, panel.Root.IsActive));

        Toggle Add(Sex sex) => group.Widget.Card($"{sex}", Place.Sized(50, 50)).Clickable<Toggle>().With(toggle =>
        {
            toggle.Group = group;
            toggle.SceneObject.Add<ToggleSexButton>(button => button.Sex = sex);
        });
    });

    [Fact]
    public void AHintZoneShowsItsMessageForOneVisit() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        ControlsTutorial line = new SceneObject("Hints").Add<ControlsTutorial>();
        SceneObject zone = line.SceneObject.AddChild("Zone", new Vector3(8, 1, 0));
        zone.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (2, true));
        zone.Add<HintManagement>(hint => hint.Message = "Jump");
        Label label = line.GetInChildren<Label>()!;

        arena.MoveTo(8, 0);
        world.Run(2.1f);
        Assert.Equal(("Jump", 1), (label.Text, label.Alpha));
        arena.MoveTo(0, 0);
        world.Run(2.1f);
        Assert.Equal((false, 0), (zone.Exists(), label.Alpha));
    });

    [Fact]
    public void AScenesOwnPreviewAndHeldBackButtonComeIntoPlay() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        var preview = new SceneObject("Preview");
        PointerTarget button = preview.Add<PointerTarget>(added => added.Enabled = false);
        preview.Add<TutorialPlayerMenuSetter>(setter => setter.CharacterPreview = preview);
        preview.Add<TutorialCloseButtonEnabler>(enabler => enabler.ButtonCollider = button)
            .EnableColliderAfterOverlayShown();
        world.Step();
        Assert.Equal((preview, true), (GeneralActions.Instance!.PlayerMenuGO, button.Enabled));
    });

    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "press release ")]
    [InlineData(true, true, "click ")]
    public void TheKeyClickerWorksOnlyWithoutTouchControls(bool isDesktop, bool clicks, string expected) =>
        Isolated.Run(world =>
        {
            string heard = "";
            PointerTarget target = new SceneObject("Control").Add<PointerTarget>();
            target.Pressed.Add(() => heard += "press ");
            target.Released.Add(() => heard += "release ");
            target.Clicked.Add(() => heard += "click ");
            target.SceneObject.Add<UITutorialClicker>(
                clicker => (clicker.KeyCode, clicker.Click, clicker.IsDesktop) = (Key.K, clicks, isDesktop));
            world.World.Input.Post(InputEvent.KeyDown(Key.K));
            world.World.Input.Post(InputEvent.KeyUp(Key.K));
            world.Step(4);
            Assert.Equal(expected, heard);
        });

    [Fact]
    public void TheHomesTipsComeOneAtATimeAndThenNoMore() => Isolated.Run(world =>
    {
        GameContent.Install();
        Panel screen = new SceneObject("Tips").Screen();
        SceneObject first = Part("First"), second = Part("Second");
        var tips = new SceneObject("HomeTips").Add<HomeTutorialUIController>(added =>
        {
            added.RootOverlay = screen.Image("Dimmer", null, Place.Fill());
            added.RootDescriptionWindow = Part("Hint");
            added.Description = screen.Value("Description", Place.Fill());
            added.TutorialElements =
                [new("a") { Overlay = first, HintDescKey = "GotItKey" }, new("b") { Overlay = second }];
        });
        tips.ShowTipWithDelay();
        world.Run(1.3f);
        Assert.Equal((true, false, "GotItKey"), (first.IsActive, second.IsActive, tips.Description.Term));

        tips.ShowCurrentAndMoveToNext();
        Assert.Equal((false, true), (first.IsActive, second.IsActive));
        tips.HideCurrent();
        tips.ShowCurrentAndMoveToNext();
        Assert.Equal((false, false), (second.IsActive, tips.RootOverlay.Enabled));

        SceneObject Part(string name) => screen.Box(name, Place.Fill()).Hidden().SceneObject;
    });
}
