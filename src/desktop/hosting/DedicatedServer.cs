using System.Runtime.InteropServices;
using Savannah.Server;

namespace Savannah.Desktop;

/// <summary>The server on its own, without a window, until it is told to stop.</summary>
public static class DedicatedServer
{
    /// <summary>The server's part of a data folder: its settings, database and certificate.</summary>
    public static string FolderIn(string dataDirectory) => Path.Combine(dataDirectory, "server");

    /// <param name="urls">Where to listen, in place of what the settings say.</param>
    /// <exception cref="StartupException">The server can't start.</exception>
    public static void Run(string dataDirectory, string? urls, TimeProvider clock)
    {
        var stop = new TaskCompletionSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        GameServer server = Start(dataDirectory, urls, clock);
        Console.WriteLine($"The server is running. To join:\n{server.JoinCommand}");
        if (server.Address.IsLoopback)
            Console.WriteLine("Only this machine can reach it. For friends, add --urls https://0.0.0.0:5000");
        if (server.Warning is { } warning)
            Console.WriteLine(warning);

        stop.Task.Wait();
        server.DisposeAsync().AsTask().Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }

    private static GameServer Start(string dataDirectory, string? urls, TimeProvider clock)
    {
        try
        {
            ServerOptions settings = ServerOptions.Load(dataDirectory);
            return GameServer.StartAsync(settings with
            {
                Urls = urls ?? settings.Urls,
                Clock = clock,
                Documents = ServedDocuments.Create(),
                Log = line => Console.WriteLine($"{DateTime.Now:s} {line}"),
            }).GetAwaiter().GetResult();
        }
        catch (ServerStartException problem)
        {
            throw new StartupException(problem.Message);
        }
    }
}
