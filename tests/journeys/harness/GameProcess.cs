using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Savannah.Journeys;

/// <summary>A game that is playing one act in a process of its own.</summary>
public sealed class GameProcess : IDisposable
{
    internal const string Command = "--act";

    /// <summary>What an act prints just before it kills its own process on purpose.</summary>
    internal const string LastWords = "(killed)";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(30);

    private readonly Process _process;
    private volatile bool _killed;

    internal GameProcess(ActOrder order)
    {
        ProcessStartInfo start = ThisProgram.Again(Command, JsonSerializer.Serialize(order));
        start.RedirectStandardError = true;
        _process = Process.Start(start)!;
        Outcome = WatchAsync();
    }

    /// <summary>Ends with the act, and fails if that has failed.</summary>
    internal Task Outcome { get; }

    /// <summary>Pulls the plug, wherever the game is.</summary>
    public void Kill()
    {
        _killed = true;
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    /// <summary>The new process's side.</summary>
    internal static int Perform(string orderText)
    {
        ActOrder order = JsonSerializer.Deserialize<ActOrder>(orderText)!;
        MethodBase act = order.FindAct();
        object? owner = act.IsStatic ? null : Activator.CreateInstance(act.DeclaringType!);
        bool isPreparation = act.GetParameters() is [];
        using var game = new RunningGame(order);
        try
        {
            if (isPreparation)
                GameContent.Install();
            else
                game.Start();

            act.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, isPreparation ? [] : [new Player(game)], null);
            game.Quit();
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{failure}\nThe end of the log:\n{game.Log.Tail}");
            game.Screenshot("failure");
            return 1;
        }
    }

    private async Task WatchAsync()
    {
        string report = await _process.StandardError.ReadToEndAsync().WaitAsync(Patience);
        await _process.WaitForExitAsync();
        if (_process.ExitCode != 0 && !_killed && !report.EndsWith(LastWords, StringComparison.Ordinal))
            throw new JourneyFailure($"The game ended with code {_process.ExitCode}.\n{report}");
    }
}
