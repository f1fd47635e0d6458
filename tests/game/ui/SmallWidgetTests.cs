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
            Assert.Equal(Speeds(_ => OwnSpeed), Speeds(name => models[name].Rotation.Y));

            string Speeds(Func<string, float> speed) =>
                string.Join(' ', models.Keys.Select(name => $"{name}:{speed(name)}"));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoomTakesAwayWhatIsOnlyForPlayingAlone(bool inRoom) => Isolated.Run(world =>
    {
        LoadingSceneController.IsMultiplayerScene = inRoom;
        var button = new SceneObject("WaitButton");
        DestroyIfMultiplayer remover = button.Add<DestroyIfMultiplayer>();
        world.Step();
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
        listener.Destroy();
        world.Step();
        toggle.Click();
        Assert.Equal("sound-off", sprite.SpriteName);
    });
}
