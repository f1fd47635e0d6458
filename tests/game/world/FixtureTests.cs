/*
 * Checks the fixtures that a player walks into or looks at: teleports, action zones, doors, coins,
 * rafts and water walls, along with the temple countdown, scene-bound objects and the picture
 * store. Most tests build an Arena, put a zone at Spot with AddZone, and drive it by moving the
 * player in and out with MoveTo. Zones answer to the crossing of their edge, so the player has to
 * leave before he can enter again. The results are then read from the player, the button, the
 * sounds or the objects themselves.
 */
using System.Globalization;

namespace Savannah.Game.Tests;

public sealed class FixtureTests
{
    /// <summary>
    /// Zones stand 10 along x from the origin and are 2 in size, so a move to (0, 0) is well
    /// outside and a move to Spot is inside.
    /// </summary>
    private static readonly Vector3 Spot = new(10, 1, 0);

    [Fact]
    public void OnlyThePlayerSetsOffATeleportAndOneThatLeadsNowhereIsLogged() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        var exit = new SceneObject("Exit");
        // The exit lies on the far side of the origin, so that arriving there can't be mistaken
        // for a walk to the zone.
        exit.Transform.Position = new Vector3(-20, 1, 0);
        TeleportController teleports = exit.Add<TeleportController>(
            teleports => teleports.Points = [new(TeleportLocation.GAME, exit.Transform)]);
        TeleportTrigger teleport = AddZone().Add<TeleportTrigger>();

        // An animal stands in the zone first. The 3 s give a teleport set off by it time to show
        // on the player, who must stay near x = 0.
        MobAi stray = arena.AddAnimal(Spot.X, Spot.Z);
        world.Run(3);
        Assert.Equal(0, arena.Player.Transform.Position.X, 0.5f);
        stray.SceneObject.Destroy();

        // The scene's only point is for GAME, so this destination has no match and one error
        // naming it is logged.
        teleport.Destination = TeleportLocation.SPECIAL;
        arena.MoveTo(Spot.X, Spot.Z);
        Assert.Contains("SPECIAL", Assert.Single(world.TakeErrors()));

        // The player steps out before the destination changes, because the zone acts on entry and
        // he is still standing in it.
        arena.MoveTo(0, 0);
        teleport.Destination = TeleportLocation.GAME;
        arena.MoveTo(Spot.X, Spot.Z);
        world.RunUntil(() => arena.Player.Transform.Position.X < -19, 5);

