/*
 * Follows input from a posted key or pointer event, or a direct call on a button, through
 * InputController to a PlayerInput, as seen by frames and by physics steps. Hud builds an attack
 * button, a joystick area and a Reader, which logs the frame numbers in which it sees the attack.
 * The tests post events, step the world and compare the logs or the axes. InputController.I,
 * JoystickGuiArea.I and Time are static state that they share with the code under test.
 */
namespace Savannah.Game.Tests;

public sealed class InputTests
{
    // A press is read in every frame reader in the frame after it, and in the physics step of the first frame after it
    // that has one, also when the key has come back up within its own frame.
    [Fact]
    public void EveryPressIsSeenOnceByFramesAndOnceByPhysicsSteps() => Isolated.Run(world =>
    {
        Reader reader = Hud(world);
        List<int> pressed = [];

        // Five frames apart, the presses fall on every place in the pattern of six frames to five steps.
        for (int press = 0; press < 12; press++)
        {
            world.World.Input.Post(InputEvent.KeyDown(Key.Space));
            // A posted event is taken up by the next frame, hence the 1 that is added. The frame
            // readers are expected one frame after that.
            pressed.Add(Time.FrameCount + 1);
            // The key is held for 0 to 3 frames, and with 0 its down and up fall into the same
            // frame. The two steps add up to 5 frames for each press; as 5 and 6 share no factor,
            // 12 presses meet every place of the pattern twice, with two different lengths of
            // hold.
            world.Step(press % 4);
            world.World.Input.Post(InputEvent.KeyUp(Key.Space));
            world.Step(5 - press % 4);
        }

        // Comparing whole lists also catches a press that is seen twice, not just one that is
        // missed.
        Assert.Equal(pressed.Select(frame => frame + 1), reader.SeenInFrames);
        Assert.Equal(pressed.Select(frame => reader.Stepped.First(stepped => stepped > frame)), reader.SeenInSteps);
    });

    [Fact]
    public void APressInAPauseIsNotKeptForLaterAndAVanishedButtonIsNotStuck() => Isolated.Run(world =>
    {
        Reader reader = Hud(world);
        InputButton button = Scenes.Find<InputButton>()!;
        // At a scale of 0 frames go on but physics steps stop, so this press finds no step to be
        // read in.
        Time.Scale = 0;
        button.OnPointerDown();
        world.Step(3);
        Time.Scale = 1;
        // No pointer up came in between, so this is still the same hold and makes no new press.
        // The 0 below therefore speaks for both: the press in the pause was dropped, and this one
        // doesn't count.
        button.OnPointerDown();
        world.Step(3);
        Assert.Equal(0, reader.InSteps);

        // The button goes while it is still held. If its hold outlived it, the press below would
        // be taken for a repeat and the count would stay 0.
        button.SceneObject.Destroy();
        world.Step();
        InputController.I.ButtonPressed(VButtonType.SimpleAttack);
        world.Step(3);
        Assert.Equal(1, reader.InSteps);
    });

    [Fact]
    public void TheMouseAndTheKeysSteerUntilTheJoystickIsSwitchedOff() => Isolated.Run(world =>
    {
        Reader reader = Hud(world);
        Vector2 centre = JoystickGuiArea.I!.Require<Widget>().ScreenRect.Center;
        world.World.Input.Post(InputEvent.PointerDown(centre, MouseButton.Left));
        // The drag goes 300 to the left, beyond the area's 200 in width; the axis is still limited
        // to -1.
        world.World.Input.Post(InputEvent.PointerMove(centre + new Vector2(-300, 0)));
        world.Step(3);
        Assert.Equal(-Vector2.UnitX, reader.Axes);

        JoystickGuiArea.I.SetJoystickEnabled(false);
        // W is pressed while the stick is off and stays down, so that it can be seen to steer once
        // the stick is back.
        world.World.Input.Post(InputEvent.KeyDown(Key.W));
        world.Step(2);
        Assert.Equal(Vector2.Zero, reader.Axes);

        // The finger that was down when the stick went away no longer steers it.
        JoystickGuiArea.I.SetJoystickEnabled(true);
        world.World.Input.Post(InputEvent.PointerMove(centre + new Vector2(300, 0)));
        world.Step(2);
        // W gives the upward 1. An x other than 0 would mean that the old finger still had hold of
        // the stick.
        Assert.Equal(Vector2.UnitY, reader.Axes);

        // Key and finger are both let go, so that the next drag begins as a new touch and is the
        // one thing that steers.
        world.World.Input.Post(InputEvent.KeyUp(Key.W));
        world.World.Input.Post(InputEvent.PointerUp(centre + new Vector2(300, 0), MouseButton.Left));
        world.Step();
        world.World.Input.Post(InputEvent.PointerDown(centre, MouseButton.Left));
        world.World.Input.Post(InputEvent.PointerMove(centre + new Vector2(300, 0)));
        world.Step(2);
        Assert.Equal(Vector2.UnitX, reader.Axes);

        // Showing the stick again lets go of nothing.
        JoystickGuiArea.I.SetJoystickEnabled(true);
        world.Step(2);
        Assert.Equal(Vector2.UnitX, reader.Axes);
        world.World.Input.Post(InputEvent.PointerUp(centre + new Vector2(300, 0), MouseButton.Left));
        world.Step(2);
        Assert.Equal(Vector2.Zero, reader.Axes);
    });

