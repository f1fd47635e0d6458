/*
 * Windows queued in WindowQueue open one at a time in order of their turn, and cards, badges,
 * toasts, prompts and signs in the world give way while a window is open. Each test runs in its
 * own Isolated.Run world, which moves only when told: Step passes frames and Run passes seconds. A
 * test first installs the content or builds an Arena, then opens and closes Plain windows and
 * looks at who yields. The queue, the toast and the canvas are reached through static members, so
 * time must pass between a change and the check that depends on it.
 */
using Savannah.Content;
using Savannah.Game.Ui;

namespace Savannah.Game.Tests;

public sealed class WindowQueueTests
{
    /// <summary>
    /// The dialogs here name this one key, so each has a single phrase to click through.
    /// </summary>
    private static readonly CutsceneData Phrases = new([new PhraseData("OkKey")]);

    [Fact]
    public void WindowsDueTogetherOpenOneAtATimeRewardsFirst() => Isolated.Run(world =>
    {
        GameContent.Install();
        Plain promotion = AddWindow(), gift = AddWindow(), reward = AddWindow();
        List<Plain> opened = [];
        // The windows are queued in the reverse of the order expected below, so opening them first
        // come, first served would fail.
        foreach ((Plain window, WindowTurn turn) in new[]
            { (promotion, WindowTurn.Promotion), (gift, WindowTurn.Gift), (reward, WindowTurn.Reward) })
            WindowQueue.Open(window, turn, () => opened.Add(window.With(self => self.Open())));

        // Each pass lets one window open, holds it open five seconds more to show that no other
        // joins it, then closes it to make room for the next.
        for (int turn = 0; turn < 3; turn++)
        {
            world.Run(1);
            // Closed windows stay in the list, so the count is of those still open: one, whichever
            // pass it is.
            Assert.Single(opened, window => window.IsOpened);
            world.Run(5);
            Assert.Equal(turn + 1, opened.Count);
            opened[^1].Close();
        }

        Assert.Equal([reward, gift, promotion], opened);
        Assert.False(WindowQueue.IsWaiting);
    });

    [Fact]
    public void AWindowWaitsForTheOneOnScreenAndForAPhraseDialog() => Isolated.Run(world =>
    {
        GameContent.Install();
        CutSceneGuiController speech = new SceneObject("CutScene").Add<CutSceneGuiController>(CutSceneStage.Build);
        Plain open = AddWindow(), due = AddWindow();
        open.Open();
        // Three seconds outlast the delay of one, so only the window on the screen can be holding
        // this one back.
        WindowQueue.Open(due, WindowTurn.Ability, due.Open, delay: 1);
        world.Run(3);
        Assert.False(due.IsOpened);

        // The dialog begins before the window closes, leaving no gap in which the queued window
        // could open.
        speech.ShowDialog(new CutSceneDialog("Greeting", "OkKey"), Phrases);
        open.Close();
        world.Run(3);
        Assert.Equal((true, false), (speech.IsShowing, due.IsOpened));

        // The clicks end the dialog, but its stage takes about a second and a half to go, so the
        // window gets three seconds to follow.
        speech.NextBtn.Click();
        speech.NextBtn.Click();
        world.Run(3);
        Assert.Equal((false, true), (speech.IsShowing, due.IsOpened));
    });

