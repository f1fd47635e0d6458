namespace Savannah.Game.Tests;

public sealed class DialogTests
{
    private static readonly CutsceneData Phrases = new([new PhraseData("OkKey") { AudioRu = SignalSounds.Speech }]);

    [Fact]
    public void APhraseIsTypedOverItsLengthInFrontOfTheCursor() => Isolated.Run(world =>
    {
        CutSceneGuiController player = AddPlayer<CutSceneGuiController>(world);
        int starts = 0, ends = 0;
        CutSceneGuiController.OnDialogStarted += () => starts++;
        CutSceneGuiController.OnDialogEnded += () => ends++;
        string text = Localizer.Localize("OkKey");
        player.ShowDialog(new CutSceneDialog("Test", "OkKey", "Missing"), Phrases);
        Assert.Equal(1, starts);
        world.Run(1.6f);
        Assert.Matches($"^{text[0]}[ _]$", player.BoxText.Text);
        world.Run(1);
        Assert.Matches($"^{text}[ _]$", player.BoxText.Text);

        player.NextBtn.Click();
        Assert.Equal(["Phrase [Missing] not found"], world.TakeErrors());
        player.NextBtn.Click();
        world.Run(1.4f);
        Assert.Equal(0, ends);

        // A dialog that begins while another is going takes its place: each beginning is announced, one end only.
        player.ShowDialog(new CutSceneDialog("Empty"), Phrases);
        world.Run(3.2f);
        Assert.Equal((2, 1, false), (starts, ends, player.IsShowing));
    });

    // The letters of a phrase come evenly over its length, the speaker talks until the last has had its share, and
    // the next phrase begins in a cleared box. The terms are missing, so each is typed as its key.
    [Fact]
    public void TheLettersComeEvenlyOverThePhraseAndTheNextBeginsInAClearedBox() => Isolated.Run(world =>
    {
        CutSceneGuiController player = AddPlayer<CutSceneGuiController>(world);
        player.ShowDialog(new CutSceneDialog("Test", "Hm", "Ya"), new([new PhraseData("Hm"), new PhraseData("Ya")]));
        world.Run(1.9f);
        Assert.Matches("^H[ _]$", player.BoxText.Text);
        world.Run(0.2f);
        Assert.Matches("^Hm[ _]$", player.BoxText.Text);
        world.Run(0.3f);
        Assert.True(Talking());
        world.Run(0.2f);
        Assert.False(Talking());

        player.NextBtn.Click();
        world.Step();
        Assert.Matches("^Y[ _]$", player.BoxText.Text);

        bool Talking() => player.MasterAnimator!.GetBool(Animator.Hash(CutScenePlayer.TalkingParameter));
    });

    // The speaker talks and his voice plays while a phrase is typed, and both stop with its last letter; the cursor
    // then blinks. A click during the first wait brings the first phrase at once, in place of the one that waited,
    // a click that ends the dialog in the middle of a phrase silences him and stops his talking, and the HUD gives
    // way and the stick is away for as long as the dialog lasts.
    [Fact]
    public void TheSpeakerTalksWhileAPhraseIsTypedAndTheStickIsAwayForTheDialog() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        var owner = new SceneObject("CutScene");
        owner.Add<UITutorialSpriteMoveController>();
        CutSceneGuiController player = owner.Add<CutSceneGuiController>(CutSceneStage.Build);
        world.Step();
        SceneObject stick = JoystickGuiArea.I!.Joystick.SceneObject;
        SoundSource voice = player.Require<SoundSource>();
        player.ShowDialog(new CutSceneDialog("Test", "OkKey", "OkKey"), new([new PhraseData("OkKey", 2)]));
        world.Step();
        Assert.Equal((false, false), (stick.IsActive, HudShown()));

        player.NextBtn.Click();
        world.Step();
        Assert.Equal((true, true, true), (player.TextBoxObj.IsActive, Talking(), voice.IsPlaying));
        world.Run(2.1f);
        Assert.Equal((false, false), (Talking(), voice.IsPlaying));
        char cursor = player.BoxText.Text[^1];
        world.Run(0.5f);
        Assert.Equal(cursor == ' ' ? '_' : ' ', player.BoxText.Text[^1]);

        player.NextBtn.Click();
        player.NextBtn.Click();
        Assert.Equal((false, false), (player.TextBoxObj.IsActive, player.NextBtn.Enabled));
        Assert.Equal((false, false), (Talking(), voice.IsPlaying));
        world.Run(1.6f);
        Assert.Equal((true, true, false), (stick.IsActive, HudShown(), player.IsShowing));

