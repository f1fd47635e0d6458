using System.Text.RegularExpressions;

namespace Savannah.Journeys;

/// <summary>
/// An end-to-end run of the real game. Its script is a list of acts; an act is one start of the game, in a process of
/// its own, and so is a static method or a lambda that captures nothing.
/// </summary>
public abstract partial class Journey
{
    private readonly List<SharedServer> _servers = [];
    private string _folder = "";
    private Viewing _viewing = null!;
    private int _installations;

    /// <summary>"first-run" for <c>FirstRunJourney</c>.</summary>
    public string Name => WordStart().Replace(GetType().Name.Replace(nameof(Journey), ""), "-$0").ToLowerInvariant();

    /// <summary>The notes that the journey's players leave, for a script that reads them itself.</summary>
    protected Noticeboard Notes => new(_folder);

    /// <summary>Games that meet each other keep to the real clock. The others run as fast as they can.</summary>
    public virtual bool IsRealTime => false;

    internal void Run(Viewing viewing)
    {
        _viewing = viewing;
        _folder = Directory.CreateTempSubdirectory("savannah-journey-").FullName;
        try
        {
            Script();
        }
        finally
        {
            _servers.ForEach(server => server.Dispose());
            Directory.Delete(_folder, recursive: true);
        }
    }

    protected abstract void Script();

    /// <summary>A game that has never been started.</summary>
    /// <param name="prepare">Writes a saved game for it to begin from. This is the one place to call game code.</param>
    protected Installation Install(Action? prepare = null)
    {
        int number = ++_installations;
        var game = new Installation(Path.Combine(_folder, $"game-{number}"), _viewing.Seed * 100 + number);
        if (prepare is not null)
            Finish(Begin(game, prepare));
        return game;
    }

    /// <summary>
    /// A server for several games: <c>Install() with { Server = server.Url }</c>. It ends with the journey.
    /// </summary>
    /// <param name="settings">The text of its settings file.</param>
    protected SharedServer StartServer(string settings = "{}")
    {
        _servers.Add(new SharedServer(Path.Combine(_folder, $"server-{_servers.Count}"), settings));
        return _servers[^1];
    }

    /// <summary>Starts the game, plays an act, and quits.</summary>
    protected void Play(Installation game, Action<Player> act) => Finish(Begin(game, act));

    /// <summary>Plays several games at once. Their players agree on things with <see cref="Player.Tell"/>.</summary>
    protected void PlayTogether(params (Installation Game, Action<Player> Act)[] parts) =>
        Finish([.. parts.Select(part => Begin(part.Game, part.Act))]);

    /// <summary>Starts an act and returns at once, for a script that has something to do meanwhile.</summary>
    protected GameProcess Begin(Installation game, Delegate act) =>
        new(new ActOrder(ActOrder.TokenOf(act), game, new Noticeboard(_folder), _viewing, IsRealTime));

    /// <summary>Waits for a player's note. False if one of the acts ends first.</summary>
    protected bool AwaitNote(string subject, params GameProcess[] games)
    {
        while (new Noticeboard(_folder).Read(subject) is null)
        {
            if (Task.WaitAny([.. games.Select(game => game.Outcome)], TimeSpan.FromMilliseconds(50)) >= 0)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Kills the server once the players note that they are together, starts it again once they note its loss, and
    /// waits for their acts to end.
    /// </summary>
    protected void CrashWhileTogether(SharedServer server, params GameProcess[] games)
    {
        if (AwaitNote("together", games))
        {
            server.Kill();
            AwaitNote("lost", games);
            server.Start();
        }

        Finish(games);
    }

    /// <summary>
    /// Does the script's own part beside a game, then waits for the game's act to end. When the script's part fails,
    /// the game is ended at once and that failure is the one told, not the game's wait for what never came.
    /// </summary>
    protected static void Alongside(GameProcess game, Action part)
    {
        try
        {
            part();
        }
        catch
        {
            game.Dispose();
            throw;
        }

        Finish(game);
    }

    /// <summary>Waits for acts to end. The first to fail ends the others.</summary>
    protected static void Finish(params GameProcess[] games)
    {
        try
        {
            List<Task> running = [.. games.Select(game => game.Outcome)];
            while (running.Count > 0)
            {
                Task ended = Task.WhenAny(running).Result;
                ended.GetAwaiter().GetResult();
                running.Remove(ended);
            }
        }
        finally
        {
            foreach (GameProcess game in games)
                game.Dispose();
        }
    }

    [GeneratedRegex("(?<!^)[A-Z]")]
    private static partial Regex WordStart();
}
