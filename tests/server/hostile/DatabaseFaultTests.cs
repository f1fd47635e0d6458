/*
 * Breaks the database under a running server and checks that 300 failed writes are each answered
 * with ServerFault, yet logged in a few summed-up lines.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Savannah.Server.Tests;

public sealed class DatabaseFaultTests
{
    private const int Interval = 1;
    private const int Writes = 300;

    [Fact]
    public void ADatabaseThatFailsEveryRequestWritesAFewLinesAnInterval()
    {
        // Before, each failed request wrote a line of its own, so that a full disk under load filled the output too.
        long start = Stopwatch.GetTimestamp();
        using var stand = new Stand(new ServerOptions { SummaryInterval = Interval });
        Guest ann = stand.Online("Ann");
        // Ann logs in before the damage, so her connection stands and what fails is the writing of
        // records.
        using (var damage = new SqliteConnection($"Data Source={Path.Combine(stand.Folder, "backend.db")}"))
        {
            damage.Open();
            using SqliteCommand drop = damage.CreateCommand();
            drop.CommandText = "DROP TABLE records";
            drop.ExecuteNonQuery();
        }

        var key = new RecordKey("game", "stats", "playerstats");
        for (int i = 0; i < Writes; i++)
            Assert.Equal(BackendErrorCode.ServerFault, ann.Attempt(new WriteRecordRequest(key, "saved")));

        // Cases are summed up at intervals, so the count may reach 300 only after the last answer.
        stand.Await(() => Failed(stand).Cases == Writes);
        // The upper bound depends on the time since start, which is taken before the Stand is made
        // so that it covers all its lines.
        Assert.InRange(Failed(stand).Lines, 2, Tally.MostLines(start, Interval));
        RealPlay.GoesOn(stand);
    }

    private static (int Lines, int Cases) Failed(Stand stand) =>
        Tally.Of(stand.Log, "The database failed", "database failures", "SQLite Error 1: 'no such table: records'.");
}