        bool HudShown() => RootController.Instance!.UILinkSaver.HideDuringAttack.All(panel => panel.Enabled);

        bool Talking() => player.MasterAnimator!.GetBool(Animator.Hash(CutScenePlayer.TalkingParameter));
    });

    // The bars come in with the speaker and his camera, he turns to talk for a phrase and back to listen after its
    // last letter, and the bars go; the speaker and the camera are put away once the presentation has gone.
    [Fact]
    public void TheStageComesWithTheSpeakerAndHisCameraAndPutsThemAwayAfterItHasGone() => Isolated.Run(world =>
    {
        CutSceneGuiController player = AddPlayer<CutSceneGuiController>(world);
        SceneObject speaker = player.MasterAnimator!.SceneObject, camera = player.RenderCamera.SceneObject;
        Assert.Equal((false, false), (speaker.IsActive, camera.IsActive));

        player.ShowDialog(new CutSceneDialog("Test", "OkKey"), Phrases);
        world.Step();
        Assert.Equal((true, true, true), (Entering(player.Animator, "Shown"), speaker.IsActive, camera.IsActive));
        world.Run(1.6f);
        Assert.True(Entering(player.MasterAnimator, "Talk"));
        world.Run(1);
        Assert.True(Entering(player.MasterAnimator, "Sit"));

        player.NextBtn.Click();
        world.Step();
        Assert.True(Entering(player.Animator, "Hidden"));
        world.Run(1.4f);
        Assert.Equal((true, true), (speaker.IsActive, camera.IsActive));
        world.Run(0.2f);
        Assert.Equal((false, false, false), (speaker.IsActive, camera.IsActive, player.IsShowing));

        static bool Entering(Animator animator, string state) =>
            animator.CurrentState.IsName(state) || animator.NextState.IsName(state);
    });

    [Theory]
    [InlineData("ru", true)]
    [InlineData("en", false)]
    public void TheVoicedPlayerSpeaksOnlyWhereItHasAClip(string language, bool speaks) => Isolated.Run(world =>
    {
        CutSceneController player = AddPlayer<CutSceneController>(world);
        Localization.Language = language;
        player.ShowDialog(new CutSceneDialog("Test", "OkKey"), Phrases);
        player.NextBtn.Click();
        Assert.Equal(speaks, player.Require<SoundSource>().IsPlaying);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHomeGreetsThenSpeaksOfBreedingOnce(bool isCurrentQueue) => Isolated.Run(world =>
    {
        CutSceneGuiController player = AddPlayer<CutSceneGuiController>(world);
        var tip = new SceneObject("Tip").Add<BreedTutorialController>(added => added.Root = new SceneObject("Root"));
        tip.SetInfoWindow(false);
        (RpgData.FindMate, LoadingSceneController.ShowStartUiOnEnterHome) = (true, false);

        Assert.Equal([HomeDialogQueue.HomeIntro, HomeDialogQueue.BreedIntro], Visit());
        Assert.Equal(isCurrentQueue, tip.IsOpened);
        Assert.Empty(Visit());

        // Without a mate, breeding is not spoken of, and its flag waits for one.
        (RpgData.FindMate, HomeDialogQueue.IsFirstTimeWithMate) = (false, true);
        Assert.Empty(Visit());
        Assert.True(HomeDialogQueue.IsFirstTimeWithMate);

        // Each dialog has one phrase, which is missing, so the error tells which dialog was played.
        List<string> Visit()
        {
            var home = new SceneObject("Home");
            HomeDialogQueue queue =
                isCurrentQueue ? home.Add<SavannahCutSceneController>() : home.Add<HomeCutSceneController>();
            queue.Data = Phrases;
            queue.Dialogs = [.. new[] { HomeDialogQueue.BreedIntro, HomeDialogQueue.HomeIntro }
                .Select(name => new CutSceneDialog(name, name))];
            for (int second = 0; second < 20; second++)
            {
                world.Run(1);
                if (player.IsShowing)
                    player.NextBtn.Click();
            }

            home.Destroy();
            return world.TakeErrors().ConvertAll(error => error.Split('[', ']')[1]);
        }
    });

    // Only the level that opens the locations tells of them; each purchase tells of its own. The dialogs' one
    // phrase is missing, so the error tells which was played.
    [Fact]
    public void TheHomeTellsOfTheLocationsAtTheirLevelAndOfEachPurchase() => Isolated.Run(world =>
    {
        CutSceneGuiController player = AddPlayer<CutSceneGuiController>(world);
        HomeDialogQueue.IsFirstTime = HomeDialogQueue.IsFirstTimeWithMate = false;
        string[] names =
        [
            HomeDialogQueue.LocationInfo, HomeDialogQueue.StatueInfo, HomeDialogQueue.TrailerInfo,
            HomeDialogQueue.ChickensInfo,
        ];
        new SceneObject("Home").Add<SavannahCutSceneController>(queue =>
            (queue.Data, queue.Dialogs) = (Phrases, [.. names.Select(name => new CutSceneDialog(name, name))]));
        world.Step(2);
        int level = AppModel.GameState.PlayerConfig.MinDlcLevel;
        Action[] deeds =
        [
            () => SavannahCutSceneController.I!.OnLvlUp(level - 1), () => SavannahCutSceneController.I!.OnLvlUp(level),
            () => SavannahCutSceneController.I!.OnLvlUp(level + 1),
            SavannahCutSceneController.OnStatueBought, SavannahCutSceneController.OnTrailerBought,
            SavannahCutSceneController.OnChikensBought,
        ];
        List<string> told = [];
        foreach (Action deed in deeds)
        {
            deed();
            world.Run(1.6f);
            told.AddRange(world.TakeErrors().ConvertAll(error => error.Split('[', ']')[1]));
            if (player.IsShowing)
                player.DialogOver();
            world.Run(4);
        }

        Assert.Equal(names, told);
    });

    // The first dialog comes 0.7 s into the visit, the next 2 s after the last has gone; the flags are stored as
    // soon as the dialogs are queued.
    [Fact]
    public void TheHomesDialogsComeAtTheirTimesAndAreStoredAsShownWhenQueued() => Isolated.Run(world =>
    {
        CutSceneGuiController player = AddPlayer<CutSceneGuiController>(world);
        (RpgData.FindMate, LoadingSceneController.ShowStartUiOnEnterHome) = (true, false);
        new SceneObject("Home").Add<SavannahCutSceneController>(queue =>
            (queue.Data, queue.Dialogs) = (Phrases, [.. new[] { HomeDialogQueue.BreedIntro, HomeDialogQueue.HomeIntro }
                .Select(name => new CutSceneDialog(name, name))]));
        world.Run(0.65f);
        Assert.False(player.IsShowing);
        Assert.Equal(
            (0, 0), (LocalStorage.GetInt("homeCS_firsttime", 1), LocalStorage.GetInt("homeCS_firstTimeMate", 1)));
        world.Run(0.1f);
        Assert.True(player.IsShowing);

        player.DialogOver();
        world.Run(3.4f);
        Assert.False(player.IsShowing);
        world.Run(0.2f);
        Assert.True(player.IsShowing);
        _ = world.TakeErrors();
    });

    // The older queue, which has no start menu to wait for, begins half a second into the visit.
    [Fact]
    public void TheOlderHomeQueueBeginsHalfASecondIn() => Isolated.Run(world =>
    {
        CutSceneGuiController player = AddPlayer<CutSceneGuiController>(world);
        new SceneObject("Home").Add<HomeCutSceneController>(queue =>
            (queue.Data, queue.Dialogs) = (Phrases, [new CutSceneDialog(HomeDialogQueue.HomeIntro)]));
        world.Run(0.45f);
        Assert.False(player.IsShowing);
        world.Run(0.1f);
        Assert.True(player.IsShowing);
    });

    // The level that opens the locations tells of them as the player reaches it, while the visit lasts.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHomeHearsThePlayersLevelUpsWhileItsVisitLasts(bool left) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        CutSceneGuiController player = new SceneObject("CutScene").Add<CutSceneGuiController>(CutSceneStage.Build);
        HomeDialogQueue.IsFirstTime = HomeDialogQueue.IsFirstTimeWithMate = false;
        var home = new SceneObject("Home");
        home.Add<SavannahCutSceneController>(queue =>
            (queue.Data, queue.Dialogs) = (Phrases, [new CutSceneDialog(HomeDialogQueue.LocationInfo)]));
        world.Run(1);
        Assert.False(player.IsShowing);
        if (left)
        {
            home.Destroy();
            world.Step();
        }

        while (arena.Player.RPGSYS.CurrentLevel < AppModel.GameState.PlayerConfig.MinDlcLevel)
            arena.Player.RPGSYS.IncXp(10);
        world.Step();
        Assert.Equal(!left, player.IsShowing);
    });

    // The view shows while a dialog runs, each phrase with its speaker's icon or none; switched off, it hears no more.
    [Fact]
    public void APhraseDialogEndsOnceAndAnEmptyOneAtOnce() => Isolated.Run(world =>
    {
        DialogEntity lion = new("lion", "Lion");
        Assets.Register(DialogData.Path, () => new DialogData(
            [lion], [new("Empty", []), new("One", [new(lion, "Hi"), new(null, "Hello")])]));
        DialogController dialogs = new SceneObject("Dialogs").Add<DialogController>();
        Panel panel = new SceneObject("View").Screen();
        BasicDialogView view = panel.SceneObject.Add<BasicDialogView>(
            added => (added.Img, added.Text) = (panel.Icon("old", Place.Fill()), panel.Value("Text", Place.Fill())));
        List<string> ended = [];
        dialogs.OnDialogEnded += ended.Add;
        Assert.False(panel.Enabled);

        dialogs.ShowDialog("Unknown", view);
        dialogs.ShowDialog("Empty", view);
        Assert.False(dialogs.DialogActive || panel.Enabled);
        dialogs.ShowDialog("One", view);
        Assert.Equal((true, "Hi", "lion"), (panel.Enabled, view.Text.Text, view.Img.SpriteName));
        dialogs.NextPhrase();
        Assert.Equal(("Hello", ""), (view.Text.Text, view.Img.SpriteName));
        dialogs.NextPhrase();
        dialogs.NextPhrase();
        Assert.Equal(["Empty", "One"], ended);
        Assert.False(panel.Enabled);

        view.Enabled = false;
        dialogs.ShowDialog("One", view);
        Assert.False(panel.Enabled);
    });

    // The scout's errand runs its course: heard on each visit until it is over, then silence until the task is done,
    // then the thanks once. A visit during a dialog starts it again from its first phrase. The sign shows while she
    // has something to say.
    [Fact]
    public void AnErrandIsGivenUntilHeardOutAndThankedForOnceItIsDone() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        DialogController dialogs = DialogController.Instance!;
        SceneObject scout = Scenes.Active.Add("Scout", new Vector3(8, 1, 0));
        scout.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (2, true));
        DialogAction action = scout.Add<DialogAction>(added =>
            (added.StartDialog, added.EndDialog, added.Sign) =
            (new DialogName("ScoutErrand"), new DialogName("ScoutThanks"), scout.AddChild("Sign")));
        List<string> told = [];
        action.OnActionStarted.Add(() => told.Add("started"));
        action.OnActionOver.Add(() => told.Add("over"));
        world.Step();

        (ActionState Before, string? Dialog, ActionState After)[] visits =
        [
            (ActionState.INACTIVE, "ScoutErrand", ActionState.ACTIVE),
            (ActionState.ACTIVE, null, ActionState.ACTIVE),
            (ActionState.FINISHED, "ScoutThanks", ActionState.CLOSED),
            (ActionState.CLOSED, null, ActionState.CLOSED),
        ];
        foreach ((ActionState before, string? dialog, ActionState after) in visits)
        {
            if (before == ActionState.FINISHED)
                action.CompleteAction();
            bool hasWords = dialog is not null;
            Assert.Equal((before, hasWords), (action.State, action.Sign.IsActive));
            Visit();
            Assert.Equal(hasWords, dialogs.DialogActive);
            if (!hasWords)
                continue;

            List<DialogPhrase> phrases = dialogs.FindDialogById(dialog)!.Phrases;
            Assert.True(phrases.Count > 1);
            dialogs.NextPhrase();
            Visit();
            Assert.Equal(phrases[0].Text, BasicDialogView.Instance!.Text.Text);
            for (int phrase = 1; phrase < phrases.Count; phrase++)
                dialogs.NextPhrase();
            Assert.Equal((before, true), (action.State, action.Sign.IsActive));
            dialogs.NextPhrase();
            Assert.Equal((after, false, false), (action.State, action.Sign.IsActive, dialogs.DialogActive));
        }

        Assert.Equal(["started", "over"], told);

        void Visit()
        {
            arena.MoveTo(8, 0);
            arena.MoveTo(0, 0);
        }
    });

    private static T AddPlayer<T>(TestWorld world) where T : CutScenePlayer, new()
    {
        GameContent.Install();
        T player = new SceneObject("CutScene").Add<T>(CutSceneStage.Build);
        world.Step();
        return player;
    }
}
