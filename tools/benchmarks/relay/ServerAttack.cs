using System.Diagnostics;

namespace Savannah.Benchmarks;

/// <summary>
/// Ten full rooms of our server, streaming ten times a second: first alone, then while <see cref="Attackers"/> hold
/// silent sockets and silent connections open and flood with pings. The server, the rooms and the attack each have a
/// process of their own.
/// </summary>
public sealed class ServerAttack : Benchmark
{
    /// <summary>Makes this same program the attacker of the server at the address that the variable holds.</summary>
    private const string AttackVariable = "SAVANNAH_ATTACK";

    private const int Rooms = 10;

    public override string[] Figures => ["server_attack_p99_ratio"];

    public override void Run()
    {
        if (Environment.GetEnvironmentVariable(AttackVariable) is { } target)
        {
            Attackers.RunAsync(new Uri(target)).Wait();
            return;
        }

        using Process server = Start(RoomRelay.RoleVariable, false.ToString());
        try
        {
            var address = new Uri(server.StandardOutput.ReadLine()!);
            using Process attack = Start(AttackVariable, address.AbsoluteUri);
            try
            {
                // On a machine of its own the attack would take no time from the server's cores; here it gets only
                // what the server and the rooms leave.
                attack.PriorityClass = ProcessPriorityClass.Idle;
                if (attack.StandardOutput.ReadLine() != "ready")
                    throw new InvalidOperationException("The attack never got ready.");

                var crowd = new RelayCrowd(address, isBare: false, Rooms);
                crowd.WarmUpAsync().WaitAsync(TimeSpan.FromMinutes(2)).Wait();
                double alone = Percentile(crowd.MeasureAsync().WaitAsync(TimeSpan.FromMinutes(2)).Result.Delays, 0.99);
                attack.StandardInput.WriteLine();
                if (attack.StandardOutput.ReadLine() != "attacking")
                    throw new InvalidOperationException("The attack never began.");
                double attacked =
                    Percentile(crowd.MeasureAsync().WaitAsync(TimeSpan.FromMinutes(2)).Result.Delays, 0.99);
                attack.StandardInput.WriteLine();
                string[] done = attack.StandardOutput.ReadLine()!.Split(' ');
                Report("server_attack_silent_sockets", double.Parse(done[0]), "sockets");
                Report("server_attack_floods", double.Parse(done[1]), "sockets");
                Report("server_attack_pings", double.Parse(done[2]), "pings");
                Report("server_attack_silent_connections", double.Parse(done[3]), "connections");
                Report("server_attack_dials", double.Parse(done[4]), "connections");
                Report("server_alone_p99_ms", alone, "ms");
                Report("server_attack_p99_ms", attacked, "ms");
                Report("server_attack_p99_ratio", attacked / alone, "times");
            }
            finally
            {
                attack.Kill();
            }
        }
        finally
        {
            server.Kill();
        }
    }

    private Process Start(string variable, string value)
    {
        ProcessStartInfo start = ThisProgram.Again(variable == AttackVariable ? Figures[0] : "relay_lost");
        start.Environment[variable] = value;
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        return Process.Start(start)!;
    }
}
