/*
 * Subscribing and creating meet only through the shared timer name: the handlers are attached
 * while the component is enabled, and CreateTimer starts the thirty seconds. Each update writes to
 * TimerLabel, which must be set beforehand.
 */
namespace Savannah.Game.DevTools;

/// <summary>Starts a named countdown, and shows it running.</summary>
public sealed class TimerTest : Component
{
    private const string TimerName = "TestTimer";

    private static readonly TimeSpan Length = TimeSpan.FromSeconds(30);
    private static readonly ILog Log = LogManager.GetLogger(nameof(TimerTest));

    public Label TimerLabel { get; set; } = null!;

    public void CreateTimer() => TimerManager.Create(TimerName, Length);

    protected override void OnEnable() => TimerManager.Subscribe(TimerName, OnStarted, OnUpdated, OnEnded);

    /// <summary>
    /// Names the same handlers as OnEnable, so the two lists must change together.
    /// </summary>
    protected override void OnDisable() => TimerManager.Unsubscribe(TimerName, OnStarted, OnUpdated, OnEnded);

    private void OnStarted() => Log.Info("Stared");

    private void OnUpdated(int secondsLeft)
    {
        Log.Info("Updated");
        TimerLabel.Text = $"{secondsLeft}";
    }

    private void OnEnded() => Log.Info("Ended");
}
