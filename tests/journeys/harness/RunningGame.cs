/*
 * Holds one act's world, clock, log and server, with an optional window. The constructor builds
 * the world from the order, Start applies a server and starts the content, and Step moves clock
 * and world on by one frame. Quit closes the world and stores the time for the next act, so an act
 * that fails earlier leaves the stored time alone.
 */
namespace Savannah.Journeys;

/// <summary>The world of one act, with the window that shows it when somebody is looking.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly FramePacer _pacer = new();
    private readonly GameWindow? _window;
    private bool _hasQuit;

    public RunningGame(ActOrder order)
    {
        Order = order;
        Clock = new ManualClock { Now = order.Game.Time };
        WindowSize size = order.Game.Size ?? order.Viewing.Size;
        // Screenshots need a window to draw in too, even when nobody watches; Step and Screenshot
        // rely on this when they use it unchecked.
        if (order.Viewing.InWindow || order.Viewing.ShotsDirectory is not null)
            _window = GameWindow.Open("Savannah playtest", size.Width, size.Height);

        World = new World(new Host
        {
            DataDirectory = order.Game.DataDirectory,
            Clock = Clock,
            Random = new Random(order.Game.Seed),
            RunInBackground = order.IsRealTime ? Task.Run : TestWorld.RunAtOnce,
            Language = order.Game.Language,
            OpenInBrowser = OpenPage,
            ScreenSize = _window?.PixelSize ?? new Vector2(size.Width, size.Height),
        });
    }

    public ActOrder Order { get; }

    public World World { get; }

    public ManualClock Clock { get; }

    /// <summary>The server that the game plays against; null while a save is being prepared.</summary>
    public ServerChoice? Server { get; private set; }

    /// <summary>
    /// Set up before the constructor's body runs, so it also hears errors logged while the world is
    /// built.
    /// </summary>
    public LogWatch Log { get; } = new();

    public List<Uri> OpenedPages { get; } = [];

    public void Start()
    {
        Installation game = Order.Game;
        Server = game.Server is { } url ? ServerChoice.Remote(url) : ServerChoice.Private(game.DataDirectory, Clock);
        Server.ApplyTo(World.Host);
        GameContent.Start(Order.Game.Scene);
    }

    /// <param name="unhurried">Keeps to the real clock, to give another thread or process its time.</param>
    public void Step(bool unhurried)
    {
        // Only a real-time game advances by the time the pacer measured. Otherwise the pacer
        // merely delays, and each frame still counts as the fixed length.
        float elapsed = TestWorld.FrameLength;
        if (Order.IsRealTime)
            elapsed = _pacer.WaitForFrame(World.Host.TargetFrameRate);
        else if (unhurried || Order.Viewing.InWindow)
            _pacer.WaitForFrame(World.Host.TargetFrameRate);

        Clock.Advance(TimeSpan.FromSeconds(elapsed));
        World.Step(elapsed);
        Log.Check();

        if (Order.Viewing.InWindow)
        {
            _window!.Draw(World);
            _window.Present();
        }
    }

    public void Screenshot(string name)
    {
        // After Quit the world is disposed and can't be drawn, which matters when Quit's last
        // check fails and a failure picture is requested.
        if (Order.Viewing.ShotsDirectory is not { } directory || _hasQuit)
            return;

        _window!.Draw(World);
        _window.SaveScreenshot(Path.Combine(directory, $"{name}.png"));
        _window.Present();
    }

    public void Quit()
    {
        if (Localization.MissingTerms.Count > 0)
            throw new JourneyFailure($"Terms are missing: {string.Join(", ", Localization.MissingTerms)}");

        _hasQuit = true;
        World.Dispose();
        Order.Game.Time = Clock.Now;
        // Catches errors logged while the world was being disposed, after the last step's check.
        Log.Check();
    }

    public void Dispose()
    {
        Server?.Dispose();
        _window?.Dispose();
    }

    private bool OpenPage(Uri address)
    {
        OpenedPages.Add(address);
        return true;
    }
}
