namespace Savannah.Game.Tests;

public sealed class ControllerTests
{
    // The photo booth holds the game with the clock running: the animal freezes, and neither heals, nor takes a
    // target, nor lets its fight cool down until play goes on.
    [Fact]
    public void AHeldGameFreezesTheAnimalAndItsFight() => Isolated.Run(world =>
    {
        var arena = new Arena(
            world, """{ "HPRestoreSpeed": 10, "healthPerPoint": [100], "restoreStatsDelayTime": 0.5 }""");
        RpgPlayerController player = arena.Player;
        Animator animator = player.Require<Animator>();
        player.TakeDamage(50);
        GameController.Instance!.PauseWithoutTime();
        arena.AddAnimal(0, 2);
        world.Run(2);
        Assert.Equal((50, null, 0f), (player.LS.CurrentHealth, player.Target, animator.Speed));

        // Half a second more of the fight, and then 10 points a second, the first a tenth of a second after it.
        GameController.Instance.ResumeWithourTime();
        world.Run(1);
        Assert.Equal((54, 1f), (player.LS.CurrentHealth, animator.Speed));
        Assert.NotNull(player.Target);
    });

    // The tutorial's own scene stands in for its world here, put in front of the arena once the animal is there.
    [Theory]
    [InlineData("", 10)]
    [InlineData("home", 30)]
    [InlineData("tutorial", 30)]
    public void SkillsCostRageOnlyAwayFromHomeAndTheTutorial(string where, int left) => Isolated.Run(world =>
    {
        GameContent.Install();
        const string NoDrain = """{ "rageDescreaseSpeed": 0 }""";
        var arena = where == "home" ? new Arena(world, NoDrain, CoreConfig.HomeScene) : new Arena(world, NoDrain);
        if (where == "tutorial")
        {
            Scenes.Register(SceneRecipe.Of(CoreConfig.TutorialScene, _ => { }));
            Scenes.Load(CoreConfig.TutorialScene, LoadMode.Additive);
            world.Step(2);
            Scenes.SetActive(Scenes.Get(CoreConfig.TutorialScene)!);
        }

        arena.Player.Rage.AddRage(30);
        arena.Player.ReduceRage(20);
        Assert.Equal(left, arena.Player.Rage.CurrentRage);
    });

