/*
 * Plays out short situations and reads what the HUD then shows: meals, toasts, the message box,
 * blood, the map and its markers, and the captions of the bars. Most tests build an Arena first,
 * which supplies the player, then set limits or quests, act, and let frames pass with Step or
 * seconds with Run before they look. Many of the times and distances are picked to fall just on
 * either side of a limit, so changing one can empty a check of its meaning.
 */
using static Savannah.Game.Tests.HudFixture;

namespace Savannah.Game.Tests;

public sealed class HudTests
{
    [Fact]
    public void AMealTakesAFullHoldAndPaysOnce() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        arena.Kill(arena.Release(world, "Gazelle", 0, 1.5f));
        world.RunUntil(() => arena.Player.EatTarget is not null);
        // Read after the kill, so that experience gained by killing is not taken for the meal's.
        int before = arena.Player.RPGSYS.TotalXp;

        // Two broken holds, 3.2 seconds together, must pay nothing: the time of the first is not
        // carried over to the second. The later hold of 5 seconds must then pay RewardXp exactly
        // once.
        arena.Hold(Key.E, 1.6f);
        world.Run(4);
        arena.Hold(Key.E, 1.6f);
        Assert.Equal(before, arena.Player.RPGSYS.TotalXp);

        arena.Hold(Key.E, 5);
        Assert.Equal(before + arena.Player.STATS.RewardXp, arena.Player.RPGSYS.TotalXp);
        Assert.False(arena.Player.BEHAVIOR.IsEating);
    });

    [Fact]
    public void ANewToastGetsItsWholeTimeAndTheMessageBoxClosesBeforeItActs() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        InfoAboutReceiveMoneyGui toast = InfoAboutReceiveMoneyGui.Instance!;
        toast.ShowNotification(Reward.Meat, "VideoMeatResultSuccessKey", 2, 0, 3);
        world.Run(2);
        // The second toast comes at 2 seconds, when the first has 1 of its 3 left. At 4 seconds
        // the first would be gone, so a toast still open then runs on its own time, which ends at
        // 5; the look at 5.1 finds it closed. With a second amount of 0 the skulls' toast shows
        // the refusal instead of the given term.
        toast.ShowNotification(Reward.Skull, "VideoCoinsResultSuccessKey", 5, 0, 3);
        world.Run(2);
        Assert.Equal((true, "You have no skulls to exchange"), (toast.Root.IsActive, toast.Text.Text));
        world.Run(1.1f);
        Assert.False(toast.Root.IsActive);

        InfoWindowController box = InfoWindowController.I!;
        // Escape must give the second answer, and that answer opens the same box again. If the box
        // closed after calling back, it would take "Then not." away with it, so finding it active
        // proves the order.
        box.ShowOkCancelInfo("Sure?", () => Assert.Fail("Escape agreed."), () => box.ShowInfo("Then not."));
        world.Step(2);
        arena.Tap(Key.Escape);
        Assert.Equal((true, "Then not."), (box.Root.IsActive, box.MsgText.Text));
    });

    [Fact]
    public void BloodShowsAtLowHealthAndGoesWhenItIsSwitchedOff() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SceneObject blood = BloodHudGuiController.Instance!.Root;
        // Half the health gone leaves 0.5, above the limit; a tenth more leaves 0.4, where blood
        // first shows with the tween's far end at 0.2.
        arena.Player.TakeDamage(arena.Player.LS.MaxHealth / 2);
        Assert.False(blood.IsActive);
        arena.Player.TakeDamage(arena.Player.LS.MaxHealth / 10);
        Assert.Equal((0.4f, true), (arena.Player.LS.GetHealthLevel(), blood.IsActive));
        Assert.Equal(0.2f, blood.Require<TweenAlpha>().To, 3);
        arena.Player.TakeDamage(arena.Player.LS.MaxHealth / 4);
        float health = arena.Player.LS.GetHealthLevel();
        Assert.True(blood.IsActive);
        // The opacity grows from 0.2 at the limit towards 0.9 at no health. At a level of 0.15,
        // for instance, it is (1 - 0.375) * 0.7 + 0.2 = 0.6375.
        Assert.Equal((1 - health / 0.4f) * 0.7f + 0.2f, blood.Require<TweenAlpha>().To, 3);

        RpgData.IsBloodMode = false;
        // Health is still far below 0.4, so the blood goes because of the switch; the small hit
        // makes the HUD look again.
        arena.Player.TakeDamage(1);
        Assert.False(blood.IsActive);
    });

    /// <summary>
    /// With a radar distance of 10 and a maximum of 20: 5 m lies halfway to the rim; 15 m is held
    /// at the rim, half faded; 19 m shows 0.3, not the 0.1 that a straight fade to 20 would give;
    /// 21 m is hidden and its icon left at the centre; a permanent marker stays at the rim in full,
    /// even at 90 m.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0.5f, 1)]
    [InlineData(15, false, 1, 0.5f)]
    [InlineData(19, false, 1, 0.3f)]
    [InlineData(21, false, 0, 0)]
    [InlineData(90, true, 1, 1)]
    public void TheMapPlacesFadesAndHidesByDistance(float metres, bool permanent, float reach, float opacity) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            MapGuiController map = MapGuiController.Instance!;
            (map.RadarDistance, map.MaxRadarDistance, map.HideOutOfRadius) = (10, 20, false);
            var marker = Scenes.Active.Add("Mark", arena.Player.Transform.Position + Vector3.Right * metres)
                .Add<MapGuiMarker>(mark => (mark.Key, mark.IsPermanent) = ("star", permanent));
            world.Step(2);

            Sprite icon = marker.MarkerImage!;
            // The rim is the circle's radius less a quarter of the icon's width. The mark stands
            // to the right of the player, so its whole distance shows in x.
            float rim = Find<InnerGuiMap>().GetMapRadius() - icon.Size.X / 4;
            Assert.Equal(opacity, marker.IsVisible() ? icon.Alpha : 0, 0.01f);
            Assert.Equal(reach * rim, icon.Transform.LocalPosition.X, 0.5f);
        });

    // A boss is shown by the badge of its kind, any other animal by its face. The arrow turns against the player's
    // heading, a pulsing marker pulses, and the land slides beneath by its units a metre.
    [Fact]
    public void TheMapShowsABossByItsBadgeAndTheLandAndArrowFollowThePlayer() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        MapGuiController map = MapGuiController.Instance!;
        map.MapImage = Find<InnerGuiMap>().SceneObject.AddChild("Land").Add<Sprite>();
        MobAi boss = arena.AddAnimal(0, 5, boss: BossType.Dragon), plain = arena.AddAnimal(2, 5);
        AnimalMapMarker bossMark = boss.SceneObject.Add<AnimalMapMarker>(mark => mark.IsPulsing = true);
        AnimalMapMarker plainMark = plain.SceneObject.Add<AnimalMapMarker>();
        // The atlas is keyed by animal name, and its one entry is the plain animal's; it is set
        // before the first frame, in time for the markers to find it.
        AnimalDatabase.I!.AnimalsIconsAtlas = new Dictionary<string, string> { [plainMark.AnimalName] = "paw" };
        arena.Player.Transform.Position = new Vector3(3, 1, -2);
        arena.Player.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        world.Step(2);

        Assert.Equal(("mapIconBossDragon", "paw"), (Picture(bossMark), Picture(plainMark)));
        Assert.Equal((true, false), (Pulses(bossMark), Pulses(plainMark)));
        Quaternion arrow = Find<MapGuiArrow>().Transform.Rotation;
        // A quaternion and its negative are the same turn, so the absolute value of the dot
        // product is compared with 1. A heading of 90 degrees about the vertical shows as -90 on
        // the screen.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Euler(0, 0, -90), arrow)) > 0.999f, $"{arrow}");
        // The ground's x and z become the picture's x and y, and the height of 1 is dropped: the
        // player at (3, 1, -2) moves the land by (-3, 2) times MapMult.
        Assert.Equal(-map.MapMult * new Vector3(3, -2, 0), map.MapImage.Transform.LocalPosition);

        // Turned with the player instead, the map keeps its arrow and its icons upright.
        map.RotateMap = true;
        world.Step();
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Euler(0, 0, 90), map.Transform.LocalRotation)) > 0.999f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, Find<MapGuiArrow>().Transform.Rotation)) > 0.999f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, plainMark.MarkerImage!.Transform.Rotation)) > 0.999f);

        static string? Picture(MapGuiMarker mark) =>
            mark.MarkerImage!.Transform.Children[0].SceneObject.Require<Sprite>().SpriteName;
        // Pulsing is told by the presence of an Animator on the icon.
        static bool Pulses(MapGuiMarker mark) => mark.MarkerImage!.Get<Animator>() is not null;
    });

    // Without a map a marker removes itself; of two maps neither is the one, and the fault is told. The radius is
    // half the circle's shorter side.
    [Fact]
    public void AMarkerWithoutAMapGoesAndTwoMapsMakeNone() => Isolated.Run(world =>
    {
        // Only the content is installed, with no Arena, so that no map is there when the lone
        // marker looks for one.
        GameContent.Install();
        MapGuiMarker lone = new SceneObject("Mark").Add<MapGuiMarker>();
        world.Step(2);
        Assert.False(lone.Exists());

        _ = new SceneObject("One").Add<MapGuiController>();
        _ = new SceneObject("Two").Add<MapGuiController>();
        Assert.Null(MapGuiController.Instance);
        Assert.Equal(["You have more than one MapGuiController in the scene."], world.TakeErrors());

        InnerGuiMap circle = new SceneObject("Map").Screen().Box("Circle", Place.Sized(80, 60)).SceneObject
            .Add<InnerGuiMap>();
        Assert.Equal(30, circle.GetMapRadius());
    });

    // The scene's quest marker is the one placed in it, or else one made from its template, and only one either way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheQuestMarkerIsThePlacedOneOrElseMadeFromItsTemplate(bool placed) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        AnimalQuestMarker? mine = placed ? new SceneObject("Placed").Add<AnimalQuestMarker>() : null;
        world.Step();

        AnimalQuestMarker marker = AnimalQuestMarker.I;
        Assert.Same(marker, AnimalQuestMarker.I);
        // Inactive objects are counted too, or a second marker that was switched off would go
        // unnoticed.
        Assert.Single(Scenes.FindAll<AnimalQuestMarker>(includeInactive: true));
        if (mine is not null)
            Assert.Same(mine, marker);
        else
            Assert.Equal(("quest", true), (marker.Require<MapGuiMarker>().Key, marker.Require<MapGuiMarker>().IsPulsing));
    });

    // The marker looks for the head quest's animals when it starts, unless the quests are locked or the head quest is
    // one that is never repeated; it goes out when the queue locks.
    [Theory]
    [InlineData(QuestType.Repeatable, false, true)]
    [InlineData(QuestType.NotRepeatable, false, false)]
    [InlineData(QuestType.Repeatable, true, false)]
    public void TheQuestMarkerSearchesForTheHeadQuestsAnimalsUnlessLockedOrNeverRepeated(
        QuestType type, bool locked, bool lit) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        // The lock is a time until which no quest is to be had, here a minute ahead; it is set
        // before the quest system is added.
        if (locked)
            SimpleQuestSystem.QuestAvailableTimeMilisCached = TimelineUtils.CurrentTimeMilis() + 60_000;
        var quests = Scenes.Active.Add("Quests").Add<SimpleQuestSystem>(system => system.QuestDb =
            [new SimpleQuest { ItemNAme = new ItemName("Fish"), KillCount = 3, Type = type }]);
        world.Step();
        quests.CurrentIds = [0];
        MobAi fish = arena.Release(world, "Fish", 0, 27);
        world.Step();
        var marker = AnimalQuestMarker.I.Require<MapGuiMarker>();
        Assert.Equal(lit, marker.IsActive);
        // For an unlit marker this also demands that it is not at the fish, so a search that ran
        // but stayed hidden would fail.
        Assert.Equal(lit, Vector3.Distance(marker.GetPosition(), fish.Transform.Position) < 1);
    });

    [Fact]
    public void TheQuestMarkerPassesOverAnAnimalThatIsNotTracked() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        Scenes.Active.Add("Quests").Add<SimpleQuestSystem>(system => system.QuestDb =
            [new SimpleQuest { ItemNAme = new ItemName("Fish"), KillCount = 3, Type = QuestType.Repeatable }]);
        MobAi far = arena.Release(world, "Fish", 9, 30);
        // AutoTrack is cleared while the template is built, before the animal has lived a frame;
        // cleared later, the animal might already be tracked. At 27 m it is nearer than the other
        // fish, so only the flag can make the search pass it over.
        SceneObject untracked = new Template("Fish", root =>
        {
            WildAnimals.Build(root, WildKinds.Find("Fish")!);
            root.Require<MobAi>().AutoTrack = false;
        }).Instantiate(new Vector3(0, Arena.HeightAt(27), 27), Quaternion.Identity);
        world.Step(2);

        AnimalQuestMarker.I.FindNearestAnimal("Fish");
        var marker = AnimalQuestMarker.I.Require<MapGuiMarker>();
        Assert.True(Vector3.Distance(marker.GetPosition(), far.Transform.Position) < 1, $"{marker.GetPosition()}");
        // The animal is still there, so it was passed over and not merely missing.
        Assert.True(untracked.IsActive);

        // With none left to follow, it takes up the next that comes; asked again, it passes over that one and takes
        // the nearest of the rest.
        MobAi next = arena.Release(world, "Fish", -9, 33);
        // From the origin this fish is 41 m off and the first about 31.3, so the first is the
        // nearest once the one at (-9, 33) is passed over.
        arena.Release(world, "Fish", 9, 40);
        world.Step();
        Assert.True(Vector3.Distance(marker.GetPosition(), next.Transform.Position) < 1, $"{marker.GetPosition()}");
        AnimalQuestMarker.I.FindNearestAnimal("Fish");
        world.Step();
        Assert.True(Vector3.Distance(marker.GetPosition(), far.Transform.Position) < 1, $"{marker.GetPosition()}");
    });

    [Fact]
    public void TheQuestMarkerFollowsOnlyTheWantedKindAndStaysLitWhereTheLastFell() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        var quests = Scenes.Active.Add("Quests").Add<SimpleQuestSystem>(system => system.QuestDb =
            [new SimpleQuest { ItemNAme = new ItemName("Fish"), KillCount = 3, Type = QuestType.Repeatable }]);
        MobAi far = arena.Release(world, "Fish", 9, 30), near = arena.Release(world, "Fish", 0, 27);
        // The boss is the nearest of the three, about 24.2 m from the origin against 27 and 31.3,
        // and its map name is "Fish" as well. A search that went by distance and that name alone
        // would pick it.
        MobAi boss = arena.Release(world, "BossFish", -3, 24);
        Assert.Equal("Fish", boss.Require<AnimalMapMarker>().AnimalName);
        var marker = AnimalQuestMarker.I.Require<MapGuiMarker>();
        Assert.True(marker.IsActive && Vector3.Distance(marker.GetPosition(), near.Transform.Position) < 1);

        arena.Kill(near);
        world.Step();
        Assert.True(marker.IsActive && Vector3.Distance(marker.GetPosition(), far.Transform.Position) < 1);

        // Kept before the kill, as the marker must stay at this spot when nothing is left to
        // follow. Two of three are killed by then, so the quest is still open and the marker stays
        // lit.
        Vector3 fell = far.Transform.Position;
        arena.Kill(far);
        world.Run(1);
        Assert.Equal((2, true), (quests.GetItemCount("Fish"), marker.IsActive));
        Assert.True(Vector3.Distance(fell, marker.GetPosition()) < 0.01f, $"{marker.GetPosition()}");

        AnimalQuestMarker.I.DisableMarker();
        Assert.False(marker.IsActive);
    });

    [Fact]
    public void TheRageBarSaysWhatItIsWhenItFirstMovesAndTheSkillsSayWhatTheyCost() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        world.Run(1);
        // The caption is hidden at first, so the search has to include inactive objects.
        Grid caption =
            Scenes.FindAll<Grid>(includeInactive: true).Single(grid => grid.SceneObject.Name == "RageCaption");
        Assert.False(caption.IsVisible);
        PlayerRageUIController reading = HudFixture.Find<PlayerRageUIController>();
        Assert.Equal("0/100", reading.ProgressLabel.Text);

        arena.Player.Rage.AddRage(10);
        Assert.Equal(
            ("10/100", 0.1f, true),
            (reading.ProgressLabel.Text, reading.RageBar.Require<Sprite>().FillAmount,
                reading.RageBar.SceneObject.IsActive));
        world.Run(0.5f);
        Assert.True(caption.IsVisible);
        Assert.StartsWith("Rage: ", caption.SceneObject.GetAllInChildren<Label>()[0].Text, StringComparison.Ordinal);
        // The caption was up half a second after the first rage and must be gone 6 seconds later.
        // The second rage then shows that it comes once only.
        world.Run(6);
        Assert.False(caption.IsVisible);
        arena.Player.Rage.AddRage(10);
        world.Run(0.5f);
        Assert.False(caption.IsVisible);

        string Cost(ManaSkillGuiButton skill) => skill.Transform.Find("RageCost")!.SceneObject
            .GetAllInChildren<Label>()[0].Text;
        ActionButtonsGuiController buttons = ActionButtonsGuiController.Instance!;
        Assert.Equal(("25", "40"), (Cost(Pounce), Cost(buttons.SpecialBtn!)));
    });

    [Fact]
    public void BarsThatFirstMoveTogetherSayWhatTheyAreInTurnEachForItsWholeTime() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        world.Run(1);
        Grid rage = Caption("RageCaption"), xp = Caption("ExperienceCaption");

        // A kill fills both in the same moment.
        arena.Player.Rage.AddRage(10);
        arena.Player.RPGSYS.IncXp(1);
        world.Run(0.5f);
        Assert.Equal((true, false), (rage.IsVisible, xp.IsVisible));
        // The looks fall at 0.5, 4.8, 5.4, 9.7 and 10.7 seconds. Rage gives way between 4.8 and
        // 5.4, and experience is still up at 9.7, so its time starts when it appears and not while
        // it waits; counted from the kill, it would have ended along with rage's.
        world.Run(4.3f);
        Assert.Equal((true, false), (rage.IsVisible, xp.IsVisible));
        world.Run(0.6f);
        Assert.Equal((false, true), (rage.IsVisible, xp.IsVisible));
        world.Run(4.3f);
        Assert.True(xp.IsVisible);
        world.Run(1);
        Assert.Equal((false, false), (rage.IsVisible, xp.IsVisible));

        // Both were shown, so neither comes back.
        arena.Player.Rage.AddRage(10);
        arena.Player.RPGSYS.IncXp(1);
        world.Run(0.5f);
        Assert.Equal((false, false), (rage.IsVisible, xp.IsVisible));

        static Grid Caption(string name) =>
            Scenes.FindAll<Grid>(includeInactive: true).Single(grid => grid.SceneObject.Name == name);
    });
}
