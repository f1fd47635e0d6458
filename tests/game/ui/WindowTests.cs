using Savannah.Content;
using Savannah.Game.Ui;

namespace Savannah.Game.Tests;

public sealed class WindowTests
{
    [Fact]
    public void TheBackKeyClosesOneWindowAtATimeFromTheTop() => Isolated.Run(world =>
    {
        GameContent.Install();
        Plain lower = AddWindow(), upper = AddWindow();
        lower.Open();
        upper.Open();
        SceneObject question = new SceneObject("Question").Window(null, 300, 200, onClose: null).Root;
        question.SetActive(true);
        Tap(world, Key.Escape);
        Assert.Equal((true, true), (lower.IsOpened, upper.IsOpened));

        question.SetActive(false);
        Tap(world, Key.Escape);
        Assert.Equal((true, false, false), (lower.IsOpened, upper.IsOpened, AbstractGuiController.NotActiveWIndows()));
        Tap(world, Key.Escape);
        Assert.Equal((false, true), (lower.IsOpened, AbstractGuiController.NotActiveWIndows()));
    });

    [Fact]
    public void OneKeyOpensAndClosesAWindowInTurn() => Isolated.Run(world =>
    {
        GameContent.Install();
        Plain pause = AddWindow();
        new SceneObject("Hud").Screen()
            .HudButton("Pause", "pause", Place.TopLeft(0, 0, 60, 60), Key.Escape, pause.Open);
        // Each opening fills the window once.
        foreach ((bool opened, int fillings) in new[] { (true, 1), (false, 1), (true, 2) })
        {
            Tap(world, Key.Escape);
            Assert.Equal((opened, fillings), (pause.IsOpened, pause.Fillings));
        }
    });

    [Fact]
    public void ShortcutsHeedOpenWindowsAndNotAnUnbalancedCount() => Isolated.Run(world =>
    {
        GameContent.Install();
        int clicks = 0;
        new SceneObject("Hud").Screen().Button("Map", null, Place.Sized(90, 40), () => clicks++)
            .SceneObject.Add<UIBtnClickerController>(shortcut => shortcut.KeyCode = Key.M);
        Plain window = AddWindow();
        window.Open();
        Tap(world, Key.M);
        Assert.Equal(0, clicks);

        // A key that went down while the window was open clicks nothing as it comes up after it has closed.
        world.World.Input.Post(InputEvent.KeyDown(Key.M));
        world.Step(2);
        window.Close();
        window.Close();
        world.Step(2);
        world.World.Input.Post(InputEvent.KeyUp(Key.M));
        world.Step(2);
        Assert.Equal(0, clicks);
        Tap(world, Key.M);
        Assert.Equal((1, false), (clicks, AbstractGuiController.NotActiveWIndows()));

        Scenes.Register(SceneRecipe.Of("Next", _ => { }));
        Scenes.Load("Next");
        world.Step(2);
        Assert.True(AbstractGuiController.NotActiveWIndows());
    });