    // The player's animal keeps no window away, except while it is in a finishing move.
    [Fact]
    public void AWindowOpensBesideThePlayersAnimalWhenItFinishesNothing() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        Plain due = AddWindow();
        WindowQueue.Open(due, WindowTurn.Reward, due.Open);
        world.Run(1);
        // The first value checks the condition the test rests on: the player is there and in no
        // finishing move.
        Assert.Equal((false, true), (RpgPlayerController.Instance!.IsFinishing, due.IsOpened));
    });

    [Fact]
    public void AWindowThatGoesWithItsSceneIsForgotten() => Isolated.Run(world =>
    {
        GameContent.Install();
        Plain gone = AddWindow(), open = AddWindow();
        open.Open();
        int shown = 0;
        WindowQueue.Open(gone, WindowTurn.Reward, () => shown++);
        // The window is destroyed while another still holds it back, so its callback has had no
        // chance to run.
        gone.SceneObject.Destroy();
        world.Run(1);
        open.Close();
        world.Run(2);
        // Zero shows that the callback was not run for the destroyed window, and false that its
        // entry no longer waits in the queue.
        Assert.Equal((0, false), (shown, WindowQueue.IsWaiting));
    });

    [Fact]
    public void AnAdCardStepsAsideAndWaitsWhileAWindowIsOpen() => Isolated.Run(world =>
    {
        GameContent.Install();
        world.Step();
        AdCard card = AdCard.Create(AdCard.InterstitialPath);
        // Null means that no outcome has come yet, which a plain bool could not tell from false.
        bool? ranOut = null;
        card.Show("", new Picture(1, 1), outcome => ranOut = outcome);
        Plain window = AddWindow();
        window.Open();
        // This is longer than the card lasts, so an outcome would have come if its time ran behind
        // the window.
        world.Run(card.Duration + 1);
        Assert.Equal((false, null), (card.Face!.IsActiveInHierarchy, ranOut));

        window.Close();
        world.Step();
        Assert.True(card.Face.IsActiveInHierarchy);
        world.Run(card.Duration + 1);
        Assert.True(ranOut);
    });

    [Fact]
    public void BadgesEarnedTogetherFollowOneAnotherAndKeepOutOfWindows() => Isolated.Run(world =>
    {
        GameContent.Install();
        BadgeGuiController popup = new SceneObject("Badges").Add<BadgeGuiController>(badge =>
        {
            // The popup starts hidden, so IsOpened turns true only when a badge is brought up.
            Panel root = badge.SceneObject.Screen("BadgePopup", Depths.Toasts).Hidden();
            badge.Root = root.SceneObject;
            badge.BadgeImage = root.Icon("trophy", Place.Sized(76, 76));
            badge.BadgeMainText = root.Value("Heading", Place.Sized(300, 20));
            badge.BadgeDescriptionText = root.Value("Title", Place.Sized(300, 30));
        });
        Plain window = AddWindow();
        window.Open();
        world.Step();
        BadgeData[] earned = [BadgeConfig.Data[0], BadgeConfig.Data[1]];
        // Both badges are announced in the same frame, with a window already open.
        foreach (BadgeData badge in earned)
            popup.ShowBadgeNotification(badge);
        world.Run(4);
        Assert.False(popup.IsOpened);

        // A window that opens meanwhile puts the badge aside, and its time stands still.
        window.Close();
        world.Run(1);
        Assert.True(popup.IsOpened);
        window.Open();
        // The first badge's title is still in place after five seconds behind the window, so the
        // second has not taken its turn.
        world.Run(5);
        Assert.Equal((false, earned[0].TitleKey), (popup.IsOpened, popup.BadgeDescriptionText.Term));

        window.Close();
        List<string?> shown = [];
        // Stepping frame by frame catches each change of badge. A title is added only when it
        // differs from the last one, so a badge that stays up for many frames counts once.
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            world.Step();
            if (popup.IsOpened && shown.LastOrDefault() != popup.BadgeDescriptionText.Term)
                shown.Add(popup.BadgeDescriptionText.Term);
        }

        // The first badge has to come back after being put aside, or the list would hold only the
        // second title.
        Assert.Equal(earned.Select(badge => badge.TitleKey), shown);
    });

    [Fact]
    public void AToastWaitsForAWindowAndThenHasItsWholeTime() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        InfoAboutReceiveMoneyGui toast = InfoAboutReceiveMoneyGui.Instance!;
        Plain window = AddWindow();
        window.Open();
        toast.ShowNotification(Reward.Coins, "VideoCoinsResultSuccessKey", 5, 0, InfoAboutReceiveMoneyGui.LifeTime);
        // The toast is asked for under the window and kept there for longer than its whole life.
        world.Run(InfoAboutReceiveMoneyGui.LifeTime + 1);
        Assert.False(toast.IsOpened);

        window.Close();
        world.Step(2);
        Assert.True(toast.IsOpened);
        // Half a second before its time is up the toast still shows; one second later, half a
        // second past it, it has gone.
        world.Run(InfoAboutReceiveMoneyGui.LifeTime - 0.5f);
        Assert.True(toast.IsOpened);
        world.Run(1);
        Assert.False(toast.IsOpened);
    });

    [Fact]
    public void APromptGivesWayWhileAWindowIsOpen() => Isolated.Run(world =>
    {
        GameContent.Install();
        Panel prompt = new SceneObject("Prompt").Screen();
        prompt.SceneObject.Add<GivesWayToWindows>();
        Plain window = AddWindow();
        foreach (bool isOpen in new[] { true, false })
        {
            (isOpen ? (Action)window.Open : window.Close)();
            world.Step();
            // The prompt is judged by its alpha one frame after each change: 0 with the window
            // open, 1 with it closed.
            Assert.Equal(isOpen ? 0 : 1, prompt.Alpha);
        }
    });

    [Fact]
    public void AWindowUnderAQuestionGivesUpItsCloseButtonUntilTheQuestionGoes() => Isolated.Run(world =>
    {
        GameContent.Install();
        Plain below = AddWindow(), question = AddWindow();
        // Single throws unless the window has exactly one button of this name.
        Button close = below.Root.GetAllInChildren<Button>().Single(button => button.SceneObject.Name == "CloseButton");
        below.Open();
        world.Step(2);
        Assert.Equal((1, true), (close.Require<Widget>().Alpha, close.IsUsable));

        question.Open();
        world.Step(2);
        // Both values matter, since a button that was only invisible could still be clicked.
        Assert.Equal((0, false), (close.Require<Widget>().Alpha, close.IsUsable));

        question.Close();
        world.Step(2);
        Assert.Equal((1, true), (close.Require<Widget>().Alpha, close.IsUsable));
    });

    [Fact]
    public void SignsInTheWorldStepAsideForAWindowAndForWordsSpoken() => Isolated.Run(world =>
    {
        GameContent.Install();
        new SceneObject("Hud").Add<WorldSignsGiveWay>();
        CutSceneGuiController speech = new SceneObject("CutScene").Add<CutSceneGuiController>(CutSceneStage.Build);
        Plain window = AddWindow();
        world.Step();
        // This is the starting point: with neither window nor dialog, the signs show.
        Assert.False(Canvas.HidesWorldAnchors);

        window.Open();
        world.Step();
        Assert.True(Canvas.HidesWorldAnchors);
        window.Close();
        speech.ShowDialog(new CutSceneDialog("Greeting", "OkKey"), Phrases);
        world.Step();
        Assert.Equal((true, false), (Canvas.HidesWorldAnchors, ToastTiming.IsClear));

        // Only a frame has passed since the dialog began, so the first click brings the phrase at
        // once and the second ends it.
        speech.NextBtn.Click();
        speech.NextBtn.Click();
        world.Run(3);
        Assert.Equal((false, true), (Canvas.HidesWorldAnchors, ToastTiming.IsClear));
    });

    /// <summary>
    /// Each window gets a scene object of its own and stays closed until a test or the queue opens
    /// it.
    /// </summary>
    private static Plain AddWindow() => new SceneObject("Window").Add<Plain>(window => window.Window(null, 400, 300));

    /// <summary>
    /// It adds nothing to its base class, so what the tests see is the behaviour shared by windows
    /// built on it.
    /// </summary>
    private sealed class Plain : AbstractWindowGuiController;
}
