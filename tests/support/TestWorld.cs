using System.Runtime.CompilerServices;

namespace Savannah.Testing;

/// <summary>
/// A headless engine with its own data folder, clock and dice. An error that the test doesn't take fails it.
/// </summary>
public class TestWorld : IDisposable
{
    public const float FrameLength = 1f / 60;

    private const int AwaitLimitMilliseconds = 120_000;

    private readonly List<string> _errors = [];
    private readonly bool _ownsData;

    public TestWorld() : this(Directory.CreateTempSubdirectory("savannah-test-").FullName, new ManualClock()) =>
        _ownsData = true;

    /// <summary>A world on a data folder that outlives it, for a test of several starts.</summary>
    public TestWorld(string dataDirectory, ManualClock clock)
    {
        Clock = clock;
        EngineLog.Written += Record;
        World = new World(new Host
        {
            DataDirectory = dataDirectory,
            Clock = Clock,
            Random = Dice,
            RunInBackground = RunAtOnce,
            Language = "en",
            OpenInBrowser = OpenPage,
        });
    }

    public World World { get; }

    /// <summary>The host's dice, which a test may load.</summary>
    public LoadedDice Dice { get; } = new();

    public ManualClock Clock { get; }

    /// <summary>The pages that the game has opened in the browser.</summary>
    public List<Uri> OpenedPages { get; } = [];

    public static Task RunAtOnce(Action work)
    {
        work();
        return Task.CompletedTask;
    }

    /// <summary>Gives the game a server, at "http://server", whose answers the test writes.</summary>
    public FakeWeb GoOnline()
    {
        var web = new FakeWeb();
        World.Host.Server = new Uri("http://server");
        World.Host.CreateHttpHandler = () => web;
        return web;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameLength));
            World.Step(FrameLength);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameLength));

    /// <summary>
    /// Steps until something that another thread is doing has happened. The deadline is only for a wait that would
    /// never end, so it is long enough for a machine that is busy with other builds.
    /// </summary>
    /// <param name="holdsClock">
    /// While true, frames go by on a stopped clock: what the other thread does then takes no time on the game's clock,
    /// however long a busy machine keeps it from it.
    /// </param>
    /// <param name="what">The condition as the test wrote it, which a failure names.</param>
    public void Await(
        Func<bool> condition,
        Func<bool>? holdsClock = null,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        long deadline = Environment.TickCount64 + AwaitLimitMilliseconds;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException($"The awaited condition never held: {what}");

            Thread.Sleep(1);
            if (holdsClock?.Invoke() == true)
                World.Step(FrameLength);
            else
                Step();
        }
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        lock (_errors)
        {
            List<string> taken = [.. _errors];
            _errors.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        World.Dispose();
        EngineLog.Written -= Record;
        if (_ownsData)
            Directory.Delete(World.Host.DataDirectory, recursive: true);
        GC.SuppressFinalize(this);
        if (TakeErrors() is [_, ..] errors)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', errors)}");
    }

    private bool OpenPage(Uri address)
    {
        OpenedPages.Add(address);
        return true;
    }

    private void Record(LogSeverity severity, string message)
    {
        if (severity != LogSeverity.Error)
            return;

        lock (_errors)
            _errors.Add(message);
    }
}
