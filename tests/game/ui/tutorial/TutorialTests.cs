/*
 * Drives the tutorial's controllers in a simulated world: the block sequence, the steps and hints
 * it shows, the choice of sex, the home's tips and the way out. A test builds its objects inside
 * Isolated.Run, fills a controller's fields in the callback of Add, lets frames or seconds pass,
 * and then reads active objects, stored values and reports. TutorialController holds the current
 * block, while GameTutorialGuiController shows the step named by the block's key, and some of its
 * handlers end that block. Time moves only through the world's Step, Run and Await, so the order
 * of calls and waits is part of what is checked.
 */
using Block = Savannah.Game.Ui.TutorialController.TurorialBlock;

namespace Savannah.Game.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// The single phrase that the dialogs below play; their second argument must name its key.
    /// </summary>
    private static readonly CutsceneData Phrases = new([new PhraseData("OkKey")]);

    /// <summary>
    /// Starting the tutorial wipes progress, so the 500 coins go to 0, yet the scene that the
    /// loader is heading for has to survive or the loader would lose its way. No frame is run in
    /// between: the wipe happens while the controller is being added.
    /// </summary>
    [Fact]
    public void TheWipeKeepsTheLoadersTargetAndMakesANewUid() => Isolated.Run(world =>
    {
        GameContent.Install();
        (CoreConfig.NextScene, RpgData.PlayerUid, RpgData.CoinsAmount) = ("Target", "1", 500);
        new SceneObject("Tutorial").Add<TutorialController>();

        Assert.Equal(("Target", 0), (CoreConfig.NextScene, RpgData.CoinsAmount));
        // Read from storage and not from RpgData, to show that the new id is saved. The seeded "1"
        // cannot match a pattern of eight digits, so a match also proves that the id was replaced.
        Assert.Matches(@"^\d{8}$", LocalStorage.GetString("player_uid"));
    });

    [Fact]
    public void BlocksFallThroughAndAnEarlyEndSkipsOneThatWaits() => Isolated.Run(world =>
    {
        GameContent.Install();
        // A delay of 0 takes away each step's own wait, which leaves the blocks' waits as the only
        // ones that count here.
        TutorialElement[] elements = [.. "abcd".Select(name => new TutorialElement($"{name}")
        {
            Delay = 0,
            Element = new SceneObject($"{name}"),
        })];
        // Hidden at the start, so that Shown reports only what the tutorial itself has switched
        // on.
        Array.ForEach(elements, element => element.SetActive(false));
        new SceneObject("Overlay").Add<GameTutorialGuiController>(
            overlay => (overlay.TutorialElements, overlay.ShowQuestsBtn) = (elements, new SceneObject("Quests")));
        // The first key carries blanks and still finds the step named "a". The first two blocks
        // pass straight on without being ended, and the third stops the run for its one second.
        TutorialController tutorial = new SceneObject("Tutorial").Add<TutorialController>(added => added.Elements =
        [
            new Block(PartType.TutorialBlock, " a ", Fallthrough: true),
            new Block(PartType.TutorialBlock, "b", 0, true),
            new Block(PartType.TutorialBlock, "c", ShowInSeconds: 1), new Block(PartType.TutorialBlock, "d"),
        ]);
        // Half a second is inside the wait of "c": "a" and "b" have come, and "c" is current but
        // not yet visible.
        world.Run(0.5f);
        Assert.Equal("ab", Shown());

        // The first press ends "c" while it still waits and makes "d" current. The second must do
        // nothing, since ending "d" as well would leave no current key.
        GameTutorialGuiController.Instance!.OnJoystickBtnOverlay();
        GameTutorialGuiController.Instance.OnJoystickBtnOverlay();
        // Longer than the one second of "c", so a wait that outlived its block would show up here
        // as "abcd".
        world.Run(2);
        Assert.Equal(("abd", "d"), (Shown(), tutorial.CurrentKey));

        // "d" is the last block, and once it ends there is no current key.
        tutorial.EndTutorialBlock();
        Assert.Null(tutorial.CurrentKey);

        // Joins the names in the order of the array, not in the order in which the steps appeared.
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
        // The toggle that loses the choice shrinks to 0.9, while the chosen one stands at full
        // size, as the next check shows for the boy.
        Assert.Equal((false, 0.9f), (RpgData.IsPlayerBoy, boy.Transform.LocalScale.X));
        boy.Click();
        Assert.True(RpgData.IsPlayerBoy);
        Assert.Equal(
            (1, Color.White, 0.9f, Color.Black),
            (boy.Transform.LocalScale.X, Look(boy), girl.Transform.LocalScale.X, Look(girl)));

        // The panel has the toggles' own group as its root. A press of either of its buttons
        // stores the sex and hides that root, so it is shown again before the second press.
        var panel = new SceneObject("Panel").Add<SexTutorialController>(added => added.Root = group.SceneObject);
        panel.OnGirlPressed();
        Assert.Equal((false, false), (RpgData.IsPlayerBoy, panel.Root.IsActive));
        panel.SetInfoWindow(true);
        panel.OnBoyPressed();
        Assert.Equal((true, false), (RpgData.IsPlayerBoy, panel.Root.IsActive));

        // Gone, the buttons no longer hear their toggles.
        panel.SetInfoWindow(true);
        Array.ForEach([boy, girl], toggle => toggle.Require<ToggleSexButton>().Destroy());
        world.Step();
        girl.Click();
        // A button still listening would have stored false and brought the girl back to scale 1,
        // as happened to the boy above.
        Assert.Equal((true, 0.9f), (RpgData.IsPlayerBoy, girl.Transform.LocalScale.X));

        Toggle Add(Sex sex) => group.Widget.Card($"{sex}", Place.Sized(50, 50)).Clickable<Toggle>().With(toggle =>
        {
            toggle.Group = group;
            toggle.SceneObject.Add<ToggleSexButton>(
                button => (button.Sex, button.Active, button.InActive) = (sex, Color.White, Color.Black));
        });

        // The button paints the sprite on the toggle's own object: white when chosen and black
        // when not, by the colours given above.
        static Color Look(Toggle toggle) => toggle.Require<Sprite>().Color;
    });

    /// <summary>
    /// A toggle that goes off must not write its sex, or the one switched off by its group could
    /// overwrite the one just chosen. The third toggle stands outside the group, so that it can be
    /// clicked off by itself.
    /// </summary>
    [Fact]
    public void TheNameWindowsTogglesStoreOnlyTheSexTurnedOn() => Isolated.Run(world =>
    {
        GameContent.Install();
        ToggleGroup group = new SceneObject("Choice").Screen().Tabs("Sexes", Place.Fill());
        Toggle boy = Add(Sex.Boy), girl = Add(Sex.Girl), loose = Add(Sex.Boy, grouped: false);
        world.Step();
        girl.Click();
        Assert.False(RpgData.IsPlayerBoy);
        loose.Click();
        Assert.True(RpgData.IsPlayerBoy);
        // The loose boy toggle is still on from its first click. The boy stores true, the girl
        // stores false, and the last click turns the loose one off, which must leave false in
        // place.
        boy.Click();
        girl.Click();
        loose.Click();
        Assert.Equal((false, false), (RpgData.IsPlayerBoy, loose.IsOn));

        // Gone, the button no longer hears its toggle.
        loose.Require<ToggleSexGuiButton>().Destroy();
        world.Step();
        loose.Click();
        // The toggle itself still turns on, but with its button gone the boy is not stored.
        Assert.Equal((false, true), (RpgData.IsPlayerBoy, loose.IsOn));

        Toggle Add(Sex sex, bool grouped = true) =>
            group.Widget.Card($"{sex}", Place.Sized(50, 50)).Clickable<Toggle>().With(toggle =>
            {
                // Without a group, a second click switches the toggle off and leaves the others
                // alone.
                toggle.Group = grouped ? group : null;
                toggle.SceneObject.Add<ToggleSexGuiButton>(button => button.Sex = sex);
            });
    });

    [Fact]
    public void AHintZoneShowsItsMessageForOneVisit() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        ControlsTutorial line = new SceneObject("Hints").Add<ControlsTutorial>();
        SceneObject zone = line.SceneObject.AddChild("Zone", new Vector3(8, 1, 0));
        // The zone reaches 2 units around x = 8, so a visitor moved to 8 stands in its middle and
        // one moved back to 0 is well outside.
        zone.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (2, true));
        zone.Add<HintManagement>(hint => hint.Message = "Jump");
        // The test adds no label of its own: the controller has made one below itself by the time
        // Add returns.
        Label label = line.GetInChildren<Label>()!;

        // An animal that wanders through is no visitor.
        MobAi passer = arena.Release(world, "Fish", 8, 0);
        world.Run(0.5f);
        // Leaving matters as much as entering, because a visit's end removes the zone. If the fish
        // counted as a visitor, the zone would be gone at the next check.
        passer.Transform.Position = new Vector3(-20, 1, 0);
        world.Run(0.5f);
        Assert.Equal(("", 0, true), (label.Text, label.Alpha, zone.Exists()));

        arena.MoveTo(8, 0);
        world.Run(0.9f);
        // The message fades in and is about half visible after 0.9 seconds; 2.1 seconds after the
        // entry it is fully there.
        Assert.Equal(0.5f, label.Alpha, 0.05f);
        world.Run(1.2f);
        Assert.Equal(("Jump", 1), (label.Text, label.Alpha));
        arena.MoveTo(0, 0);
        // The same 2.1 seconds see the message fade out again after the visit.
        world.Run(2.1f);
        Assert.Equal((false, 0), (zone.Exists(), label.Alpha));
    });

    [Fact]
    public void AScenesOwnPreviewAndHeldBackButtonComeIntoPlay() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        var preview = new SceneObject("Preview");
        // The button starts switched off, so the check below shows that the enabler has turned it
        // on.
        PointerTarget button = preview.Add<PointerTarget>(added => added.Enabled = false);
        preview.Add<TutorialPlayerMenuSetter>(setter => setter.CharacterPreview = preview);
        preview.Add<TutorialCloseButtonEnabler>(enabler => enabler.ButtonCollider = button)
            .EnableColliderAfterOverlayShown();
        world.Step();
        Assert.Equal((preview, true), (GeneralActions.Instance!.PlayerMenuGO, button.Enabled));

        // A panel that comes in over a held stick lets go of it.
        Joystick stick = JoystickGuiArea.I!.Joystick;
        var panel = new SceneObject("Panel");
        // Off before the component is added, so that its enabling falls after the drag. On a panel
        // already active, the clearing would come before there was any tilt to clear.
        panel.SetActive(false);
        panel.Add<JoystickInputClear>();
        stick.PointerDown(Vector2.Zero);
        stick.Drag(new Vector2(100, 0));
        panel.SetActive(true);
        Assert.Equal(0, stick.Tilt.Length());
    });

    /// <summary>
    /// Marked as desktop, the clicker turns the key K into pointer signals: a single click if Click
    /// is set, otherwise a press and a release. Not marked, it leaves the key alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "press release ")]
    [InlineData(true, true, "click ")]
    public void TheKeyClickerWorksOnlyWithoutTouchControls(bool isDesktop, bool clicks, string expected) =>
        Isolated.Run(world =>
        {
            // The signals are joined into one string, so that their order and number are checked
            // along with their kind.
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
        // The first tip comes more than a second after this call, hence the 1.3 seconds before the
        // check.
        tips.ShowTipWithDelay();
        world.Run(1.3f);
        Assert.Equal((true, false, "GotItKey"), (first.IsActive, second.IsActive, tips.Description.Term));

        // Whatever its name suggests, this call takes the visible tip away and brings the next
        // one.
        tips.ShowCurrentAndMoveToNext();
        Assert.Equal((false, true), (first.IsActive, second.IsActive));
        tips.HideCurrent();
        // No tip is left after the second, so the call shows nothing and switches the dimmer off.
        tips.ShowCurrentAndMoveToNext();
        Assert.Equal((false, false), (second.IsActive, tips.RootOverlay.Enabled));

        // The parts start hidden, so an active one has been shown by the tips.
        SceneObject Part(string name) => screen.Box(name, Place.Fill()).Hidden().SceneObject;
    });

    // A missing dialog is passed over, a dialog's end moves the tutorial on whoever began it, and a block without a
    // wait appears at once. Each block reports its key in turn, and the last empties the quest queue once more.
    [Fact]
    public void DialogsEndTheirBlocksAndTheLastOneEmptiesTheQuestsAgain() => Isolated.Run(world =>
    {
        GameContent.Install();
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        SimpleQuestSystem quests = new SceneObject("Quests").Add<SimpleQuestSystem>();
        CutSceneGuiController player = new SceneObject("CutScene").Add<CutSceneGuiController>(CutSceneStage.Build);
        // Put in before the tutorial exists, to show that its start empties the queue. The same id
        // goes in again later, to show that a middle block leaves it there and the last block
        // clears it.
        quests.CurrentIds.Add(5);
        TutorialController tutorial = new SceneObject("Tutorial").Add<TutorialController>(added =>
        {
            (added.Data, added.Dialogs) = (Phrases, [new CutSceneDialog("Hello", "OkKey"), new("Bye", "OkKey")]);
            added.Elements =
            [
                new Block(PartType.CutScene, "Hello", ShowInSeconds: 1), new Block(PartType.CutScene, "Missing"),
                new Block(PartType.CutScene, "Bye"), new Block(PartType.CutScene, "Hello"),
            ];
        });
        Assert.Empty(quests.CurrentIds);
        // The first block is current at once, but its dialog waits a second: silent at 0.5 and
        // speaking at 1.1.
        world.Run(0.5f);
        Assert.Equal(("Hello", false), (tutorial.CurrentKey, player.IsShowing));
        world.Run(0.6f);
        Assert.True(player.IsShowing);

        quests.CurrentIds.Add(5);
        // This one end carries the tutorial over two blocks: "Missing" has no dialog, so it logs
        // an error and gives way to "Bye".
        player.DialogOver();
        world.Run(1.6f);
        Assert.Equal(("Bye", true, 5), (tutorial.CurrentKey, player.IsShowing, quests.CurrentIds.Single()));
        Assert.Equal(["Dialog [Missing] not found"], world.TakeErrors());

        // Switched off, the tutorial lets a dialog end without moving on.
        tutorial.Enabled = false;
        player.DialogOver();
        world.Run(1.6f);
        tutorial.Enabled = true;
        Assert.Equal("Bye", tutorial.CurrentKey);

        // No time passes before the next check, so the dialog of a block without a wait has to
        // start within this call.
        tutorial.EndTutorialBlock();
        Assert.Equal(("Hello", true), (tutorial.CurrentKey, player.IsShowing));
        Assert.Empty(quests.CurrentIds);
        // A block's number is its place in the list, counted from one. The block that was passed
        // over is reported too, and "Hello" appears twice under different numbers.
        Assert.Equal(
            [
                "init", "-1 start_tutorial", "1 tutorial_Hello", "2 tutorial_Missing", "3 tutorial_Bye",
                "4 tutorial_Hello",
            ],
            reports);
    });

    // Every step acts once: a second press does nothing. Three of them leave the block to another signal.
    [Theory]
    [InlineData(nameof(GameTutorialGuiController.OnJoystickBtnOverlay), true)]
    [InlineData(nameof(GameTutorialGuiController.OnRunBtnOverlay), false)]
    [InlineData(nameof(GameTutorialGuiController.OnQuestShowBtnOverlay), true)]
    [InlineData(nameof(GameTutorialGuiController.OnQuestDescBtnOverlay), true)]
    [InlineData(nameof(GameTutorialGuiController.OnQuestHelpBtnCloseOverlay), true)]
    [InlineData(nameof(GameTutorialGuiController.OnAttackBtnOverlay), false)]
    [InlineData(nameof(GameTutorialGuiController.OnClaimBtnOverlay), true)]
    [InlineData(nameof(GameTutorialGuiController.OnPlayerStatsBtnOverlay), true)]
    [InlineData(nameof(GameTutorialGuiController.OnStatsAddedOverlay), true)]
    [InlineData(nameof(GameTutorialGuiController.OnStatsCloseBtnOverlay), true)]
    [InlineData(nameof(GameTutorialGuiController.OnShowOfflineOverlay), true)]
    [InlineData(nameof(GameTutorialGuiController.OnShowOnlineOverlay), false)]
    public void AStepActsOnceAndHidesItselfAndOnlySomeEndTheirBlock(string handler, bool endsBlock) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            TutorialElement a = Element("a"), b = Element("b");
            GameTutorialGuiController overlay = new SceneObject("Overlay").Add<GameTutorialGuiController>(added =>
                (added.TutorialElements, added.ShowQuestsBtn) = ([a, b], new SceneObject("Quests")));
            // With the keys a, b, a, one move shows as "b" and a wrong second move as "a", and "b"
            // is never the last block, whose start and end have effects of their own.
            TutorialController tutorial = new SceneObject("Tutorial").Add<TutorialController>(added =>
                added.Elements = [.. "aba".Select(key => new Block(PartType.TutorialBlock, $"{key}"))]);
            world.Step(2);
            Assert.True(a.Overlay!.IsActive);

            // Found by name and bound to this overlay, so a handler in the list must be public,
            // take nothing and return nothing.
            Action press = typeof(GameTutorialGuiController).GetMethod(handler)!.CreateDelegate<Action>(overlay);
            press();
            Assert.Equal((endsBlock ? "b" : "a", false), (tutorial.CurrentKey, a.Overlay.IsActive));
            // Of the handlers listed, only the one that closes the character window stores the end
            // of the game's tutorial.
            Assert.Equal(handler == nameof(overlay.OnStatsCloseBtnOverlay), RpgData.IsGameTutorialEnded);

            world.Step(2);
            TutorialElement shown = endsBlock ? b : a;
            // The marks are switched on by hand, so that a second press that still acted would be
            // seen hiding them.
            shown.Overlay!.SetActive(true);
            press();
            world.Step(2);
            Assert.Equal((endsBlock ? "b" : "a", true), (tutorial.CurrentKey, shown.Overlay.IsActive));
        });

    // The hint goes where its step asks, opens only for a step that uses it, and the other steps' marks go.
    [Theory]
    [InlineData("GotItKey", true, false, true, 0)]
    [InlineData("GotItKey", false, true, false, 131)]
    [InlineData("", false, false, true, 0)]
    public void AStepPutsItsHintWhereItAsksAndOpensItOnlyWhenItIsUsed(
        string hint, bool useDescription, bool top, bool open, float height) => Isolated.Run(world =>
    {
        GameContent.Install();
        TutorialElement other = Element("other");
        TutorialElement step = Element("step") with { HintDescKey = hint, IsTopPossition = top };
        var info = new SceneObject("Info")
            .Add<TutorialInfoGuiController>(added => added.Root = new SceneObject("Hint"));
        GameTutorialGuiController overlay = new SceneObject("Overlay").Add<GameTutorialGuiController>(added =>
            (added.TutorialElements, added.ShowQuestsBtn, added.Description, added.TakeToDesertButton) =
            ([other, step], new SceneObject("Quests"), added.SceneObject.Screen().Value("Hint", Place.Fill()),
                new SceneObject("Leave")));
        world.Step();
        // An odd starting place, so that both expected heights, 0 and 131, have to be written by
        // the overlay, and x has to be reset as well.
        info.Root.Transform.LocalPosition = new Vector3(5, 5, 0);
        info.SetInfoWindow(true);

        // In the second case the step has a hint but is shown without its description: the window
        // that was open closes, while the text and the height of 131 are set all the same.
        overlay.ShowElementByIndex(1, useDescription);
        Assert.Equal((false, true, true), (other.Overlay!.IsActive, step.Overlay!.IsActive, step.Element!.IsActive));
        Assert.Equal((open, hint is "" ? null : hint), (info.IsOpened, overlay.Description.Term));
        Assert.Equal(new Vector3(0, height, 0), info.Root.Transform.LocalPosition);

        // Hides the step's marks and the hint but leaves its control on screen, since the player
        // may still need it.
        overlay.HideCurrent();
        Assert.Equal((false, true, false), (step.Overlay.IsActive, step.Element.IsActive, info.IsOpened));

        // The end of the tutorial takes every step away, one still on its way included, and shows the way out.
        overlay.ShowTipByIndexWithDelay(other);
        overlay.CompleteGameTutorial();
        // The step's delay is 0, so a tip not called off would have appeared within these two
        // frames.
        world.Step(2);
        Assert.DoesNotContain(new[] { other, step }, element => element.Element!.IsActive || element.Overlay!.IsActive);
        Assert.Equal(
            (false, true, false), (info.IsOpened, overlay.TakeToDesertButton.IsActive, overlay.ShowQuestsBtn.IsActive));
    });

    [Fact]
    public void TheWayOutGoesToTheFirstPlaceChosenWithTheFamilyAndRefusesOnlinePlay() => Isolated.Run(world =>
    {
        GameContent.Install();
        RewardScene.Load(world, _ => { });
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        var list = new SceneObject("Places").Add<TutorialScenesListController>();
        list.OnOnlineClicked();
        Assert.Equal(
            Localizer.Format("PlayOnlineRestrictionKey", AppModel.GameState.PlayerConfig.MinOnlineLevel),
            RestrictionGuiController.Instance!.Text.Text);

        // The step that closes the character window has stored the tutorial's end by now.
        (CoreConfig.NextScene, MultiplayerController.DisconnectedIntentionally) = ("", false);
        RpgData.IsGameTutorialEnded = true;
        // Both places are clicked before either can load. The first must win, and the second must
        // leave neither a scene nor a report behind.
        list.OnStaticSceneClicked("GameScene");
        list.OnStaticSceneClicked("WinterScene");
        // The choice is not acted on at once: the next scene is still unset after 1.45 seconds,
        // and only then is it awaited.
        world.Run(1.45f);
        Assert.Equal("", CoreConfig.NextScene);
        world.Await(() => CoreConfig.NextScene != "");
        Assert.Equal((CoreConfig.GameScene, true, true),
            (CoreConfig.NextScene, RpgData.IsHuntingWithFamily, MultiplayerController.DisconnectedIntentionally));
        Assert.Equal(["init", "1 tutorial_play_offline", "2 tutorial_play_GameScene", "-2 complete_tutorial"], reports);
    });

    // Only the first cub that the player ever has brings the tips, and only while they listen for it.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheFirstCubBringsTheHomesTipsAndTheirEndTakesThemAway(int raised, bool comes) => Isolated.Run(world =>
    {
        GameContent.Install();
        Panel screen = new SceneObject("Tips").Screen();
        SceneObject first = Part("First"), second = Part("Second"), notice = Part("FindMateFirst");
        var tips = new SceneObject("HomeTips").Add<HomeTutorialUIController>(added =>
        {
            // Switched off here, so that the check below can tell whether the tips turned it on.
            added.RootOverlay = screen.Image("Dimmer", null, Place.Fill()).With(dimmer => dimmer.Enabled = false);
            (added.RootDescriptionWindow, added.FindMateFirstWindow) = (Part("Hint"), notice);
            added.Description = screen.Value("Description", Place.Fill());
            added.TutorialElements =
            [
                new("a") { Overlay = first, IsTopPossition = true },
                new("b") { Overlay = second, HintDescKey = "GotItKey" },
            ];
        });
        tips.RootDescriptionWindow.Transform.LocalPosition = new Vector3(5, 5, 0);
        RpgData.TotalCubsRised = raised;
        tips.Enabled = false;
        // Added while the tips do not listen, this cub neither brings them nor uses up the first
        // place: with a count of 0, the next cub still does.
        CubSystem.AddCub("Ada", isBoy: false);
        tips.Enabled = true;
        world.Run(1.3f);
        Assert.False(first.IsActive);

        CubSystem.AddCub("Kito", isBoy: true);
        // The tips are still absent after 1.1 seconds and present after 1.3.
        world.Run(1.1f);
        Assert.False(first.IsActive);
        world.Run(0.2f);
        SceneObject hint = tips.RootDescriptionWindow;
        // The first tip has no hint text, so the window stays closed, yet it is already moved to
        // the top position at 131. Where no tips come, it keeps its starting place.
        Assert.Equal((comes, comes, false), (first.IsActive, tips.RootOverlay.Enabled, hint.IsActive));
        Assert.Equal(comes ? new Vector3(0, 131, 0) : new Vector3(5, 5, 0), hint.Transform.LocalPosition);
        if (comes)
        {
            tips.ShowCurrentAndMoveToNext();
            Assert.Equal((false, true, true), (first.IsActive, second.IsActive, hint.IsActive));
            Assert.Equal((Vector3.Zero, "GotItKey"), (hint.Transform.LocalPosition, tips.Description.Term));
            tips.CompleteHomeTutorial();
            Assert.Equal((false, false, false), (second.IsActive, hint.IsActive, tips.RootOverlay.Enabled));
        }

        // The notice works whether or not the tips have run. It is still up after 1.4 seconds and
        // gone after 1.6.
        tips.ShowFindMateFirst();
        world.Run(1.4f);
        Assert.True(notice.IsActive);
        world.Run(0.2f);
        Assert.False(notice.IsActive);

        SceneObject Part(string name) => screen.Box(name, Place.Fill()).Hidden().SceneObject;
    });

    // The walk ends at the goal, which goes and brings the quests' button; the prey keeps out of sight until the
    // attack step, whose block its death ends, opening the quests.
    [Fact]
    public void TheWalksGoalBringsTheQuestsAndThePreyComesAtTheAttackAndEndsItsBlockByDying() =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            // With the keys a, b, a, b, the goal must move the tutorial to "b" and the prey's
            // death to "a"; ending two blocks at once would show the wrong letter.
            var (prey, overlay, tutorial) = PreyAndOverlay(world, arena, "abab");
            SceneObject goal = Scenes.Active.Add("Goal", new Vector3(8, 1, 0));
            goal.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (2, true));
            goal.Add<AttackTriggerTutorialController>();
            world.Step(2);
            Assert.False(prey.SceneObject.IsActive || overlay.ShowQuestsBtn.IsActive);

            arena.MoveTo(8, 0);
            Assert.Equal(("b", false, true), (tutorial.CurrentKey, goal.IsActive, overlay.ShowQuestsBtn.IsActive));
            Assert.False(JoystickGuiArea.I!.Joystick.SceneObject.IsActive);
            // The attack step brings the prey out but leaves its block open, because only the kill
            // may end it.
            overlay.OnAttackBtnOverlay();
            world.Step();
            Assert.Equal(("b", true), (tutorial.CurrentKey, prey.SceneObject.IsActive));

            arena.Kill(prey);
            world.Step(2);
            Assert.Equal(("a", true), (tutorial.CurrentKey, QuestWindowGuiController.Instance!.IsOpened));
        });

    /// <summary>A fish to hunt, the overlay that names it, and a tutorial whose blocks go by the given keys.</summary>
    private static (MobAi Prey, GameTutorialGuiController Overlay, TutorialController Tutorial) PreyAndOverlay(
        TestWorld world, Arena arena, string blocks)
    {
        MobAi prey = arena.Release(world, "Fish", 0, 6);
        // The overlay gets the prey as its Enemy, through which it hides the animal, shows it at
        // the attack step and hears it die.
        GameTutorialGuiController overlay = new SceneObject("Overlay").Add<GameTutorialGuiController>(added =>
            (added.TutorialElements, added.ShowQuestsBtn, added.Enemy) =
            ([Element("a"), Element("b")], new SceneObject("Quests"), prey));
        TutorialController tutorial = new SceneObject("Tutorial").Add<TutorialController>(added =>
            added.Elements = [.. blocks.Select(key => new Block(PartType.TutorialBlock, $"{key}"))]);
        return (prey, overlay, tutorial);
    }

    // Gone with its scene, the overlay no longer hears the prey die: the block is left to whatever comes next.
    [Fact]
    public void AnOverlayThatIsGoneNoLongerEndsABlockWhenThePreyDies() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        var (prey, overlay, tutorial) = PreyAndOverlay(world, arena, "ab");
        world.Step(2);
        // The attack step comes first, so that the prey is out and its death would end the block
        // if the overlay were still there.
        overlay.OnAttackBtnOverlay();
        overlay.SceneObject.Destroy();
        world.Step();

        arena.Kill(prey);
        world.Step(2);
        Assert.Equal("a", tutorial.CurrentKey);
    });

    // A tip closes the hint at once, and comes with its own after 1.2 seconds unless it asks for another wait.
    [Theory]
    [InlineData(null, 1.2f)]
    [InlineData(0.5f, 0.5f)]
    public void ATipClosesTheHintAtOnceAndComesAfterItsWait(float? delay, float wait) => Isolated.Run(world =>
    {
        GameContent.Install();
        var step = new TutorialElement("step")
        {
            Element = new SceneObject("stepControl"),
            Overlay = new SceneObject("stepMarks"),
            HintDescKey = "GotItKey",
        };
        // Without a given delay the step keeps its default of 1.2 seconds, which is why the
        // Element helper, with its fixed 0, is not used here. The copy shares its scene objects
        // with the first step.
        step = delay is { } seconds ? step with { Delay = seconds } : step;
        step.SetActive(false);
        var info = new SceneObject("Info")
            .Add<TutorialInfoGuiController>(added => added.Root = new SceneObject("Hint"));
        GameTutorialGuiController overlay = new SceneObject("Overlay").Add<GameTutorialGuiController>(added =>
            (added.TutorialElements, added.ShowQuestsBtn, added.Description) =
            ([step], new SceneObject("Quests"), added.SceneObject.Screen().Value("Hint", Place.Fill())));
        world.Step();
        info.SetInfoWindow(true);

        overlay.ShowElement("step");
        Assert.False(info.IsOpened);
        // Checked 0.1 seconds before the wait is over and again 0.1 seconds after it, which pins
        // the delay down from both sides.
        world.Run(wait - 0.1f);
        Assert.Equal((false, false), (step.Element!.IsActive, info.IsOpened));
        world.Run(0.2f);
        Assert.Equal((true, true), (step.Element.IsActive, info.IsOpened));
    });

    // A click of either button holds the cursor, for looking about with the mouse, and Escape lets it go.
    [Theory]
    [InlineData(MouseButton.Left, true)]
    [InlineData(MouseButton.Right, true)]
    [InlineData(MouseButton.Middle, false)]
    public void AClickCapturesTheCursorAndEscapeFreesIt(MouseButton button, bool captures) => Isolated.Run(world =>
    {
        GameContent.Install();
        new SceneObject("Hints").Add<ControlsTutorial>();
        world.Step();
        world.World.Input.Post(InputEvent.PointerDown(new Vector2(10, 10), button));
        world.Step();
        world.World.Input.Post(InputEvent.PointerUp(new Vector2(10, 10), button));
        world.Step();
        Assert.Equal(captures, Input.IsCursorCaptured);

        // Set by hand because the middle button has captured nothing, so that Escape has something
        // to free in that case too.
        Input.IsCursorCaptured = true;
        world.World.Input.Post(InputEvent.KeyDown(Key.Escape));
        world.Step();
        Assert.False(Input.IsCursorCaptured);
    });

    // Without a keyboard the tutorial shows the stick's picture, and a dialog takes the stick away while it speaks.
    [Fact]
    public void TheTutorialShowsTheSticksPictureAndADialogTakesTheStickAway() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        SceneObject keys = new("Keys"), picture = new("Stick");
        // The picture starts hidden and the keys do not, so both have to change for the check to
        // pass.
        picture.SetActive(false);
        var sprites = new SceneObject("Controls").Add<UITutorialSpriteMoveController>(
            added => (added.Wasd, added.Joystick, added.IsTutorialMode) = (keys, picture, true));
        Assert.Equal((false, true), (keys.IsActive, picture.IsActive));

        SceneObject stick = JoystickGuiArea.I!.Joystick.SceneObject;
        // Off comes first, so that the second pass shows the stick being brought back.
        foreach (bool shown in new[] { false, true })
        {
            sprites.ShowInputSprite(shown);
            Assert.Equal(shown, stick.IsActive);
        }
    });

    /// <summary>
    /// Makes a step that comes without a wait, with separate objects for its control and its marks,
    /// since the overlay can hide the marks and keep the control.
    /// </summary>
    private static TutorialElement Element(string name) =>
        new(name) { Delay = 0, Element = new SceneObject($"{name}Control"), Overlay = new SceneObject($"{name}Marks") };
}
