namespace Savannah.Game.Tests;

/// <summary>Whether the daily event has started, as the server's clock of the last fetch tells it.</summary>
public sealed class EventScheduleTests
{
    [Fact]
    public void TheEventHasStartedOnlyOnceTheServerTimeLiesAfterItsStart() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        DailyEventsController schedule = DailyEventsController.I!;
        online.Await(() => schedule.StarTime != default);

        DateTimeOffset start = world.Clock.Now.Date.AddHours(17);
        (double, bool)[] cases = [(-1, false), (0, false), (1, true)];
        foreach ((double milliseconds, bool started) in cases)
        {
            world.Clock.Now = start.AddMilliseconds(milliseconds);
            bool answered = false;
            schedule.UpdateServerData(() => answered = true);

            // Frames that leave the clock where it is, so that the server reads this very instant.
            long deadline = Environment.TickCount64 + 30_000;
            while (!answered && Environment.TickCount64 < deadline)
            {
                Thread.Sleep(1);
                world.World.Step(TestWorld.FrameLength);
            }

            Assert.Equal((true, started), (answered, schedule.IsEventStarted));
        }

        // Without a server, the refresh fails once and the window of the last fetch stays.
        (DateTime, DateTime, DateTime) known = (schedule.ServerTime, schedule.StarTime, schedule.EndTime);
        online.Dispose();
        int failed = 0;
        schedule.UpdateServerData(() => Assert.Fail("No server answered"), () => failed++);
        world.Await(() => failed > 0);
        world.Run(1);
        Assert.Equal((1, known), (failed, (schedule.ServerTime, schedule.StarTime, schedule.EndTime)));
        Assert.True(known.Item3 > known.Item2);
    });
}
