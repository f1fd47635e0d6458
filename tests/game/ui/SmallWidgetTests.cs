/*
 * Covers small components of the menus and the HUD one by one: rotators, toggles, text limits,
 * frames, billboards, sprite helpers and scroll bars. Each test puts its component on bare scene
 * objects inside Isolated.Run, fills in its fields, steps the world where the component needs a
 * frame and checks what can be seen of it. The billboard test alone builds an Arena, as it needs
 * the player's camera. The tests share nothing but the two speeds of the rotator test.
 */
namespace Savannah.Game.Tests;

public sealed class SmallWidgetTests
{
    /// <summary>In degrees a second.</summary>
    private const float OwnSpeed = 9, HeldSpeed = 200;

    [Theory]
    [InlineData("plain", "Set")]
    [InlineData("hero", "Hero")]
    [InlineData("cub", "Cub")]
    public void AMenuRotatorSpinsItsModelWhileHeldAndThenAtItsOwnSpeedAgain(string kind, string spun) =>
        Isolated.Run(world =>
        {
            Dictionary<string, SimpleRotator> models = new[] { "Set", "Hero", "Cub" }.ToDictionary(
                name => name,
                name => new SceneObject(name).Add<SimpleRotator>(model => model.Rotation = Vector3.Up * OwnSpeed));
            var commands = new SceneObject("Commands").Add<GeneralActions>();
            (commands.PlayerMenuGO, commands.SharedCubMenuGO) = (models["Hero"].SceneObject, models["Cub"].SceneObject);
            var button = new SceneObject("TurnButton").Add<PointerTarget>();
            // All three kinds are given "Set" as their Target. The hero and cub rotators must pass
            // it over and turn the model that GeneralActions holds for their menu.
            ObjectButtonedRotator rotator = kind switch
            {
                "hero" => button.SceneObject.Add<MenuHeroRotator>(),
                "cub" => button.SceneObject.Add<MenuCubRotator>(),
                _ => button.SceneObject.Add<ObjectButtonedGuiRotator>(),
            };
            (rotator.Target, rotator.Rotation) = (models["Set"], Vector3.Up * HeldSpeed);
            world.Step();

            button.Pressed.Invoke();
            Assert.Equal(Speeds(name => name == spun ? HeldSpeed : OwnSpeed), Speeds(name => models[name].Rotation.Y));
            button.Released.Invoke();
            // Letting go has to restore the speed that the model had before, 9, and not merely
            // stop it.
            Assert.Equal(Speeds(_ => OwnSpeed), Speeds(name => models[name].Rotation.Y));

            // Puts all models into one string, so a model that was wrongly touched fails the test
            // too. For "hero" under the finger it reads "Set:9 Hero:200 Cub:9".
            string Speeds(Func<string, float> speed) =>
                string.Join(' ', models.Keys.Select(name => $"{name}:{speed(name)}"));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoomTakesAwayWhatIsOnlyForPlayingAlone(bool inRoom) => Isolated.Run(world =>
    {
        // Set before the component is added, so that it finds the right kind of scene when it
        // starts.
        LoadingSceneController.IsMultiplayerScene = inRoom;
        var button = new SceneObject("WaitButton");
        DestroyIfMultiplayer remover = button.Add<DestroyIfMultiplayer>();
        world.Step();
        // The remover is gone in both cases: in a room together with its button, and alone by
        // removing only itself.
        Assert.Equal((!inRoom, false), (button.Exists(), remover.Exists()));
    });

    [Fact]
    public void ASwitchWearsTheSpriteOfItsStateUntilItsListenerGoes() => Isolated.Run(world =>
    {
        var sound = new SceneObject("SoundToggle");
        Sprite sprite = sound.Add<Sprite>();
        Toggle toggle = sound.Add<Toggle>(on => on.IsOn = true);
        ToggleListener listener = sound.Add<ToggleListener>(icons => (icons.On, icons.Off) = ("sound", "sound-off"));
        world.Step();
        Assert.Equal("sound", sprite.SpriteName);

        toggle.Click();
        Assert.Equal("sound-off", sprite.SpriteName);
        // Only the listener goes, and the step lets that take effect. The next click turns the
        // switch on again, which would bring back "sound" if the listener were still heard.
        listener.Destroy();
        world.Step();
        toggle.Click();
        Assert.Equal("sound-off", sprite.SpriteName);
    });

    [Fact]
    public void ALineLongerThanItsLimitIsCutThereAndMarked() => Isolated.Run(world =>
    {
        Label line = new SceneObject("Line").Add<Label>();
        TextSizeLimit limit = line.SceneObject.Add<TextSizeLimit>();
        // The limit itself still passes whole. One character more is cut to 37, and the dots are
        // added on top, so the marked line is 40 characters long.
        foreach ((int length, string shown) in ((int, string)[])
            [(37, new string('a', 37)), (38, new string('a', 37) + "...")])
        {
            line.Text = new string('a', length);
            limit.ApplyLimit(37);
            Assert.Equal(shown, line.Text);
        }

        // Without a label the limit reports an error and doesn't throw. Comparing the whole list
        // also shows that the lines above logged nothing.
        new SceneObject("Bare").Add<TextSizeLimit>().ApplyLimit(37);
        Assert.Equal(["[TextSizeLimit]: Text component not found"], world.TakeErrors());
    });

    // The quality of an item names its frame, its star and its word.
    [Fact]
    public void AFrameWearsTheSpritesAndTheWordOfItsQualityAndASwapIsUndoneByTheNext() => Isolated.Run(_ =>
    {
        var card = new SceneObject("Card");
        FrameUIController frame = card.Add<FrameUIController>(added => (added.Frame, added.Star, added.Text) = (
            card.AddChild("Frame").Add<Sprite>(), card.AddChild("Star").Add<Sprite>(),
            card.AddChild("Word").Add<Label>()));
        // One quality gives three names: "Epic" becomes Frame_Epic, Star_Epic and the term
        // EpicKey.
        frame.ConfigureFrame("Epic");
        Assert.Equal(("Frame_Epic", "Star_Epic", "EpicKey"),
            (frame.Frame.SpriteName, frame.Star.SpriteName, frame.Text.Term));

        SceneObject grabbing = card.AddChild("Grabbing");
        GuiSpriteChanger changer = card.Add<GuiSpriteChanger>(added => added.ActiveImage = grabbing.Add<Sprite>());
        // Hidden at first, so the first swap shows the image and the second hides it again.
        grabbing.SetActive(false);
        changer.Swap();
        bool swapped = grabbing.IsActive;
        changer.Swap();
        Assert.Equal((true, false), (swapped, grabbing.IsActive));
    });

    // The camera goes on turning after the sign has turned with it, so the two part by a frame's turn.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABillboardFacesTheWayOfThePlayersCameraOrTheOtherWay(bool neg) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        Transform camera = GameController.Instance!.PlayerCamera!.Transform;
        camera.LocalEulerAngles = new Vector3(20, 70, 0);
        var sign = new SceneObject("Sign").Add<LookAtPlayer>(added => added.Neg = neg);
        world.Step(2);
        // The dot product of two unit directions is 1 when they agree and -1 when they are
        // opposed. Comparing to one decimal allows the two to part by about 18 degrees, which
        // covers the camera's turn in a frame.
        Assert.Equal(neg ? -1 : 1, Vector3.Dot(camera.Forward, sign.Transform.Forward), 1);
    });

