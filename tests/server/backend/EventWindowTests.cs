/*
 * Checks which event window the server reports for a given hour, by setting the stand's clock and
 * asking for the daily event time. Hours count from one midnight, so an expected start may be
 * negative or above 23.
 */
using System.Text.Json;

namespace Savannah.Server.Tests;

public sealed class EventWindowTests
{
    /// <summary>
    /// The window's hours, the present, and the expected start, the last two in hours from one midnight.
    /// </summary>
    [Theory]
    [InlineData(17, 20, 12, 17)]
    [InlineData(17, 20, 19, 17)]
    [InlineData(17, 20, 20, 41)]
    [InlineData(23, 2, 1, -1)]
    public void TheAnswerIsTheOpenWindowOrTheNext(int start, int end, int now, int expectedStart)
    {
        using var stand =
            new Stand(new ServerOptions { EventStart = new TimeOnly(start, 0), EventEnd = new TimeOnly(end, 0) });
        var midnight = new DateTimeOffset(2026, 3, 4, 0, 0, 0, TimeSpan.Zero);
        stand.Clock.Now = midnight.AddHours(now);

        JsonElement window =
            JsonElement.Parse(stand.Online("Ann").Ask(new FunctionRequest(ServerFunctions.DailyEventTime, "")));
        // With 17 to 20 at hour 20 the window has just closed, so the next opens at 17 + 24 = 41.
        // With 23 to 2 at hour 1 it opened the evening before, at -1, and ends at -1 + 3 = 2.
        Assert.Equal(midnight.AddHours(expectedStart).ToUnixTimeSeconds(), window.GetProperty("startDate").GetDouble());
        Assert.Equal(
            midnight.AddHours(expectedStart + 3).ToUnixTimeSeconds(), window.GetProperty("endDate").GetDouble());
    }
}