        // Once the scene's teleports are gone, a zone sends the player nowhere, in as long as it took above.
        arena.MoveTo(0, 0);
        teleports.Destroy();
        world.Step();
        arena.MoveTo(Spot.X, Spot.Z);
        world.Run(5);
        Assert.Equal(Spot.X, arena.Player.Transform.Position.X, 0.5f);
    });

    [Fact]
    public void ATimedActionNeedsTheButtonHeldAndRunsOnce() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        int runs = 0;
        // The button must be held for 2 s; the shares and counts below follow from that.
        var zone = AddZone().Add<ActionTrigger>(action => (action.TakesTime, action.TimeRequired) = (true, 2));
        zone.TriggerAction.Add(() => runs++);
        arena.MoveTo(Spot.X, Spot.Z);
        Bar bar = ActionButton.Instance!.ProgressBar;

        // The bar fills with the share of the time held, and goes when the player leaves, taking the hold with it:
        // back at once, he must press again.
        ActionButton.Instance.Button.Pressed.Invoke();
        // Half a second of the 2 s needed gives 0.5 / 2 = 0.25 on the bar.
        world.Run(0.5f);
        Assert.Equal((true, 0.25f), (bar.SceneObject.IsActive, MathF.Round(bar.Value, 2)));
        arena.MoveTo(0, 0);
        Assert.False(bar.SceneObject.IsActive);
        arena.MoveTo(Spot.X, Spot.Z);
        // Two seconds would have been enough for a hold that carried over. No new press was made
        // since the return, so neither the time nor the release runs the action.
        world.Run(2);
        ActionButton.Instance.Button.Released.Invoke();
        Assert.Equal(0, runs);

        // Held for 1.6 s of the 2, the action runs neither in time nor at the release.
        Assert.Equal((0, 0), Hold(1.6f));
        Assert.False(bar.SceneObject.IsActive);
        // After 2 s it runs while the button is still down, and the release adds no second run.
        Assert.Equal((1, 1), Hold(2.4f));
        zone.TakesTime = false;
        // Without a required time the action waits for the release: the count is still 1 while
        // held and 2 afterwards. The counts carry on from the earlier holds.
        Assert.Equal((1, 2), Hold(1.2f));

        (int WhileHeld, int Released) Hold(float seconds)
        {
            ActionButton.Instance!.Button.Pressed.Invoke();
            world.Run(seconds);
            // Taken before the release, so that a run brought on by time can be told from one
            // brought on by letting go.
            int whileHeld = runs;
            ActionButton.Instance.Button.Released.Invoke();
            world.Run(1);
            return (whileHeld, runs);
        }
    });

    [Fact]
    public void AnActionZoneOffersItsButtonByNameOnlyWhileThePlayerStandsInIt() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        List<string> heard = [];
        ActionTrigger zone = AddZone().Add<ActionTrigger>(action => action.ActionName = "RoarActionKey");
        zone.Entered.Add(() => heard.Add("in"));
        zone.Exited.Add(() => heard.Add("out"));
        zone.TriggerAction.Add(() => heard.Add("done"));
        Button button = ActionButton.Instance!.Button;
        // The button is hidden until a zone offers it, and the zone alone doesn't do so while the
        // player is away.
        Assert.False(button.SceneObject.IsActive);

        arena.MoveTo(Spot.X, Spot.Z);
        Assert.True(button.SceneObject.IsActive);
        Assert.Equal("RoarActionKey", button.GetInChildren<Label>(includeInactive: true)!.Term);
        // The release, without any press, runs an untimed action, and the button goes although the
        // player is still in the zone.
        button.Released.Invoke();
        Assert.False(button.SceneObject.IsActive);

        // Away from the zone the button is gone, and a late release does nothing.
        arena.MoveTo(0, 0);
        arena.MoveTo(Spot.X, Spot.Z);
        arena.MoveTo(0, 0);
        Assert.False(button.SceneObject.IsActive);
        button.Released.Invoke();
        // The order matters as much as the contents: "done" stands once, between the first entry
        // and exit, and the release after the second exit has added nothing.
        Assert.Equal(["in", "done", "out", "in", "out"], heard);
    });

    [Fact]
    public void AQuestsPlaceCountsEachVisitOfThePlayer() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        var item = new ItemName("Spring");
        // The quest asks for 5, so the two visits below don't complete it.
        var quests = new SceneObject("Quests").Add<SimpleQuestSystem>(
            system => system.QuestDb = [new SimpleQuest { ItemNAme = item, KillCount = 5 }]);
        AddZone().Add<QuestGameElement>(place => place.QuestItem = item);

        // Of these five moves two cross into the place. The repeated Spot.X is a move within it
        // and must not count.
        foreach (float x in (float[])[0, Spot.X, Spot.X, 0, Spot.X])
            arena.MoveTo(x, Spot.Z);
        Assert.Equal(2, quests.GetItemCount(item));
    });

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ObjectsShowInTheirOwnSceneAndAreLeftAloneElsewhere(bool homely, bool wild) => Isolated.Run(world =>
    {
        GameContent.Install();
        // The flags choose the scene by what should remain visible: only homely objects means the
        // home scene, only wild ones the game scene, and both a scene that is neither.
        string name = !wild ? CoreConfig.HomeScene : !homely ? CoreConfig.GameScene : "Elsewhere";
        Scenes.Register(SceneRecipe.Of(name, scene => scene.Add("Switch").Add<ResourceController>(
            sets => (sets.InHome, sets.InGame) = ([scene.Add("Homely")], [scene.Add("Wild")]))));
        Scenes.Load(name);
        world.Step(5);

        ResourceController sets = Scenes.Find<ResourceController>()!;
        Assert.Equal((homely, wild), (sets.InHome[0].IsActive, sets.InGame[0].IsActive));
    });

    /// <summary>
    /// Ids are kept in one string, each followed by a semicolon. Removing 3 from the front leaves 7
    /// and 12 in the order they were added. The test writes no pictures, and the ids are still
    /// listed, with null in the last place.
    /// </summary>
    [Fact]
    public void ThePictureStoreKeepsItsOrderAndOutlivesAMissingFile() => Isolated.Run(_ =>
    {
        foreach (int id in (int[])[3, 7, 12])
            PhotoBoothDb.AddPicId(id);
        PhotoBoothDb.RemovePicId(3);

        Assert.Equal("7;12;", LocalStorage.GetString("vantrel_booth_pic_ids"));
        Assert.Equal([new(7, 0, "#pellumar", null), new(12, 0, "#pellumar", null)], PhotoBoothDb.GetAllPics());
    });

    [Fact]
    public void TheTempleCountdownShowsTheSecondsLeftToTheHundredthAndFinishesOncePerStart() => Isolated.Run(world =>
    {
        GameContent.Install();
        var court = new SceneObject("Court");
        int finished = 0;
        TempleCountdown countdown = court.Add<TempleCountdown>(added => added.OnCountdownFinish = () => finished++);
        Label label = court.Screen("Timer").Value("Seconds", Place.Fill());
        countdown.TempleTimerController = label.SceneObject.Add<TempleTimerController>();
        // Switched off beforehand, so that the label can only be visible later because the
        // countdown turned it on.
        label.SceneObject.SetActive(false);

        countdown.StartCoundown(3);
        foreach (float left in (float[])[2.74f, 1.24f, 0.04f])
        {
            // The wait goes by the timer's own seconds, so the text is compared with the timer and
            // not with the time of the test.
            world.RunUntil(() => 3 - countdown.TempleTimerController.SecondsPassed <= left, 3);
            Assert.Matches(@"^\d\.\d\d$", label.Text);
            // The pattern above demands a dot, and the invariant culture reads that dot as the
            // decimal point on any machine.
            Assert.Equal(left, float.Parse(label.Text, CultureInfo.InvariantCulture), 0.02f);
            Assert.Equal((0, true), (finished, label.SceneObject.IsActive));
        }

        // The last check left about 0.04 s, so a tenth of a second takes the count past its end.
        // The text stops at 0.00 and doesn't go below zero.
        world.Run(0.1f);
        Assert.Equal(("0.00", 1, false), (label.Text, finished, label.SceneObject.IsActive));

        // Nothing to count: over at the first frame.
        label.Text = "";
        countdown.StartCoundown(0);
        world.Step();
        Assert.Equal(("0.00", 2, false), (label.Text, finished, label.SceneObject.IsActive));

        // A second countdown gives way to the first: its whole object is destroyed, and Instance
        // still refers to the one already there.
        var copy = new SceneObject("Copy");
        copy.Add<TempleCountdown>();
        world.Step();
        Assert.Equal(countdown, TempleCountdown.Instance);
        Assert.False(copy.Exists());
    });

    [Fact]
    public void TheTempleDoorSlidesOpenAndShutWithItsSoundAtEveryCrossing() => Isolated.Run(world =>
    {
        Sounds.Install();
        var arena = new Arena(world);
        // The door's states write their names here as they are entered, through the Diary attached
        // in SlidingDoor.
        List<string> moves = [];
        SceneObject zone = AddZone();
        zone.Add<OpenTempleDoor>(door =>
            door.DoorOpenAnimator = zone.Add<Animator>(animator => animator.Graph = SlidingDoor(moves)));
        SoundClip sliding = AudioConfig.GetSoundByName(AudioClipsKeys.TombStoneSliding)!.Clip;

        int sounds = 0;
        // Three entries and three exits, so six crossings, each of which must start the sliding
        // sound.
        foreach (float x in (float[])[Spot.X, 0, Spot.X, 0, Spot.X, 0])
        {
            arena.MoveTo(x, Spot.Z);
            sounds += Playing() ? 1 : 0;
            // Each sound is let end, so that the next crossing must start its own.
            world.Run(sliding.Length);
            Assert.False(Playing());
        }

        Assert.Equal(6, sounds);
        // The first is where the door starts.
        Assert.Equal(["Shut", "Open", "Shut", "Open", "Shut", "Open", "Shut"], moves);

        // The clip is compared too, so that another sound playing at that moment isn't counted.
        bool Playing() => Scenes.FindAll<SoundSource>().Any(source => source.IsPlaying && source.Clip == sliding);
    });

    /// <param name="left">The left door's angle; the degrees that it turns in a second, and in all, follow.</param>
    /// <remarks>The first turn is made in the physics step in which the player enters, and so is 0.02 s long.</remarks>
    [Theory]
    [InlineData(-90, -57, -90)]
    [InlineData(90, 1.8f, 1.8f)]
    public void ADoubleDoorSwingsOpenOnceEasingOutAndAWrongSignedAngleTurnsOneStep(
        float left, float inASecond, float inAll) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SceneObject zone = AddZone();
        var (leftDoor, rightDoor) = (new SceneObject("Left").Transform, new SceneObject("Right").Transform);
        zone.Add<DoorOpener>(doors => (doors.LeftDoor, doors.LeftAngle, doors.RightDoor, doors.RightAngle) =
            (leftDoor, left, rightDoor, 90));

        arena.MoveTo(Spot.X, Spot.Z);
        // The move itself took a tenth of a second, so this completes the first second. By then 57
        // of the 90 degrees are done; at an even pace the door would need less than another
        // second, but it slows as it nears its end.
        world.Run(0.9f);
        Assert.Equal(inASecond, Yaw(leftDoor), 1f);
        Assert.Equal(57, Yaw(rightDoor), 1f);
        // Leaving and entering again must change nothing. For the wrong-signed door a second start
        // would add another step to its 1.8 degrees, which is 90 x 0.02.
        arena.MoveTo(0, 0);
        arena.MoveTo(Spot.X, Spot.Z);
        world.Run(10);
        Assert.Equal(inAll, Yaw(leftDoor), 0.1f);
        Assert.Equal(90, Yaw(rightDoor), 0.1f);

        // Gives the angle with its sign, so that a turn to -90 reads as -90 even where the Euler
        // angle says 270.
        static float Yaw(Transform door) => Maths.DeltaAngle(0, door.EulerAngles.Y);
    });

    /// <summary>
    /// Returns the zone itself, a child of a new "Fixture" object. Components that must outlast the
    /// zone being switched off, such as Coin, go on that parent.
    /// </summary>
    private static SceneObject AddZone() => Prop.AddZone(new SceneObject("Fixture"), "Zone", 2, Spot);

    /// <summary>
    /// The two waits lie just on either side of the six seconds for which the notice is held back.
    /// </summary>
    [Theory]
    [InlineData(5.9f, false)]
    [InlineData(6.1f, true)]
    public void AWaterWallTellsWhyAgainOnlyAfterSixSeconds(float later, bool again) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        SwimGPManager walls = new SceneObject("Walls").Add<SwimGPManager>();
        world.Step();
        RestrictionGuiController notice = RestrictionGuiController.Instance!;

        walls.ShowNotice();
        Assert.Equal((true, "WaterWallDescriptionKey"), (notice.IsOpened, notice.Text.Term));
        // The notice has to be closed first, or its being open at the end would not show that it
        // was opened again.
        notice.Close();
        world.Run(later);
        walls.ShowNotice();
        Assert.Equal(again, notice.IsOpened);
    });

    /// <summary>
    /// The zone is what shows and what is taken; the coin on its parent counts the delay while the
    /// zone is off.
    /// </summary>
    [Fact]
    public void ACoinPaysOnlyWhileItShowsAndShowsAgainAfterItsDelay() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SceneObject gold = AddZone();
        gold.Add<CoinTrigger>();
        gold.Transform.Parent!.SceneObject.Add<Coin>(coin =>
            (coin.Amount, coin.RespawnIn, coin.CoinObject) = (7, 3, gold));
        world.Step();
        int before = RpgData.CoinsAmount;

        // Each step here lasts a tenth of a second.
        foreach (float x in (float[])[Spot.X, 0, Spot.X, 0])
            arena.MoveTo(x, Spot.Z);
        // The first entry pays 7 and hides the gold. The second finds it hidden and pays nothing.
        Assert.Equal((before + 7, false), (RpgData.CoinsAmount, gold.IsActive));
        // The three moves after the pickup took 0.3 s, so this makes 2.8 of the 3 s. The 0.3 s
        // that follow bring it to 3.1.
        world.Run(2.5f);
        Assert.False(gold.IsActive);
        world.Run(0.3f);
        Assert.True(gold.IsActive);
        arena.MoveTo(Spot.X, Spot.Z);
        Assert.Equal(before + 14, RpgData.CoinsAmount);
    });

    /// <summary>
    /// The zone is the deck, and its parent is the moving object. Boarding makes the player a child
    /// of that parent, so he moves with it, and stepping off gives him back the parent he had
    /// before.
    /// </summary>
    [Fact]
    public void AMovingObjectCarriesThePlayerAboardAndSetsDownOneWhoStepsOffOrDies() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SceneObject deck = AddZone();
        deck.Add<MovableElement>();
        (Transform? raft, Transform? ashore) = (deck.Transform.Parent, arena.Player.Transform.Parent);

        arena.MoveTo(Spot.X, Spot.Z);
        Assert.Equal(raft, arena.Player.Transform.Parent);
        arena.MoveTo(0, 0);
        Assert.Equal(ashore, arena.Player.Transform.Parent);

        arena.MoveTo(Spot.X, Spot.Z);
        // He dies aboard without crossing the edge, so the release has to come from the death and
        // not from leaving the zone.
        arena.Player.TakeDamage(9999);
        world.Step(2);
        Assert.Equal(ashore, arena.Player.Transform.Parent);
    });

    [Fact]
    public void WaterWallsStandBelowLevelFourAndGoForGoodOnceItIsReached() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        RpgSystem hero = arena.Player.RPGSYS;
        // Experience is given in small portions so that the loop stops at level 3, the last level
        // at which the walls stand.
        while (hero.CurrentLevel < 3)
            hero.IncXp(10);
        SceneObject wall = AddZone();
        wall.Add<SwimGPWall>();
        wall.Transform.Parent!.SceneObject.Add<SwimGPManager>();
        world.Step();

        arena.MoveTo(Spot.X, Spot.Z);
        // Touching the wall opens the notice and leaves the wall where it is.
        Assert.True(wall.IsActive && RestrictionGuiController.Instance!.IsOpened);
        while (hero.CurrentLevel < 4)
            hero.IncXp(10);
        // No step lies between gaining the level and this check, so the wall goes as part of the
        // gain itself.
        Assert.False(wall.IsActive);

        // A scene that starts at that level shows none.
        wall.Transform.Parent.SceneObject.Destroy();
        world.Step();
        SceneObject later = AddZone();
        later.Add<SwimGPWall>();
        later.Transform.Parent!.SceneObject.Add<SwimGPManager>();
        world.Step();
        Assert.False(later.IsActive);
    });

    /// <summary>A door that answers to the triggers named "Open" and "Close", and notes each state it enters.</summary>
    private static AnimatorGraph SlidingDoor(List<string> moves) => new(graph =>
    {
        AnimatorState shut = graph.State("Shut"), open = graph.State("Open");
        // The transitions start from any state, so a trigger works even while the door is still
        // moving the other way. Each blends over 0.2 s.
        graph.FromAny(open).On("Open").Over(0.2f);
        graph.FromAny(shut).On("Close").Over(0.2f);
        graph.Behaviour(() => new Diary(moves), shut, open);
    });

    /// <summary>
    /// Appends to the list that the test holds, so the test can read the whole history afterwards,
    /// including the state in which the graph starts.
    /// </summary>
    private sealed class Diary(List<string> moves) : StateBehaviour
    {
        protected override void OnEnter(StateInfo state) => moves.Add(state.State!.Name);
    }
}
