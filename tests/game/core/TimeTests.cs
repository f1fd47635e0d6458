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

        Scenes.Register(SceneRecipe.Of("Next", _ => { }));
        Scenes.Load("Next");
        world.Step();
        Assert.Equal(0.02f, Time.PhysicsStep);
    });
}
