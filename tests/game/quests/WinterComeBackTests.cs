/*
 * Stores a completed winter cycle of a chosen age, moves the world's clock, and counts the snowmen
 * in the scene or reads the countdown's two labels. Complete writes what the event keeps between
 * visits, and Winter builds the controller with a single snowman to spawn. Their order matters:
 * stored first, the controller starts with the finished cycle, and stored later, it has already
 * started without it.
 */
namespace Savannah.Game.Tests;

/// <summary>The winter event's day: when the snowmen come back, and what the chest says until then.</summary>
public sealed class WinterComeBackTests
{
    private const string Snowman = "Snowman";
    private const long Day = SnowmanBossController.ONE_DAY_MILIS;

    /// <summary>
    /// At exactly a day the cycle is still closed. Four seconds short of it, two seconds of play
    /// leave two to go, while six pass the mark by two, so the clock must be looked at again within
    /// those six.
    /// </summary>
    [Theory]
    [InlineData(Day, 0, false)]
    [InlineData(Day + 1, 0, true)]
    [InlineData(Day - 4_000, 2, false)]
    [InlineData(Day - 4_000, 6, true)]
    public void TheSnowmenComeBackOnlyOnceMoreThanADayHasPassed(long sinceCompleted, int playSeconds, bool back) =>
        Isolated.Run(world =>
        {
            Complete(sinceCompleted);
            Winter();
            world.World.Step(TestWorld.FrameLength); // starts it with the clock where the case put it
            world.Run(playSeconds);
            Assert.Equal(back ? 1 : 0, Snowmen());
        });

    [Fact]
    public void TimeSpentWithTheCycleOpenLetsTheCheckRunOnEachFrameAfterTheLastKill() => Isolated.Run(world =>
    {
        SnowmanBossController winter = Winter();
        world.Run(60);
        SceneObject snowman = Scenes.FindAll<Stats>().Single(stats => stats.Name == Snowman).SceneObject;
        winter.RegisterMobDead(snowman);
        snowman.Destroy();
        world.Step();

        // The day passes in one jump and a single frame follows, so a check that still had an
        // interval to wait out would leave the count at zero.
        world.Clock.Advance(TimeSpan.FromMilliseconds(Day + 1));
        world.Step();
        Assert.Equal(1, Snowmen());
    });

    /// <summary>
    /// Completed 90 s ago, the wait is 23 h 58 min 30 s, and the seconds are dropped. A whole day
    /// is held to 23:59, as is the 26 h left when the stored time lies two hours ahead.
    /// </summary>
    [Theory]
    [InlineData(90_000, "23", "58")]
    [InlineData(0, "23", "59")]
    [InlineData(Day - 60_000, "0", "1")]
    [InlineData(Day + 3_600_000, "0", "0")]
    [InlineData(-7_200_000, "23", "59")]
    public void TheComeBackWaitShowsNoMoreThanADayAndNoLessThanNothing(long since, string hours, string minutes) =>
        Isolated.Run(world =>
        {
            SnowmanBossController winter = Winter();
            world.Step();
            Complete(since);
            winter.ShowComeBackInWindow();
            Assert.Equal((hours, minutes), (winter.HoursLabel.Text, winter.MinutesLabel.Text));
        });

    private static Template Template { get; } = new(Snowman, root => root.Add<Stats>(stats => stats.Name = Snowman));

    /// <summary>
    /// Takes the age in milliseconds, and a negative one puts the completion in the future.
    /// </summary>
    private static void Complete(long sinceCompleted)
    {
        LocalStorage.SetBool(SnowmanBossController.KeyForObj(Template.Prototype), true);
        LocalStorage.SetLong("vantrel_snowevent_lasttime", TimelineUtils.CurrentTimeMilis() - sinceCompleted);
    }

    private static int Snowmen() => Scenes.FindAll<Stats>().Count(stats => stats.Name == Snowman);

    private static SnowmanBossController Winter()
    {
        var root = new SceneObject("Winter");
        DailyChestController chest = root.Add<DailyChestController>(chest => chest.Animator = root.Add<Animator>());
        return root.Add<SnowmanBossController>(winter =>
        {
            (winter.Snowmen, winter.SpawnPoints, winter.Chest) = ([Template], [Vector3.Zero], chest);
            (winter.FirstTimeWindow, winter.TimeLeftWindow) = (new("Welcome"), new("ComeBack"));
            (winter.QuestInProgresWindow, winter.RewardWindow) = (new("Guarded"), new("Reward"));
            (winter.HoursLabel, winter.MinutesLabel) = (Text("Hours"), Text("Minutes"));
        });

        static Label Text(string name) => new SceneObject(name).Add<Label>();
    }
}