    // Unlike a shortcut, a key on one of the engine's own buttons clicks as it goes down, and whatever is open.
    [Fact]
    public void AnEngineButtonsKeyClicksAsItGoesDown() => Isolated.Run(world =>
    {
        GameContent.Install();
        int clicks = 0;
        var button = new SceneObject("Wait").Add<Button>(wait => wait.Clicked.Add(() => clicks++));
        button.SceneObject.Add<UIButtonKey>(shortcut => shortcut.Key = Key.N);
        AddWindow().Open();
        world.Step();
        world.World.Input.Post(InputEvent.KeyDown(Key.N));
        world.Step(3);
        Assert.Equal(1, clicks);
        world.World.Input.Post(InputEvent.KeyUp(Key.N));
        world.World.Input.Post(InputEvent.KeyDown(Key.M));
        world.Step(3);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void ASidePanelSlidesInAndOutWhilePaused() => Isolated.Run(world =>
    {
        Time.Scale = 0;
        Widget panel = new SceneObject("Hud").Screen().Box("Side", Place.LeftColumn(0, 300));
        ShowableGuiWindow slider = panel.Sliding(new Vector2(-320, 0));
        foreach (bool shown in new[] { false, true, false, true })
        {
            (shown ? (Action)slider.ShowWindow : slider.HideWindow)();
            world.Run(0.6f);
            Assert.Equal(shown ? 0 : -320, panel.ScreenRect.X, 1);
        }

        // A panel that was out is still out when the HUD has been hidden and has come back.
        panel.SceneObject.SetActive(false);
        world.Step();
        panel.SceneObject.SetActive(true);
        world.Run(0.6f);
        Assert.Equal(0, panel.ScreenRect.X, 1);
    });

    // A stick held as a window opens steers no more; a panel that is no window leaves it alone.
    [Fact]
    public void AModalWindowLetsGoOfTheStick() => Isolated.Run(world =>
    {
        GameContent.Install();
        var area = new SceneObject("Area");
        Joystick stick = area.AddChild("Stick").Add<Joystick>();
        area.Add<JoystickGuiArea>(added => added.Joystick = stick);
        world.Step();
        stick.PointerDown(Vector2.Zero);
        stick.Drag(new Vector2(100, 0));

        Vector2 held = stick.Tilt;
        new SceneObject("Drink").Add<Counted>(added => added.Root = new SceneObject("Root")).Open();
        Assert.Equal((true, held), (held.Length() > 0.9f, stick.Tilt));
        AddWindow().Open();
        Assert.Equal(Vector2.Zero, stick.Tilt);
    });

    // An older kind of panel fills itself as it opens, and takes no part in the count of open windows.
    [Fact]
    public void AnUncountedPanelOpensFilledAndClosesLeavingTheCountAlone() => Isolated.Run(world =>
    {
        GameContent.Install();
        Older panel = new SceneObject("Panel").Add<Older>(added => added.Root = new SceneObject("Root"));
        panel.Root.SetActive(false);
        world.Step();
        bool level = AbstractGuiController.NotActiveWIndows();

        panel.Open();
        Assert.Equal((true, 1, level), (panel.Root.IsActive, panel.Fillings, AbstractGuiController.NotActiveWIndows()));
        panel.Close();
        Assert.Equal((false, level), (panel.Root.IsActive, AbstractGuiController.NotActiveWIndows()));
    });

    // The button hears nothing while it is off, and no more than once for being switched on again.
    [Fact]
    public void AButtonSwitchedOffAndOnAgainPassesEachClickOnOnce() => Isolated.Run(world =>
    {
        var button = new SceneObject("Ok").Add<Button>();
        int clicks = 0;
        RegularGuiButton passer = button.SceneObject.Add<RegularGuiButton>(added => added.OnClick.Add(() => clicks++));
        world.Step();
        passer.Enabled = false;
        button.Click();
        Assert.Equal(0, clicks);

        passer.Enabled = true;
        button.Click();
        Assert.Equal(1, clicks);
    });

    // A part of the HUD comes and goes as it is told, and never stands for an open window.
    [Fact]
    public void AHudPanelComesAndGoesWithoutCountingAsAWindow() => Isolated.Run(world =>
    {
        GameContent.Install();
        Bar panel = new SceneObject("Bar").Add<Bar>(added => added.Root = new SceneObject("Root"));
        panel.Root.SetActive(false);
        world.Step();
        bool level = AbstractGuiController.NotActiveWIndows();

        panel.Open();
        Assert.Equal((true, level), (panel.IsOpened, AbstractGuiController.NotActiveWIndows()));
        panel.Close();
        panel.Close();
        Assert.Equal((false, level), (panel.IsOpened, AbstractGuiController.NotActiveWIndows()));
    });

    // A second copy of a one-of-a-kind window takes itself away, and the first stays the one that callers reach.
    [Fact]
    public void ASecondCopyOfAOneOfAKindWindowGoesAndTheFirstStays() => Isolated.Run(world =>
    {
        GameContent.Install();
        var first = new SceneObject("First").Add<OutOfMoneyGuiController>(added => added.Root = new("Root"));
        var second = new SceneObject("Second").Add<OutOfMoneyGuiController>(added => added.Root = new("Root"));
        world.Step();
        Assert.Equal((first, true, false), (OutOfMoneyGuiController.I, first.Exists(), second.Exists()));
    });

    private static Plain AddWindow() => new SceneObject("Window").Add<Plain>(window => window.Window(null, 400, 300));

    private static void Tap(TestWorld world, Key key)
    {
        world.Step();
        world.World.Input.Post(InputEvent.KeyDown(key));
        world.World.Input.Post(InputEvent.KeyUp(key));
        world.Step(3);
    }

    private sealed class Plain : AbstractWindowGuiController
    {
        public int Fillings { get; private set; }

        protected override void OnOpened() => Fillings++;
    }

    private sealed class Bar : HudPanel;

    private sealed class Counted : AbstractGuiController;

    private sealed class Older : AbstractUIConroller
    {
        public int Fillings { get; private set; }

        protected override void OnOpened() => Fillings++;
    }
}
