using System.Text.Json;

namespace Savannah.Server.Tests;

public sealed class ClanScoreTests : IDisposable
{
    // The test clock stands on Wednesday the 4th of March 2026, in week 10.
    private const string Today = "tw_a_2026_10_3";
    private const string Yesterday = "tw_a_2026_10_2";
    private const int HonestDamage = 1_000;

    private readonly Stand _stand = new();

    public void Dispose() => _stand.Dispose();

    [Fact]
    public void NoPostOrPlayerCountsMoreForADayThanADayOfPlayDeals()
    {
        // Both have played since yesterday's midnight, and it is a second before today's.
        _stand.Clock.Now = new DateTimeOffset(2026, 3, 3, 0, 0, 0, TimeSpan.Zero);
        (Guest cheat, Guest honest) =
            (_stand.Online("Cheat").ConnectToRooms(), _stand.Online("Honest").ConnectToRooms());
        _stand.Clock.Now += TimeSpan.FromDays(2) - TimeSpan.FromSeconds(1);
        int today = ClanWarBound.ForTime(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1));

        // Five posts of the largest score there is, then eight of a quarter of the day's bound each.
        BackendErrorCode?[] largest = [.. Enumerable.Range(0, 5).Select(_ => Post(cheat, Today, int.MaxValue))];
        BackendErrorCode?[] quarters =
            [.. Enumerable.Range(0, 8).Select(_ => Post(cheat, Today, ClanWarBound.PerDay / 4))];
        RealPlay.GoesOn(_stand);
        Assert.Null(Post(honest, Today, HonestDamage));
        Assert.Null(Post(cheat, Yesterday, ClanWarBound.PerDay));

        Assert.All(largest, code => Assert.Equal(BackendErrorCode.BadInput, code));
        Assert.Equal([null, null, null, null], quarters[..4]);
        Assert.All(quarters[5..], code => Assert.Equal(BackendErrorCode.LimitReached, code));
        Assert.Equal([(2, 0), (2, ClanWarBound.PerDay), (3, 0), (3, today + HonestDamage)], Week(honest));
        Assert.InRange(ClanWarBound.PerDay, 100_000_000, int.MaxValue / 4);
    }

    // A game posts for the day of the server's time when it last asked: today, or a day or two before after midnight.
    [Theory]
    [InlineData("2026-03-04", "tw_a_2026_10_3", true)]
    [InlineData("2026-03-04", "tw_a_2026_10_1", true)]
    [InlineData("2026-03-04", "tw_a_2026_10_4", false)]
    [InlineData("2026-03-04", "tw_a_2026_10_0", false)]
    [InlineData("2026-03-04", "tw_a_2026_20_3", false)]
    [InlineData("2027-01-02", "tw_a_2026_53_4", true)]
    [InlineData("2025-12-28", "tw_a_2025_53_0", true)]
    [InlineData("2025-12-28", "tw_a_2026_1_0", false)]
    public void OnlyTheDaysBeingFoughtTakeDamage(string today, string day, bool counts)
    {
        // The player has played since two days before.
        DateTimeOffset now =
            DateTimeOffset.Parse(today + "T23:00:00Z", System.Globalization.CultureInfo.InvariantCulture);
        _stand.Clock.Now = now.AddDays(-2);
        Guest player = _stand.Online("Player").ConnectToRooms();
        _stand.Clock.Now = now;
        Assert.Equal(counts ? null : BackendErrorCode.BadInput, Post(player, day, HonestDamage));
    }

    [Fact]
    public void WhatAPlayerCountsGrowsWithHisTimeInTheRoomsSoThatFreshAccountsDecideNothing()
    {
        // Five accounts of one address, made a moment ago, post the day's bound: nothing counts.
        Guest ann = _stand.Hosting("Ann");
        Guest[] fresh = [.. Enumerable.Range(0, 5).Select(number =>
            _stand.Stranger($"Fresh {number}", from: Neighbour.Address(1)).LogIn().ConnectToRooms())];
        Assert.All(fresh, player => Assert.True(player.Enter(rooms => rooms.Join(ann.Room.Name))));
        Assert.All(
            fresh, player => Assert.Equal(BackendErrorCode.LimitReached, Post(player, Today, ClanWarBound.PerDay)));

        // An hour later each has earned an hour's worth; one then leaves, and an hour later has earned no more.
        _stand.Clock.Now += TimeSpan.FromHours(1);
        Assert.All(fresh, player => Assert.Null(Post(player, Today, ClanWarBound.PerDay)));
        fresh[0].Rooms.Dispose();
        _stand.Await(() => ann.Heard.Contains("left Fresh 0"));
        _stand.Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal(BackendErrorCode.LimitReached, Post(fresh[0], Today, ClanWarBound.PerDay));
        Assert.All(fresh[1..], player => Assert.Null(Post(player, Today, ClanWarBound.PerDay)));
        RealPlay.GoesOn(_stand);

        int hour = ClanWarBound.ForTime(TimeSpan.FromHours(1));
        Assert.Equal([(3, 0), (3, hour + 4 * ClanWarBound.ForTime(TimeSpan.FromHours(2)))], Week(ann));
    }

    private static BackendErrorCode? Post(Guest player, string day, int score) => player.Attempt(
        new FunctionRequest(
            ServerFunctions.SendClanProgress, $$"""{"event_name":"{{day}}","clan_id":1,"score":{{score}}}"""));

    /// <summary>The days and scores of the week.</summary>
    private static (int Day, int Score)[] Week(Guest player)
    {
        string answer = player.Ask(new FunctionRequest(ServerFunctions.ClanWeek, """{"appId":"a","week":10}"""));
        return [.. JsonDocument.Parse(answer).RootElement.GetProperty("winners").EnumerateArray()
            .Select(day => (day.GetProperty("day").GetInt32(), day.GetProperty("score").GetInt32()))];
    }
}
