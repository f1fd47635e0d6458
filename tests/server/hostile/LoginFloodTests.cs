/*
 * Floods the server from one address with logins, registrations, wrong keys or large records, and
 * checks that the allowances hold while other players go on. WhilePlayingAsync sends the HTTP
 * flood, runs real play in the middle of it and returns each answer's status and error code for
 * the tests to count. The record test goes another way: it registers accounts and writes through
 * their open back-end sockets. Expected numbers come from the default options.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using Microsoft.Data.Sqlite;

namespace Savannah.Server.Tests;

/// <summary>
/// One stranger's address floods the login routes, 16 requests at a time, while real players log in and play.
/// </summary>
public sealed class LoginFloodTests : IDisposable
{
    private const int Flood = 2_000;
    private const int AtOnce = 16;

    private static readonly ServerOptions Defaults = new();

    /// <summary>
    /// Not readonly, since the test of guessed keys replaces it with a server that has other
    /// options. Dispose then ends whichever is current.
    /// </summary>
    private Stand _stand = new();

    public static TheoryData<string, HttpStatusCode, int> Floods => new()
    {
        { Routes.Register, HttpStatusCode.OK, Defaults.AccountsPerDay },
        { Routes.Login, HttpStatusCode.BadRequest, Defaults.LoginsPerMinute },
    };

    public void Dispose() => _stand.Dispose();

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task AnAddressGetsItsAllowanceOfLoginsAndAccountsAndThenOnlyRefusals(
        string route, HttpStatusCode answered, int allowance)
    {
        // Started before the flood, so the time measured is never shorter than the time in which
        // the bucket could earn.
        var watch = Stopwatch.StartNew();
        (HttpStatusCode Status, BackendErrorCode? Code)[] answers =
            await WhilePlayingAsync(Neighbour.Address(1), route, i => Login($"a-fresh-device-{i:D6}"));

        // The login bucket earns more while the flood goes on; the accounts' bucket earns one in half an hour.
        int extra = route == Routes.Login
            ? (int)(watch.Elapsed.TotalMinutes * Defaults.LoginsPerMinute) + 1
            : 0;
        // A request counts as let through when it gets the route's own answer. For a login with an
        // unregistered device that is BadRequest, not OK.
        int through = answers.Count(answer => answer.Status == answered);
        // Were LoginsPerMinute 20 and the flood 30 seconds long, extra would be 10 + 1 = 11. The
        // one added covers the fraction that the cast cuts off. Registrations get no extra.
        Assert.InRange(through, allowance, allowance + extra);
        Assert.All(
            answers.Where(answer => answer.Status != answered),
            answer => Assert.Equal((HttpStatusCode.TooManyRequests, BackendErrorCode.LimitReached), answer));
        Assert.Null(_stand.Stranger("Neighbour", Neighbour.Address(2)).TryAuthenticate(register: true));
        Assert.Empty(_stand.Log);
    }

    [Fact]
    public async Task GuessesAtTheServerKeyAreCutOffAndThenTheAddressWaitsWhateverItSends()
    {
        // The constructor's server has the default login limit, which would cut the guesses off
        // first. With a million logins a minute, the limit on failures is the one that acts.
        _stand.Dispose();
        _stand = new Stand(new ServerOptions { LoginsPerMinute = 1_000_000 });

        (HttpStatusCode Status, BackendErrorCode? Code)[] answers = await WhilePlayingAsync(
            Neighbour.Address(1), Routes.Login, i => Login($"a-device-{i:D6}", $"guess {i}"));

        // The failures earn one more each minute.
        int guesses = answers.Count(answer => answer.Code == BackendErrorCode.WrongServerKey);
        Assert.InRange(guesses, Defaults.FailedLoginsPerHour, Defaults.FailedLoginsPerHour + 1);
        Assert.Equal(Flood - guesses, answers.Count(answer => answer.Status == HttpStatusCode.TooManyRequests));
        // The same call succeeds from another address below, so it is the address that is refused
        // here, not the login.
        Assert.Equal(
            BackendErrorCode.LimitReached,
            _stand.Stranger("Guesser", Neighbour.Address(1)).TryAuthenticate(register: true)!.Code);
        Assert.Null(_stand.Stranger("Neighbour", Neighbour.Address(2)).TryAuthenticate(register: true));
    }

    [Fact]
    public void AccountsMadeToFillTheDiskKeepLittleEach()
    {
        const int Accounts = 60;
        const int RecordsEach = 16;
        string value = new('r', 32 * 1024);
        var outcomes = new List<object>();

        var attackers = new List<Guest>();
        for (int i = 0; i < Accounts; i++)
        {
            // All accounts come from one address, so registrations beyond AccountsPerDay fail and
            // their guests are left out of the list.
            Guest attacker = _stand.Stranger($"Filler {i}", Neighbour.Address(1));
            if (attacker.TryAuthenticate(register: true) is null && attacker.TryOpen(attacker.Session))
                attackers.Add(attacker);
        }

        foreach (Guest attacker in attackers)
        {
            for (int i = 0; i < RecordsEach; i++)
            {
                var write = new WriteRecordRequest(new("game", "fill", $"{i}"), value);
                // Success and failure go to the same list, so its count reaches the number of
                // writes sent however each one ends.
                attacker.Backend.Send(write, outcomes.Add, outcomes.Add);
            }
        }

        RealPlay.GoesOn(_stand);
        _stand.Await(() => outcomes.Count == attackers.Count * RecordsEach);

        Assert.Equal(Defaults.AccountsPerDay, attackers.Count);
        // Whole values only: a limit of 100,000 bytes would keep 3 values of 32,768 bytes, 98,304
        // in all.
        int kept = Defaults.RecordBytesPerAccount / value.Length;
        Assert.Equal(attackers.Count * kept, outcomes.OfType<StoredRecord>().Count());
        Assert.All(outcomes.OfType<BackendError>(), error => Assert.Equal(BackendErrorCode.LimitReached, error.Code));
        Assert.InRange(StoredBytes(), 0, Defaults.AccountsPerDay * Defaults.RecordBytesPerAccount);

        // A record that is rewritten counts once.
        Guest last = attackers[^1];
        // What the kept records leave free is less than one value, so this write fits only if the
        // old value's bytes are given back. Record 0 was the first written, hence version 2.
        Assert.Equal(2, last.Ask(new WriteRecordRequest(new("game", "fill", "0"), value)).Version);
    }

    private static DeviceLogin Login(string device, string key = DeviceLogin.DefaultServerKey) =>
        new() { ServerKey = key, DeviceId = device };

    /// <summary>Sends the flood, and has the real players play while it goes on.</summary>
    private async Task<(HttpStatusCode, BackendErrorCode?)[]> WhilePlayingAsync(
        IPAddress from, string route, Func<int, DeviceLogin> login)
    {
        using var http = new HttpClient(Neighbour.Handler(from)) { BaseAddress = _stand.Server.Address };
        var answers = new (HttpStatusCode, BackendErrorCode?)[Flood];
        int sent = 0;
        var atOnce = new ParallelOptions { MaxDegreeOfParallelism = AtOnce };
        Task flood = Parallel.ForAsync(0, Flood, atOnce, async (i, _) =>
        {
            // Counted before the request is posted, so the number tells how many have begun, not
            // how many were answered.
            Interlocked.Increment(ref sent);
            using HttpResponseMessage answer = await http.PostAsJsonAsync(route, login(i));
            // Each request writes the slot of its own index, so the parallel bodies need no lock.
            // The code stays null on success.
            answers[i] = (answer.StatusCode, answer.IsSuccessStatusCode
                ? null
                : (await answer.Content.ReadFromJsonAsync<BackendError>())!.Code);
        });

        // Real play starts once 64 requests have begun. The second condition ends the wait if the
        // flood stops early, and awaiting it below then brings out its exception.
        _stand.Await(() => Volatile.Read(ref sent) >= AtOnce * 4 || flood.IsCompleted);
        RealPlay.GoesOn(_stand);
        await flood;
        return answers;
    }

    private long StoredBytes()
    {
        // A pooled connection would keep the database file open after it is disposed.
        using var file = new SqliteConnection($"Data Source={Path.Combine(_stand.Folder, "backend.db")};Pooling=False");
        file.Open();
        using SqliteCommand sum = file.CreateCommand();
        // SUM over no rows is NULL, which the cast to long could not take; COALESCE makes it 0.
        sum.CommandText = "SELECT COALESCE(SUM(LENGTH(value)), 0) FROM records";
        return (long)sum.ExecuteScalar()!;
    }
}