    // The controller outlives the scene that it was made in; a second one, as a scene might bring, is turned away, and
    // so is a second touch area.
    [Fact]
    public void TheControllerOutlivesItsSceneAndTurnsAwayASecond() => Isolated.Run(world =>
    {
        Hud(world);
        // The area in the Hud came first and keeps its place; the count of 1 shows that the
        // newcomer removed itself and not the other.
        var area = new SceneObject("Another area").Add<JoystickGuiArea>();
        world.Step();
        Assert.Equal((false, 1), (area.Exists(), Scenes.FindAll<JoystickGuiArea>().Count));

        InputController first = InputController.I;
        // An empty scene replaces the one with the Hud, so a controller found afterwards must have
        // been carried over.
        Scenes.Register(SceneRecipe.Of("Next", _ => { }));
        Scenes.Load("Next");
        world.Step(2);
        Assert.Same(first, InputController.I);

        var second = new SceneObject("Another").Add<InputController>();
        world.Step();
        // The whole object of the second controller goes, not just the component, and an error is
        // logged, which has to be taken here.
        Assert.Equal((false, first), (second.SceneObject.Exists(), InputController.I));
        Assert.Contains(world.TakeErrors(), error => error.Contains("Only one instance"));
    });

    [Fact]
    public void TheRunToggleAlternatesAndFlagsHoldUntilTheNextFrame() => Isolated.Run(world =>
    {
        Reader reader = Hud(world);
        reader.ToggleRun();
        // Within the frame of the toggle the old answer still holds, so that code that asks early
        // and code that asks late in one frame agree.
        Assert.False(reader.IsRunning);
        world.Step();
        Assert.True(reader.IsRunning);
        reader.ToggleRun();
        world.Step();
        Assert.False(reader.IsRunning);
    });

    private static Reader Hud(TestWorld world)
    {
        GameContent.Install();
        SceneObject hud = new Template("Hud", root =>
        {
            root.Add<Panel>();
            // The button stands 400 to the side, so that a pointer put down at the centre of the
            // joystick area doesn't press it as well.
            SceneObject attack = root.AddChild("Attack", new Vector3(400, 0, 0));
            attack.Add<Sprite>(sprite => sprite.Size = new Vector2(80));
            attack.Add<Button>(button => button.Key = Controls.KeyOf(VButtonType.SimpleAttack));
            attack.Add<InputButton>();

            SceneObject area = root.AddChild("Area");
            area.Add<Sprite>(sprite => sprite.Size = new Vector2(200));
            area.Add<JoystickGuiArea>(each => each.Joystick = area.AddChild("Stick").Add<Joystick>());
            root.Add<Animator>();
            root.Add<Reader>();
        }).Instantiate();
        world.Step(2);
        return hud.Require<Reader>();
    }

    /// <summary>
    /// A minimal PlayerInput. Running is a plain field set by the start calls, the other states are
    /// fixed at false, and the two hooks below log what the base class lets them see.
    /// </summary>
    private sealed class Reader : PlayerInput
    {
        private bool _running;

        public int InFrames => SeenInFrames.Count;
        public int InSteps => SeenInSteps.Count;
        public List<int> SeenInFrames { get; } = [];
        public List<int> SeenInSteps { get; } = [];

        /// <summary>The frames that had a physics step.</summary>
        public List<int> Stepped { get; } = [];
        public Vector2 Axes => new(Horizontal, Vertical);

        public override void StartRunning() => _running = true;
        public override void StartWalking() => _running = false;
        public override void Eat() { }
        public override void Grab() { }
        public override void Die() { }
        public override void Ressurect() { }

        /// <summary>
        /// Logs in each call that sees the attack, without filtering repeats, so a press that
        /// lingered for a second frame would show as an extra entry.
        /// </summary>
        protected override void SetInput()
        {
            if (InputController.IsAction(InputAction.Attack))
                SeenInFrames.Add(Time.FrameCount);
        }

        protected override void OnPhysicsStep()
        {
            // Logged before the check and whether or not there is an attack, as the test looks
            // here for the first step after each press.
            Stepped.Add(Time.FrameCount);
            if (InputController.IsAction(InputAction.Attack))
                SeenInSteps.Add(Time.FrameCount);
        }

        protected override bool IsRunningImpl() => _running;
        protected override bool IsSwimmingImpl() => false;
        protected override bool IsAttackingImpl() => false;
        protected override bool IsEatingImpl() => false;
        protected override bool IsGrabAnimPlayingImpl() => false;
        protected override bool IsActionImpl() => false;
    }
}
