/*
 * Checks buttons, click lists, toggles and the joystick by playing mouse and key events into a
 * test screen. AddButton writes each button's press, release and click to the log, so the tests
 * can compare whole sequences. Panels of different depth serve to cover a button, and a modal one
 * must cut off both the mouse and the shortcut key from what lies below.
 */
namespace Savannah.Engine.Tests;

public sealed class ButtonTests : InterfaceFixture
{
    private static readonly Place Middle = Place.Sized(100, 100);

    private readonly List<string> _log = [];

    [Fact]
    public void TheMouseAndTheKeyBothPressReleaseAndClickAlsoWhilePaused()
    {
        Time.Scale = 0;
        Click(CentreOf(AddButton(Screen, Middle, _log, Key.E)));
        Tap(Key.E);
        Assert.Equal(["press", "release", "click", "press", "release", "click"], _log);
    }

    [Theory]
    [InlineData(true, "hidden")]
    [InlineData(false, "hidden")]
    [InlineData(true, "unfocused")]
    [InlineData(false, "unfocused")]
    [InlineData(true, "covered")]
    [InlineData(false, "covered")]
    public void AnInterruptedPressIsReleasedButClicksNothing(bool byKey, string interruption)
    {
        Button button = AddButton(Screen, Middle, _log, Key.E);
        Play(byKey ? InputEvent.KeyDown(Key.E) : InputEvent.PointerDown(CentreOf(button)));
        if (interruption == "hidden")
            button.SceneObject.SetActive(false);
        else if (interruption == "covered")
            AddPanel(1, modal: true);
        else
            Play(InputEvent.FocusLost);

        // Both ends are played whichever way the press began. The button was released by the
        // interruption, so neither may add a second release or a click.
        Play(InputEvent.KeyUp(Key.E), InputEvent.PointerUp(CentreOf(button)));
        Assert.Equal(["press", "release"], _log);
    }

    [Fact]
    public void ADisabledButtonAnswersNothingButStillCoversTheWorld()
    {
        Button button = AddButton(Screen, Middle, _log, Key.E);
        button.Enabled = false;
        Click(CentreOf(button));
        Tap(Key.E);
        Assert.Empty(_log);
        // A disabled button still takes up its place on screen, so the pointer counts as over the
        // interface.
        Assert.True(Canvas.IsPointerOverInterface);
    }

    [Fact]
    public void AButtonThatLooksDisabledIsDrawnSoAndStillAnswers()
    {
        Button button = AddButton(Screen, Middle, _log, Key.E);
        PackedColor normal = DrawnColourOf();
        button.Enabled = false;
        PackedColor disabled = DrawnColourOf();
        (button.Enabled, button.LooksDisabled) = (true, true);
        Assert.Equal(disabled, DrawnColourOf());
        Assert.NotEqual(normal, disabled);

        Click(CentreOf(button));
        Tap(Key.E);
        Assert.Equal(2, _log.Count(entry => entry == "click"));
    }

    [Fact]
    public void ANestedPanelWithADepthRisesAboveAModalOne()
    {
        // Without a depth of its own the panel lies below the modal one at 5; setting 6 lifts it
        // above, for key and mouse alike.
        var lifted = Add<Panel>(Screen, Place.Fill());
        Button button = AddButton(lifted, Middle, _log, Key.E);
        AddPanel(5, modal: true);
        Tap(Key.E);
        Click(CentreOf(button));
        Assert.Empty(_log);

        lifted.Depth = 6;
        Tap(Key.E);
        Click(CentreOf(button));
        Assert.Equal(2, _log.Count(entry => entry == "click"));
    }

    [Fact]
    public void AClickListMayChangeWhileItRunsAndSurvivesAFailure()
    {
        ActionList list = new();
        // Replaces the whole list during the first run. That run still goes through the old
        // actions, past the one that throws, and writes "old"; the second finds only the new
        // action.
        list.Add(() => list.Set(() => _log.Add("new")));
        list.Add(() => throw new InvalidOperationException());
        list.Add(() => _log.Add("old"));
        list.Invoke();
        list.Invoke();
        Assert.Equal(["old", "new"], _log);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void ACopiedButtonActsOnItsOwnCopy()
    {
        var label = Add<Label>(Screen, Middle);
        // The handler captures the label, so the copy's handler has to be pointed at the copied
        // label.
        label.SceneObject.Add<Button>().Clicked.Add(() => label.Text = "clicked");
        SceneObject copy = label.SceneObject.Copy(Screen.Transform);
        // The copy has the same place as its source and was added later, so it lies on top and
        // takes the click.
        Click(label.ScreenRect.Center);
        Assert.Equal(("", "clicked"), (label.Text, copy.Require<Label>().Text));
    }

    [Fact]
    public void OneToggleOfAGroupStaysOn()
    {
        var group = Screen.SceneObject.Add<ToggleGroup>();
        Toggle[] toggles = [.. new[] { -100, 100 }.Select(x =>
            Add<Widget>(Screen, Place.Center(x, 0, 50, 50)).SceneObject.Add<Toggle>(toggle => toggle.Group = group))];
        // The repeated click on the second toggle would switch it off if it weren't in a group.
        foreach (int index in new[] { 0, 1, 1 })
            Click(CentreOf(toggles[index]));
        Assert.Equal([false, true], toggles.Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void KeysTiltTheJoystickAndCountAsAPressOfItsAreaUntilAWindowCoversIt()
    {
        Button area = AddButton(Screen, Place.BottomLeft(0, 0, 300, 300), _log);
        var stick = Add<Widget>(area.Require<Widget>(), Middle).SceneObject.Add<Joystick>();
        // The press also passes the pointer's position to the stick, yet while W is held the axes
        // must read exactly (0, 1).
        area.Pressed.Add(() => stick.PointerDown(Input.PointerPosition));

        Play(InputEvent.KeyDown(Key.W));
        Assert.Equal((0, 1), (Joystick.GetAxis("Horizontal"), Joystick.GetAxis("Vertical")));
        AddPanel(1, modal: true);
        // The key is never let go; the window alone must release the area and straighten the
        // stick.
        Step(2);
        Assert.Equal(Vector2.Zero, stick.Tilt);
        Assert.Equal(["press", "release"], _log);

        // Pulling 500 units to the left goes far beyond the stick's size, and the axis must stop
        // at -1.
        stick.PointerDown(CentreOf(stick) - new Vector2(500, 0));
        Assert.Equal(-1, Joystick.GetAxis("Horizontal"), 3);
    }

    private PackedColor DrawnColourOf()
    {
        // Draws a new frame first, so that the colour reflects the latest change. The first vertex
        // speaks for the button only while nothing else is drawn before it.
        Step();
        return World.Stage.Overlay.Vertices.ToArray()[0].Color;
    }
}
