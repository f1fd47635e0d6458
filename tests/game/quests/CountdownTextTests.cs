namespace Savannah.Game.Tests;

/// <summary>The texts of the daily event's three countdowns, read on the frame that they are set.</summary>
public sealed class CountdownTextTests
{
    [Theory]
    [InlineData(270, "04:30")]
    [InlineData(4_500, "75:00")]
    [InlineData(59.9, "00:59")]
    [InlineData(1.5, "00:01")]
    public void TheBossWaitCountsWholeMinutesWithoutHours(double seconds, string shown) => Isolated.Run(world =>
    {
        DragonBossController dragon = Thing().Add<DragonBossController>(boss => boss.TimerText = Text());
        dragon.SetTimerText(TimeUtils.Now.AddSeconds(seconds));
        Assert.Equal(shown, dragon.TimerText.Text);
    });

    [Theory]
    [InlineData(75, "01:15")]
    [InlineData(3_605, "00:05")]
    public void TheRoomBossCountdownShowsMinutesAndSecondsOfItsSpan(int seconds, string shown) => Isolated.Run(world =>
    {
        BossSpawnCountDownTimer timer = Thing().Add<BossSpawnCountDownTimer>(timer => timer.TimerLabel = Text());
        timer.SetTimer(seconds, null);
        world.World.Step(TestWorld.FrameLength);
        Assert.Equal(shown, timer.TimerLabel.Text);
    });

    // The room boss's countdown reads the clock only every 0.3 s; at its end it hides and calls its finish, once.
    [Fact]
    public void TheRoomBossCountdownIsReadEveryThreeTenthsOfASecondAndHidesAtItsEnd() => Isolated.Run(world =>
    {
        BossSpawnCountDownTimer timer = Thing().Add<BossSpawnCountDownTimer>(timer => timer.TimerLabel = Text());
        int finished = 0;
        timer.SetTimer(2, () => finished++);
        world.World.Step(TestWorld.FrameLength);
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        world.World.Step(TestWorld.FrameLength);
        Assert.Equal(("00:02", true, 0), Seen());

        world.Run(0.3f);
        Assert.Equal(("00:00", true, 0), Seen());
        world.Run(1);
        Assert.Equal((false, 1), (timer.SceneObject.IsActive, finished));

        (string, bool, int) Seen() => (timer.TimerLabel.Text, timer.SceneObject.IsActive, finished);
    });

    [Theory]
    [InlineData(25 * 3_600, "25:00:00")]
    [InlineData(270, "00:04:30")]
    public void AWallCountdownOfADayOrMoreKeepsItsWholeHoursRatherThanWrapping(int seconds, string shown) =>
        Isolated.Run(world =>
        {
            CountdownWorldTimer wall = Thing().Add<CountdownWorldTimer>(wall => wall.Timer = Text());
            wall.Init(TimeSpan.FromSeconds(seconds));
            world.World.Step(TestWorld.FrameLength);
            Assert.Equal(shown, wall.Timer.Text);
        });

    // The wall's countdown reads the clock only every half second; at its end it tells so once, and runs again when
    // it is set anew.
    [Fact]
    public void TheWallCountdownIsReadEveryHalfSecondAndEndsOnceForEachSetting() => Isolated.Run(world =>
    {
        CountdownWorldTimer wall = Thing().Add<CountdownWorldTimer>(wall => wall.Timer = Text());
        int ended = 0;
        wall.OnExpired += () => ended++;
        wall.Init(TimeSpan.FromSeconds(2));
        world.World.Step(TestWorld.FrameLength);
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        world.World.Step(TestWorld.FrameLength);
        Assert.Equal(("00:00:02", 0), (wall.Timer.Text, ended));

        world.Run(0.6f);
        Assert.Equal(("00:00:00", 0), (wall.Timer.Text, ended));
        world.Run(2);
        Assert.Equal(1, ended);

        wall.Init(TimeSpan.FromSeconds(5));
        world.Run(0.5f);
        Assert.Equal(("00:00:04", 1), (wall.Timer.Text, ended));
        world.Run(5);
        Assert.Equal(2, ended);

        // A span that has passed to the tick ends on that reading, with no last reading of nought.
        wall.Init(TimeSpan.FromSeconds(1));
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        world.World.Step(TestWorld.FrameLength);
        Assert.Equal(3, ended);
    });

    private static SceneObject Thing() => new("Countdown");

    private static Label Text() => new SceneObject("Text").Add<Label>();
}
