using System.Diagnostics;

namespace Savannah.Benchmarks;

/// <summary>
/// 550 clients in 50 rooms, each streaming ten times a second on loopback: first through a bare group relay, then
/// through our server. Each server has a process of its own, so that its memory can be told from the clients'.
/// </summary>
public sealed class RoomRelay : Benchmark
{
    /// <summary>Makes this same program the server that the variable names.</summary>
    public const string RoleVariable = "SAVANNAH_RELAY";

    private const int Rooms = 50;

    public override string[] Figures => ["relay_lost", "relay_p99_ratio", "server_memory_mb"];

    public override void Run()
    {
        if (Environment.GetEnvironmentVariable(RoleVariable) is { } role)
        {
            RelayServers.ServeAsync(bool.Parse(role)).Wait();
            return;
        }

        (_, double bareP99, _) = Measure(isBare: true);
        (long lost, double p99, long memory) = Measure(isBare: false);
        Report("relay_lost", lost, "messages");
        Report("relay_p99_ms", p99, "ms");
        Report("relay_p99_ratio", p99 / bareP99, "times");
        Report("server_memory_mb", memory / 1e6, "MB");
    }

    private (long Lost, double P99, long PeakMemory) Measure(bool isBare)
    {
        ProcessStartInfo start = ThisProgram.Again(Figures[0]);
        start.Environment[RoleVariable] = isBare.ToString();
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        using var server = Process.Start(start)!;
        try
        {
            var crowd = new RelayCrowd(new Uri(server.StandardOutput.ReadLine()!), isBare, Rooms);
            crowd.WarmUpAsync().WaitAsync(TimeSpan.FromMinutes(2)).Wait();
            (long lost, double[] delays) = crowd.MeasureAsync().WaitAsync(TimeSpan.FromMinutes(2)).Result;
            server.Refresh();
            return (lost, Percentile(delays, 0.99), server.PeakWorkingSet64);
        }
        finally
        {
            server.Kill();
        }
    }
}
