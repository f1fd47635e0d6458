using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Savannah.Journeys;

/// <summary>
/// The person in front of the game. A player may look at anything, but acts only through the mouse and the keys.
/// </summary>
public sealed partial class Player
{
    /// <summary>The usual wait for something to happen, in seconds.</summary>
    public const float Patience = 20;

    /// <summary>Fast frames outrun servers and disks, so a wait that has run out gets this long in real time.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);

    private readonly RunningGame _game;

    private Action? _watchers;

    internal Player(RunningGame game) => _game = game;

    /// <summary>The pages that the game has opened in the browser.</summary>
    public IReadOnlyList<Uri> OpenedPages => _game.OpenedPages;

    /// <summary>What the game's own server hands out, for a journey that takes a document down or spoils it.</summary>
    public Server.WebDocuments Served => _game.Server!.Own!.Documents;

    /// <summary>For dice of the player's own. It differs from game to game, and with <c>--seed</c>.</summary>
    public int Seed => _game.Order.Game.Seed;

    public bool GameIsQuitting => _game.World.QuitRequested;

    public void Expect(
        [DoesNotReturnIf(false)] bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new JourneyFailure($"Expected: {what}");
    }

    public void ExpectEqual<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        Expect(Equals(expected, actual), $"{what} to be {expected}, but it is {actual}");

    /// <summary>From now on, errors in the log that contain this text are part of the story.</summary>
    public void AllowError(string fragment) => _game.Log.Allow(fragment);

    public void WaitFrames(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Frame(unhurried: false);
    }

    /// <summary>
    /// Looks at the game after every frame from now on, whatever the journey does meanwhile, until disposed: for what
    /// may come and go while the player is busy with something else.
    /// </summary>
    public IDisposable Watch(Action look)
    {
        _watchers += look;
        return new Unwatch(() => _watchers -= look);
    }

    public void Wait(float seconds)
    {
        for (float end = Time.RealNow + seconds; Time.RealNow < end;)
            WaitFrames();
    }

    public void WaitUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        float end = Time.RealNow + seconds;
        Stopwatch? overtime = null;
        while (!condition())
        {
            if (Time.RealNow > end && (overtime ??= Stopwatch.StartNew()).Elapsed > Grace)
                throw new JourneyFailure($"Waited in vain for: {what}");

            Frame(unhurried: overtime is not null);
        }
    }

    /// <summary>Waits a while for something that may not happen, and tells whether it did.</summary>
    public bool WaitsFor(Func<bool> condition, float seconds)
    {
        for (float end = Time.RealNow + seconds; !condition(); WaitFrames())
        {
            if (Time.RealNow > end)
                return false;
        }

        return true;
    }

    /// <summary>Waits until a scene is the active one and the loading screen has gone.</summary>
    public void WaitForScene(string name) =>
        WaitUntil(
            () => Scenes.Active.Name == name && Scenes.Get(CoreConfig.LoadingScene) is null, 60, $"the scene {name}");

    /// <summary>Sets the wall clock forward, as if that time had passed between two frames.</summary>
    public void MoveClock(TimeSpan span) => _game.Clock.Advance(span);

    /// <summary>Does the same for the journey's shared server.</summary>
    public void MoveServerClock(TimeSpan span) => new ServerClock(_game.Order.Notes).Move(span);

    public void Screenshot(string name) => _game.Screenshot(name);

    /// <summary>Leaves a note for the other players, or for a later act.</summary>
    public void Tell(string subject, string text = "") => _game.Order.Notes.Pin(subject, text);

    /// <summary>Waits for a note, while the game runs on.</summary>
    public string Hear(string subject, float seconds = 120)
    {
        WaitUntil(() => _game.Order.Notes.Read(subject) is not null, seconds, $"a note on '{subject}'");
        return _game.Order.Notes.Read(subject)!;
    }

    /// <summary>Ends the process on the spot: nothing more is saved, and nobody is told.</summary>
    public void KillTheGame()
    {
        _game.Order.Game.Time = _game.Clock.Now;
        Console.Error.Write(GameProcess.LastWords);
        Process.GetCurrentProcess().Kill();
    }

    private void Frame(bool unhurried)
    {
        _game.Step(unhurried);
        _watchers?.Invoke();
        CloseInterruptions();
    }

    private void Post(InputEvent input) => _game.World.Input.Post(input);

    /// <summary>Posts an event and lets the game take it in.</summary>
    private void Do(InputEvent input)
    {
        Post(input);
        do
            WaitFrames();
        while (!_game.World.Input.IsEmpty);
    }

    private sealed class Unwatch(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
