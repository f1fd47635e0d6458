using System.Diagnostics;

namespace Savannah.Journeys;

/// <summary>A real server in a process of its own, on which the games of one journey meet.</summary>
public sealed class SharedServer : IDisposable
{
    internal const string Command = "--serve";

    private readonly string _folder;
    private Process? _process;

    internal SharedServer(string folder, string settings)
    {
        _folder = Directory.CreateDirectory(folder).FullName;
        File.WriteAllText(Path.Combine(_folder, "settings.json"), settings);
        Start();
    }

    /// <summary>What to give an <see cref="Installation"/> as its server. It stays the same over a restart.</summary>
    public string Url { get; private set; } = Server.ServerOptions.PrivateUrl;

    /// <summary>Starts the server again after a <see cref="Kill"/>, on the data that it left.</summary>
    public void Start()
    {
        ProcessStartInfo start = ThisProgram.Again(Command, _folder, Url);
        start.RedirectStandardOutput = true;
        _process = Process.Start(start)!;

        _process.StandardOutput.ReadLine();
        Url = _process.StandardOutput.ReadLine()?.Split(' ')[^1]
            ?? throw new JourneyFailure("The server didn't start.");
        _ = _process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>Sets the server's clock forward to a time of day, in UTC.</summary>
    public void SetTimeOfDay(TimeOnly time)
    {
        ServerClock clock = ClockIn(_folder);
        clock.Move(time - TimeOnly.FromDateTime(clock.GetUtcNow().UtcDateTime));
    }

    /// <summary>A server's folder lies in its journey's, where the notes are.</summary>
    internal static ServerClock ClockIn(string folder) => new(new Noticeboard(Path.GetDirectoryName(folder)!));

    /// <summary>Pulls the plug.</summary>
    public void Kill()
    {
        _process?.Kill();
        _process?.WaitForExit();
        _process?.Dispose();
        _process = null;
    }

    public void Dispose() => Kill();
}
