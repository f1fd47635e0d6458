/*
 * Tests life in the home scene: mate and cubs, buying and naming a cub, play, moods and the foal's
 * walks. GoHome installs the content, adds the cubs, loads the scene and waits for the player;
 * after that the tests act through the scene's controllers and let time run. RpgData and CubSystem
 * hold the shared state, so whatever the home must find on loading is set before GoHome.
 */
namespace Savannah.Game.Tests;

public sealed class HomeLifeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHomeHasOneMateAndOneOfEachCubAlsoAfterARespawn(bool huntedTogether) => Isolated.Run(world =>
    {
        RpgData.IsHuntingWithFamily = huntedTogether;
        GoHome(world, cubs: 2);
        Assert.Equal((1, 2), Census());

        // The respawn may neither double the family nor lose any of it, whichever way the hunting
        // flag was set before the home loaded.
        GameController.Instance!.RestartGameWithFullHp();
        world.Run(2);
        Assert.Equal((1, 2), Census());
        Assert.Empty(Scenes.FindAll<PetAi>());

        static (int, int) Census() =>
            (Scenes.FindAll<MateEmotionsController>().Count, Scenes.FindAll<CubController>().Count);
    });

    // The home that was left hears of no cub any more.
    [Fact]
    public void ACubNamedOnALaterVisitHomeIsOneAnimal() => Isolated.Run(world =>
    {
        GoHome(world, cubs: 0);
        // Out to the game scene and back makes two visits home, so a listener left over from the
        // first would add a second animal for the one cub below.
        foreach (string scene in (string[])[CoreConfig.GameScene, CoreConfig.HomeScene])
        {
            Scenes.Load(scene);
            // Loading takes frames, so both are awaited: the scene's name and a player in it.
            world.Await(() => Scenes.Active.Name == scene && RpgPlayerController.Instance is not null);
            world.Step(3);
        }

        CubSystem.AddCub("Ada", isBoy: false);
        world.Step();
        Assert.Single(Scenes.FindAll<CubController>());
    });

    [Fact]
    public void TheCoinsAreCountedAtThePressAndThePriceTakenOnceTheEggHasBeenShown() => Isolated.Run(world =>
    {
        GoHome(world, cubs: 0);
        BuyCubUiController offer = BuyCubUiController.I!;
        // The first time the coins are the price exactly. The second time coins go behind the hidden HUD's back, below
        // the price: it is taken all the same, once.
        foreach ((int price, int spare, int spent) in ((int, int, int)[])[(500, 0, 0), (1000, 400, 700)])
        {
            // The second round's 1000 is the first round's price plus PriceDelta, so the rounds
            // depend on their order.
            Assert.Equal($"{price}", offer.Price.Text);
            RpgData.CoinsAmount = price + spare;
            offer.OnBuyButton();

            // The love scene and the egg take 17.6 seconds, all told.
            world.Run(8);
            RpgData.CoinsAmount -= spent;
            // This brings the time to 17.2 s, just before the end, when neither coins nor price
            // may have changed; the next run goes past it to 18.4 s. In the second round 1000 +
            // 400 - 700 leaves 700 coins, and taking 1000 gives -300.
            world.Run(9.2f);
            Assert.Equal((price + spare - spent, price), (RpgData.CoinsAmount, RpgData.PriceForCub));
            world.Run(1.2f);
            Assert.Equal(
                (spare - spent, price + BuyCubUiController.PriceDelta), (RpgData.CoinsAmount, RpgData.PriceForCub));
            Assert.True(Scenes.Find<CubBirthView>()!.Root.IsActive);
        }

        // With -300 coins against a price of 1500 the press itself is refused: 20 s later nothing
        // has been taken and the price has not risen.
        offer.OnBuyButton();
        world.Run(20);
        Assert.True(OutOfMoneyGuiController.I!.IsOpened);
        Assert.Equal((-300, 1500, "1500"), (RpgData.CoinsAmount, RpgData.PriceForCub, offer.Price.Text));
    });

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.719f, true)]
    [InlineData(0.72f, false)]
    [InlineData(1, false)]
    public void OnlyACubBelowItsAdultGrowthCanBePickedUp(float progress, bool light) => Isolated.Run(world =>
    {
        GoHome(world, cubs: 1);
        // The growth is set once the cub is in the home, and the answer follows without a step.
        // The limit of 0.72 itself already counts as adult.
        CubSystem.GetCubeById(0).Progress = progress;
        Assert.Equal(light, Scenes.Find<CubController>()!.CanBeGrabbed());
    });

    [Fact]
    public void ACubThatHatchedMeanwhileIsNamedOnComingHome() => Isolated.Run(world =>
    {
        (CubSystem.IsLastCubBirthProceeded, CubSystem.IsNextCubBoy) = (false, false);
        // The birth flags are set before the home loads, because its start is what finds the birth
        // still to be announced.
        GoHome(world, cubs: 0);
        EnterCubNameUiController window = EnterCubNameUiController.I!;
        Assert.False(window.IsOpened || FamilyBarGuiController.Instance!.BreedBtn.IsActive ||
            Scenes.Find<CubBirthView>()!.Root.IsActive);

        // The news waits 2 s from the home's start.
        world.Run(1.8f);
        Assert.False(window.IsOpened);
        world.Run(0.3f);
        Assert.True(window.IsOpened);
        window.Name.Text = "Ada";
        window.OnOkBtnClick();
        // The sex comes from IsNextCubBoy, set above, and not from the window.
        Assert.False(CubSystem.GetCubeById(0).IsBoy);
        Assert.Equal(1, RpgData.TotalCubsRised);

        // An egg that was due just as the home loaded is announced by its countdown as well: the named cub is not asked
        // for again.
        CubBirthController.I!.OnBirthTimerFinish();
        // Longer than the 2 s that the news waited before, so a second request for a name would
        // have shown by now.
        world.Run(3.5f);
        Assert.False(window.IsOpened);
    });

    [Fact]
    public void OneFillOfTheJoyBarPaysOnceAndMustDrainBeforeTheNext() => Isolated.Run(world =>
    {
        GoHome(world, cubs: 1);
        CubesManager.Instance!.CurrentCubId = 0;
        CubDetailsGuiController.Instance!.PlayBtnAction();
        int games = 0;
        // Other updates of the cub come through here as well; a game counts when a joy update
        // leaves JoyTime in the future.
        CubSystem.OnCubStatUpdate += (cub, type) =>
            games += type == TimerType.TIMER_JOY && cub.JoyTime > TimelineUtils.CurrentTimeMilis() ? 1 : 0;

        // No release is posted, so this one press lasts through the runs below.
        world.World.Input.Post(InputEvent.PointerDown(new Vector2(400, 300)));
        // Added up, the checks fall at 2, 2.2, 7.9 and 8.4 s: the first fill pays between 2 and
        // 2.2 s, and the next between 7.9 and 8.4 s, once the bar has drained and filled again.
        foreach ((float seconds, int expected) in new[] { (2f, 0), (0.2f, 1), (5.7f, 1), (0.5f, 2) })
        {
            world.Run(seconds);
            Assert.Equal(expected, games);
        }
    });

    [Fact]
    public void ACubShowsOnlyWhatItIsShortOfAndNothingWhileCarried() => Isolated.Run(world =>
    {
        GoHome(world, cubs: 1);
        var emotions = Scenes.Find<CubEmotionsController>()!;
        CubData cub = CubSystem.GetCubeById(0);
        (cub.HealthLevel, cub.HungerLevel, cub.JoyLevel) = (0.5f, 0.7f, 0.6f);

        HashSet<Emotions> seen = [];
        // Sixty draws gather the emotions that can come up. The loop then goes on until the last
        // one isn't NONE, as the sign checked below needs something to show.
        for (int draw = 0; draw < 60 || emotions.CurrentEmotion == Emotions.NONE; draw++)
        {
            emotions.UpdateEmotion(0);
            seen.Add(emotions.CurrentEmotion);
        }

        // Hunger at 0.7 brings no emotion of its own, while health at 0.5 and joy at 0.6 do.
        // Sorting makes the order of the draws irrelevant.
        Assert.Equal([Emotions.NONE, Emotions.BORING, Emotions.SICK], seen.Order());
        emotions.Require<CubController>().BeenGrabbed();
        Assert.False(emotions.EmotionsSignController.Root.IsActive);
        emotions.Require<CubController>().BeenDropped();
        Assert.True(emotions.EmotionsSignController.Root.IsActive);
    });

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.999f, true)]
    public void TheFoalGoesOnToAnotherReachableSpotAtAWalkOrARun(float dice, bool runs) => Isolated.Run(world =>
    {
        GoHome(world, cubs: 0);
        PetTrellicHomeController foal = Scenes.FindAll<PetTrellicHomeController>().Single();
        var control = foal.Require<AnimalAIControl>();
        List<Destination> spots = CubesManager.Instance!.Destinations.FindAll(
            spot => spot.Type == DestinationType.Reachable);
        for (int trip = 0; trip < 3; trip++)
        {
            List<Destination> others = spots.FindAll(spot => spot != foal.Destination);
            // One throw picks the spot and one the gait. Both get the same value, so the test
            // doesn't depend on which is thrown first: 0 gives the first other spot at a walk,
            // 0.999 the last one at a run.
            world.Dice.Load(dice, dice);
            foal.ChangeDestination();
            Assert.Same(dice == 0 ? others[0] : others[^1], foal.Destination);
            float speed = runs ? control.Animal.RunSpeed : control.Animal.WalkSpeed;
            Assert.Equal((foal.Destination!.Transform, speed), (control.Target, control.Speed));
        }
    });

    /// <summary>Makes the deed the one that the head quest asks for.</summary>
    internal static SimpleQuestSystem AskFor(string deed)
    {
        // Replaces the quests of the shared system, so that id 0 is the one current quest and
        // needs the deed five times.
        SimpleQuestSystem quests = SimpleQuestSystem.Instance!;
        quests.QuestDb = [new SimpleQuest { ItemNAme = new ItemName(deed), KillCount = 5 }];
        quests.CurrentIds = [0];
        return quests;
    }

    internal static void GoHome(TestWorld world, int cubs)
    {
        GameContent.Install();
        RpgData.IsGameTutorialEnded = RpgData.FindMate = true;
        for (int i = 0; i < cubs; i++)
            CubSystem.AddCub($"Cub {i}", isBoy: true);
        Scenes.Load(CoreConfig.HomeScene);
        // The load is not finished when the call returns; the player's appearance shows that the
        // scene is up, and three more frames let it settle.
        world.Await(() => RpgPlayerController.Instance is not null);
        world.Step(3);
    }
}