    // A drag to the right turns the model to its left, and one downward tips it back, by the speed for each pixel.
    [Theory]
    [InlineData(1, 340, 350)]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 0)]
    public void ADragTurnsTheModelWhenItsKindAllowsIt(int kind, float yaw, float pitch) => Isolated.Run(world =>
    {
        SceneObject model = new("Model"), tilt = new("Tilt");
        new SceneObject("Turner").Add<UIObjRotation>(turner =>
            (turner.RotationX, turner.RotationY, turner.RotSpeed, turner.RotType) = (model, tilt, 2, kind));
        world.Step();
        world.World.Input.Post(InputEvent.PointerDown(new Vector2(400, 300), MouseButton.Left));
        world.Step();
        // The pointer goes 10 pixels right and 5 down. At 2 degrees a pixel that is a yaw of -20
        // and a pitch of -10, read back as 340 and 350. The step before it lets the press be seen
        // ahead of the move.
        world.World.Input.Post(InputEvent.PointerMove(new Vector2(410, 305)));
        world.Step();

        Assert.Equal(yaw, model.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(pitch, tilt.Transform.LocalEulerAngles.X, 2);
    });

    // An icon gives its picture to every sprite from its own down, and the helpers set a sprite's tint and fill.
    [Fact]
    public void TheSpriteHelpersDressTintAndFillTheirSprites() => Isolated.Run(world =>
    {
        var icon = new SceneObject("Icon");
        Sprite[] sides = [icon.Add<Sprite>(), icon.AddChild("Side").Add<Sprite>(), icon.AddChild("Back").Add<Sprite>()];
        icon.Add<FloatingIcon>(added => added.SideSprite = "paw");
        Assert.All(sides, side => Assert.Equal("paw", side.SpriteName));

        // Painted black first, so the white found below has to come from Apply().
        sides[0].Color = Color.Black;
        icon.Add<SetColorToWhite>().Apply();
        icon.Add<AnimatedSpriteFill>(added => added.FillAmount = 0.3f);
        world.Step();
        Assert.Equal((Color.White, 0.3f), (sides[0].Color, sides[0].FillAmount));
    });

    // A list shown again is shown from its start once the frame has filled it, though filling it moved the bar.
    [Fact]
    public void AScrollBarGoesBackToTheStartEachTimeItIsShown() => Isolated.Run(world =>
    {
        ScrollBar bar = new SceneObject("Bar").Add<ScrollBar>();
        bar.SceneObject.Add<ScrollInitPostion>();
        // Two rounds, because a reset made only when the component starts would pass the first and
        // fail the second.
        for (int showing = 0; showing < 2; showing++)
        {
            bar.Value = 0.6f;
            bar.SceneObject.SetActive(false);
            bar.SceneObject.SetActive(true);
            // Written after the bar is shown, so a reset made at the moment of showing would be
            // overwritten and leave 0.3.
            bar.Value = 0.3f;
            world.Step();
            Assert.Equal(0, bar.Value);
        }
    });
}
