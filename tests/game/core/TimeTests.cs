namespace Savannah.Game.Tests;

public sealed class TimeTests
{
    private const long Last = 63_000_000_000_000;

    [Theory]
    [InlineData(1000, 0, 1f, 1f, 1000)] // Steady and full.
    [InlineData(1000, 0, 0f, 0f, 700)] // Starving throughout.
    [InlineData(1000, 0, 0.5f, 0f, 700 + 0.3 * 0.25 * 500)] // Runs out half-way.
    [InlineData(1000, 200, 0.5f, 0f, 700 + 0.3 * (0.5 * 200 + 0.25 * 500))] // Holds, falls, runs out.
    [InlineData(100, -450, 0.5f, 0f, 70 + 0.3 * 0.25 * 100)] // Its fall is longer than the interval.
    [InlineData(0, 0, 1f, 1f, 0)] // No time has passed.
    [InlineData(-1000, -2000, 1f, 0.5f, 0)] // The clock was set back.
    public void GrowthFollowsHunger(int seconds, int decayFrom, float startLevel, float endLevel, double growth)
    {
        long now = Last + seconds * 1000L;
        Timeline hunger =
            TimelineUtils.CreateStatTimeline(now, Last, Last + decayFrom * 1000L, startLevel, endLevel, 0.001f);
        Timeline joy = TimelineUtils.CreateStatTimeline(now, Last, Last + 300_000, 1, 1, 0);
        Timeline health = TimelineUtils.CreateStatTimeline(now, Last, Last, 1, 1, 0);

        Assert.Equal(growth, TimelineUtils.GetProgressChange(hunger, joy, health, 0.001f), 0.01);
    }

    // Each case: when decay begins and the levels, in seconds after Last; then the expected sectors, flattened as
    // (start, end, level) in seconds after Last. A stat falls at 0.001 a second, over 1000 s.
    [Theory]
    [InlineData(0, 0.5f, 0f, new[] { 0, 500, 250, 500, 1000, 0 })] // Runs out on the exact millisecond.
    [InlineData(-300, 0.5f, 0f, new[] { 0, 500, 250, 500, 1000, 0 })] // Was already falling.
    [InlineData(200, 0.5f, 0.1f, new[] { 0, 200, 500, 200, 1000, 300 })] // Holds, then falls.
    [InlineData(1500, 0.5f, 0.5f, new[] { 0, 1000, 500 })] // Fed until after now.
    [InlineData(0, 0f, 0f, new[] { 0, 1000, 0 })] // Empty throughout.
    [InlineData(600, 0.8f, 0f, new[] { 0, 600, 800, 600, 1000, 400 })] // Its fall is cut off by now.
    public void AStatKeepsItsLevelFallsAndRunsOut(int decayFrom, float startLevel, float endLevel, int[] sectors)
    {
        Timeline course = TimelineUtils.CreateStatTimeline(
            Last + 1_000_000, Last, Last + decayFrom * 1000L, startLevel, endLevel, 0.001f);

        TimelineSector[] expected = [.. sectors.Chunk(3).Select(static s => new TimelineSector(
            Last + s[0] * 1000L, Last + s[1] * 1000L, s[2] / 1000f))];
        Assert.Equal(expected, course.Line);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0.3f)]
    [InlineData(0f, 0.5f, 0f, 0.125f)]
    [InlineData(0f, 0f, 0.5f, 0.225f)]
    [InlineData(1f, 1f, 1f, 1f)]
    public void HealthWeighsMostInGrowthThenHungerThenJoy(float hunger, float joy, float health, float speed) =>
        Assert.Equal(speed, TimelineUtils.GeneralProgressSpeed(hunger, joy, health), 0.0001f);

    [Fact]
    public void TheClockCountsFromYearOneAndWeeksBeginOnSunday() => Isolated.Run(world =>
    {
        world.Clock.Now = DateTimeOffset.UnixEpoch;
        Assert.Equal(62135596800000, TimelineUtils.CurrentTimeMilis());
        Assert.Equal(1, TimeUtils.GetWeekOfTheYear(new DateTime(2022, 1, 1)));
        Assert.Equal(2, TimeUtils.GetWeekOfTheYear(new DateTime(2022, 1, 2)));
    });

    [Fact]
    public void SlowMotionShortensTheStepOnlyWhileItsSceneLasts() => Isolated.Run(world =>
    {
        TimeManager.Instance.SetTimeScale(0.5f);
        TimeManager.Instance.PauseGame();
        Assert.Equal((0, 0.01f), (Time.Scale, Time.PhysicsStep));

        TimeManager.Instance.SetTimeScale(1);
        Assert.Equal((1, 0.02f), (Time.Scale, Time.PhysicsStep));
        TimeManager.Instance.SetTimeScale(0.5f);

        Scenes.Register(SceneRecipe.Of("Next", _ => { }));
        Scenes.Load("Next");
        world.Step();
        Assert.Equal(0.02f, Time.PhysicsStep);
    });
}