    // The animal counts as moving only while the stick is pushed ahead or back past a tenth of its reach.
    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(0, -5, false)]
    [InlineData(0, 6, true)]
    [InlineData(0, -6, true)]
    [InlineData(40, 0, false)]
    public void TheAnimalMovesOnlyWhileTheStickIsPushedPastATenthAheadOrBack(float across, float ahead, bool moving) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            Joystick stick = Scenes.Find<Joystick>()!;
            stick.Radius = 50;
            stick.PointerDown(stick.Require<Widget>().ScreenRect.Center + new Vector2(across, ahead));
            world.Step(2);
            Assert.Equal(moving, arena.Player.IsMoving);
        });

    // From the start the HUD shows the stored level, the health and the animal's place on the map; a point spent on
    // health shows at once as a greater maximum.
    [Fact]
    public void TheHudShowsTheAnimalFromTheStartAndEachPointSpent() => Isolated.Run(world =>
    {
        LocalStorage.SetInt(RpgData.LevelKeyPrefix + RpgData.PlayerID, 7);
        var arena = new Arena(world, """{ "healthPerPoint": [100, 50], "HPRestoreSpeed": 0 }""");
        PlayerBarGuiController bar = PlayerBarGuiController.Instance!;
        Assert.Equal(("7", "100/100"), (bar.PlayerLevelLabel.Text, bar.PlayerHpLabel.Text));
        Assert.Same(arena.Player.Transform, MapGuiController.Instance!.PlayerTransform);

        arena.Player.RPGSYS.HealthPts = 1;
        Assert.Equal("100/150", bar.PlayerHpLabel.Text);
    });

    // Only the companions at work when the animal looks for them are called to its meals.
    [Theory]
    [InlineData(true, AiState.Eating)]
    [InlineData(false, AiState.Wandering)]
    public void OnlyTheCompanionsAtWorkAreCalledToAMeal(bool working, AiState state) => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        PetAi mate = Assets.Load<Template>(GameFamilySpawner.GameMatePath)!
            .Instantiate(Arena.Start + new Vector3(2, 0, 0), Quaternion.Identity).Require<PetAi>();
        mate.Enabled = working;
        arena.Player.FindPets();
        mate.Enabled = true;

        arena.Player.Eat();
        Assert.Equal(state, mate.State);
    });

    // Each time the animal comes into a scene, the public profile is sent again with what is stored.
    [Fact]
    public void TheAnimalSendsThePublicProfileAsItStarts() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        string me = ConnectionManager.I.Session!.UserId;
        RpgPlayerController first = RpgPlayerController.Instance!;
        online.Await(() => LevelOnServer() == RpgData.CurrentPlayerLevel);
        int level = RpgData.CurrentPlayerLevel;

        LocalStorage.SetInt(RpgData.LevelKeyPrefix + RpgData.PlayerID, level + 2);
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        online.Await(() => RpgPlayerController.Instance is { } next && next != first);
        online.Await(() => LevelOnServer() == level + 2);

        int? LevelOnServer() => online.Answer<Dictionary<string, PlayerMetadataDto>>(
            done => BackendActions.FetchUserMetadata([me], done, null, useCache: false)).GetValueOrDefault(me)?.Level;
    });

    // The HUD's experience bar follows each gain as a share of the level, without the percentage.
    [Fact]
    public void TheExperienceBarFollowsEachGain() => Isolated.Run(world =>
    {
        var arena = new Arena(world, """{ "xpPerLevel": [40, 80] }""");
        TotalProgressBarGuiController bar = TotalProgressBarGuiController.Instance!;
        arena.Player.RPGSYS.IncXp(10);
        Assert.Equal((0.25f, false), (bar.PlayerXpBar.Value, bar.PlayerPerCentXp.SceneObject.IsActive));
        arena.Player.RPGSYS.IncXp(40);
        Assert.Equal(10 / 80f, bar.PlayerXpBar.Value);
    });

    [Theory]
    [InlineData(nameof(RpgPlayerController.OnStepDown), AudioClipsKeys.Step)]
    [InlineData(nameof(RpgPlayerController.OnSwim), AudioClipsKeys.Swim)]
    public void TheClipsStepsAndStrokesAreHeard(string clipEvent, string sound) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SoundClip clip = AudioConfig.GetSoundByName(sound)!.Clip;
        Assert.DoesNotContain(Scenes.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip == clip);
        ((IClipEventReceiver)arena.Player).HandlerFor(new ClipEvent(clipEvent))!();
        Assert.Contains(Scenes.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip == clip);
    });

    [Fact]
    public void TheAnimalStartsOnItsMarkerFacingItsWay() => Isolated.Run(world =>
    {
        var arena = new Arena(world, furnish: scene =>
            scene.Roots.Single(root => root.Name == "Start").Transform.Rotation = Quaternion.Euler(0, 70, 0));
        Assert.Equal(70, arena.Player.Transform.EulerAngles.Y, 0.5f);
        Assert.Equal(0, Vector3.Distance(Arena.Start, arena.Player.Transform.Position), 0.1f);
    });

    // Eleven places 5 m round the start, the twelfth player's being the first's; off the land, the start itself.
    [Theory]
    [InlineData(0, 0, 0, 5)]
    [InlineData(1, 0, 2.703f, 4.206f)]
    [InlineData(4, 0, 3.779f, -3.274f)]
    [InlineData(11, 0, 0, 5)]
    [InlineData(1, 500, 500, 0)]
    public void ARoomsPlayersEnterOnARingRoundTheStart(int actor, float startX, float x, float z) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            var start = new Vector3(startX, 1, 0);
            Vector3 place = RpgPlayerController.EntryPlace(start, actor);
            Assert.Equal((x, z), (MathF.Round(place.X, 3), MathF.Round(place.Z, 3)));
            Assert.Equal(startX == 0 ? 1 : start.Y, place.Y, startX == 0 ? 0.5f : 0);
        });
}
