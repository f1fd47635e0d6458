using System.Text.Json;

namespace Savannah.Server.Tests;

public sealed class ClanScoreTests : IDisposable
{
    private const string Today = "tw_a_2026_5_3";
    private const string Tomorrow = "tw_a_2026_5_4";
    private const int HonestDamage = 1_000;

    private readonly Stand _stand = new();

    public void Dispose() => _stand.Dispose();

    [Fact]
    public void NoPostOrPlayerCountsMoreForADayThanADayOfPlayDeals()
    {
        (Guest cheat, Guest honest) = (_stand.Online("Cheat"), _stand.Online("Honest"));

        // Five posts of the largest score there is, then eight of a quarter of the day's bound each.
        BackendErrorCode?[] largest = [.. Enumerable.Range(0, 5).Select(_ => Post(cheat, Today, int.MaxValue))];
        BackendErrorCode?[] quarters =
            [.. Enumerable.Range(0, 8).Select(_ => Post(cheat, Today, ClanWarBound.PerDay / 4))];
        RealPlay.GoesOn(_stand);
        Assert.Null(Post(honest, Today, HonestDamage));
        Assert.Null(Post(cheat, Tomorrow, ClanWarBound.PerDay));

        Assert.All(largest, code => Assert.Equal(BackendErrorCode.BadInput, code));
        Assert.Equal([null, null, null, null], quarters[..4]);
        Assert.All(quarters[5..], code => Assert.Equal(BackendErrorCode.LimitReached, code));
        Assert.Equal([(3, 0), (3, ClanWarBound.PerDay + HonestDamage), (4, 0), (4, ClanWarBound.PerDay)], Week(honest));
        Assert.InRange(ClanWarBound.PerDay, 100_000_000, int.MaxValue / 4);
    }

    private static BackendErrorCode? Post(Guest player, string day, int score) => player.Attempt(
        new FunctionRequest(
            ServerFunctions.SendClanProgress, $$"""{"event_name":"{{day}}","clan_id":1,"score":{{score}}}"""));

    /// <summary>The days and scores of the week.</summary>
    private static (int Day, int Score)[] Week(Guest player)
    {
        string answer = player.Ask(new FunctionRequest(ServerFunctions.ClanWeek, """{"appId":"a","week":5}"""));
        return [.. JsonDocument.Parse(answer).RootElement.GetProperty("winners").EnumerateArray()
            .Select(day => (day.GetProperty("day").GetInt32(), day.GetProperty("score").GetInt32()))];
    }
}
