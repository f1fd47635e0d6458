namespace Savannah.Game.Tests;

/// <summary>The panels that offer what is within reach: a meal to hold the button for, a drink, a load.</summary>
public sealed class ReachTests
{
    // At 60 frames a second the bar fills from 0.1 by 0.5 a second, and a released bar drains at half that pace.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHoldFillsTheBarAndCompletesOnceAReleaseDrainsItAtHalfPace(bool older) => Isolated.Run(world =>
    {
        var bar = new Reading();
        HoldButton button = older
            ? new SceneObject("Eat").Add<EatButtonController>(added => added.ProgressBar = bar)
            : new SceneObject("Eat").Add<EatButtonGuiController>(added => added.ProgressBar = bar);
        int completed = 0;
        button.OnEatCompleted += () => completed++;
        Action hold = older ? ((EatButtonController)button).OnDownEat : ((EatButtonGuiController)button).OnDown;
        Action release = older ? ((EatButtonController)button).OnUpEat : ((EatButtonGuiController)button).OnUp;

        hold();
        world.Run(1.7f);
        release();
        Assert.Equal((0.95f, 0), (MathF.Round(bar.Value, 2), completed));
        world.Run(1);
        Assert.Equal(0.7f, bar.Value, 0.01f);
        world.Run(4);
        Assert.Equal(0.1f, bar.Value, 0.01f);

        hold();
        world.Run(1.85f);
        Assert.Equal(1, completed);
        world.Run(3);
        Assert.Equal(1, completed);

        // Shown again, the button starts afresh and may complete once more.
        release();
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        world.Step();
        Assert.Equal(0.1f, bar.Value, 0.01f);
        hold();
        world.Run(1.85f);
        Assert.Equal(2, completed);
    });

    // Nobody eats or carries in a room, whatever the player's animal meets.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InARoomTheMealAndTheLoadAreNeverOffered(bool inRoom) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        LoadingSceneController.IsMultiplayerScene = inRoom;
        EatGuiController.Instance!.ShowEatUI(true);
        GrabGuiController.Instance!.ShowGrabUI(true);
        Assert.Equal((!inRoom, !inRoom), (EatGuiController.Instance.IsOpened, GrabGuiController.Instance.IsOpened));
    });

    // A second press while the animal still bends for its load changes nothing, not even the button's picture.
    [Fact]
    public void APressWhileTheLoadIsTakenUpChangesNothing() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MouthTests.AddFood(world, 1);
        GrabGuiController panel = GrabGuiController.Instance!;
        SceneObject drop = panel.GrabButton.ActiveImage.SceneObject;
        panel.Grab();
        Assert.Equal((true, true), (arena.Player.IsGrabbing, drop.IsActive));
        world.RunUntil(() => arena.Player.BEHAVIOR.IsGrabAnimPlaying);
        panel.Grab();
        Assert.Equal((true, true), (arena.Player.IsGrabbing, drop.IsActive));

        world.RunUntil(() => !arena.Player.BEHAVIOR.IsGrabAnimPlaying);
        panel.Grab();
        Assert.Equal((false, false), (arena.Player.IsGrabbing, drop.IsActive));
    });

    // A meal within reach brings up the eat panel, and its button held to the end eats it, which takes the panel away.
    [Fact]
    public void AMealInReachBringsUpThePanelWhoseButtonHeldToTheEndEatsIt() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        EatGuiController panel = EatGuiController.Instance!;
        Assert.False(panel.IsOpened);
        MouthTests.AddFood(world, 1);
        Assert.True(panel.IsOpened);

        panel.EatButtonController.OnDown();
        world.Run(2);
        Assert.Equal((false, null), (panel.IsOpened, arena.Player.EatTarget));
    });

    // A meal puts the head down and brings the companions to it; a drink is the animal's own. Hidden while held, the
    // button lets the head up again.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AHoldBendsTheHeadAndOnlyAMealCallsTheCompanions(bool older, bool drinks) => Isolated.Run(world =>
    {
        RpgData.FindMate = true;
        var arena = new Arena(world);
        SceneObject mateObject = Assets.Load<Template>(GameFamilySpawner.GameMatePath)!
            .Instantiate(Arena.Start + new Vector3(2, 0, 0), Quaternion.Identity);
        arena.Player.FindPets();
        PetAi mate = mateObject.Require<PetAi>();
        var bar = new Reading();
        var sceneObject = new SceneObject("Eat");
        (Action hold, Action release) = older
            ? Older(sceneObject.Add<EatButtonController>(added => added.ProgressBar = bar), drinks)
            : Newer(sceneObject.Add<EatButtonGuiController>(added =>
                (added.ProgressBar, added.ServesDrink) = (bar, drinks)));
        world.Step();

        // A release with no press before it tells nobody anything.
        MobAi prey = arena.AddAnimal(0, 12);
        mate.AttackEnemy(prey);
        release();
        world.Step(2);
        Assert.Equal(AiState.Chasing, mate.State);
        mate.StopAttack();

        hold();
        world.Run(0.5f);
        Assert.Equal((true, drinks ? AiState.Wandering : AiState.Eating), (arena.Player.BEHAVIOR.IsEating, mate.State));
        // Sent after an animal while the animal drinks, the companion keeps to the chase when the head comes up.
        if (drinks)
            mate.AttackEnemy(prey);
        release();
        world.Run(0.5f);
        Assert.Equal(
            (false, drinks ? AiState.Chasing : AiState.Wandering), (arena.Player.BEHAVIOR.IsEating, mate.State));

        if (older)
            return;
        mate.StopAttack();
        hold();
        world.Run(0.5f);
        sceneObject.SetActive(false);
        world.Run(0.5f);
        Assert.Equal((false, AiState.Wandering), (arena.Player.BEHAVIOR.IsEating, mate.State));

        static (Action, Action) Older(EatButtonController button, bool drinks) => drinks
            ? (button.OnDownDrink, button.OnUpDrink)
            : (button.OnDownEat, button.OnUpEat);
        static (Action, Action) Newer(EatButtonGuiController button) => (button.OnDown, button.OnUp);
    });

    // Each panel opens and closes on its own word too, and in a room neither the meal nor the load opens so.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachPanelOpensAndClosesOnItsOwnWord(bool inRoom) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        LoadingSceneController.IsMultiplayerScene = inRoom;
        AbstractGuiController[] panels =
            [EatGuiController.Instance!, GrabGuiController.Instance!, DrinkGuiController.Instance!];
        foreach (AbstractGuiController panel in panels)
            panel.Open();
        Assert.Equal([!inRoom, !inRoom, true], panels.Select(panel => panel.IsOpened));
        foreach (AbstractGuiController panel in panels)
            panel.Close();
        Assert.Equal([false, false, false], panels.Select(panel => panel.IsOpened));

        if (!inRoom)
            return;
        LoadingSceneController.IsMultiplayerScene = false;
        foreach (AbstractGuiController panel in panels)
            panel.Open();
        LoadingSceneController.IsMultiplayerScene = true;
        foreach (AbstractGuiController panel in panels)
            panel.Close();
        Assert.Equal([true, true, false], panels.Select(panel => panel.IsOpened));
    });

    // The load is not offered while the animal swims, and is offered again on the bank while it is still in reach.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwimmingHidesTheLoadUntilTheBankIfItIsStillInReach(bool inReach) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SceneObject food = MouthTests.AddFood(world, 1);
        GrabGuiController panel = GrabGuiController.Instance!;
        Assert.True(panel.IsOpened);

        arena.Player.BEHAVIOR.ReportSwimState(SwimState.StartSwim);
        Assert.False(panel.IsOpened);
        if (!inReach)
        {
            food.Destroy();
            world.Step();
        }

        arena.Player.BEHAVIOR.ReportSwimState(SwimState.EndSwim);
        Assert.Equal(inReach, panel.IsOpened);
    });

    // A second drink panel in the scene goes, saying so, and the first stays the one that the water opens.
    [Fact]
    public void ASecondDrinkPanelGoesAndTheFirstStays() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        DrinkGuiController first = DrinkGuiController.Instance!;
        List<string> logged = [];
        Action<LogSeverity, string> note = (_, message) => logged.Add(message);
        EngineLog.Written += note;
        DrinkGuiController copy = new SceneObject("MoreDrink").Add<DrinkGuiController>();
        EngineLog.Written -= note;
        world.Step();
        Assert.Equal((false, first), (copy.Exists(), DrinkGuiController.Instance));
        Assert.Contains("[MoreDrink] : copy was deleted", logged);
    });

    /// <summary>What the button last showed.</summary>
    private sealed class Reading : IProgressBar
    {
        public float Value { get; private set; }

        public void SetProgress(float progress) => Value = progress;
    }
}
