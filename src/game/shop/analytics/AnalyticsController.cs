/*
 * Funnels the event methods of this class into the installed provider. They call Track, which
 * turns their values into an ordered dictionary, while tutorial and user level calls reach the
 * provider directly. The shared state is the provider, created on first use if none was set, and
 * the tutorial step counter.
 */
namespace Savannah.Game.Shop;

/// <summary>
/// The vocabulary of what players do: one operation for each event, handed to the installed provider.
/// </summary>
public static partial class AnalyticsController
{
    private const int TutorialStarted = -1, TutorialCompleted = -2, TutorialSkipped = 0;

    private static int _currentTutorialStep;

    internal static IAnalyticsProvider Provider
    {
        // Assigning through the property runs the setter, so the default provider gets its Init
        // before its first event.
        get => field ?? (Provider = new DummyAnalyticsProvider());
        set
        {
            field = value;
            value.Init();
        }
    }

    private static (string, object?) Level => ("level", RpgData.CurrentPlayerLevel);

    public static void StartTutorial() => Provider.TrackTutorialEvent(TutorialStarted, "start_tutorial");

    /// <summary>
    /// Raised before use, so the first step reports 1, clear of 0 for a skip and of the negative
    /// ids.
    /// </summary>
    public static void RegisterTutorialStep(string step) =>
        Provider.TrackTutorialEvent(++_currentTutorialStep, $"tutorial_{step}");

    public static void CompleteTutorial() => Provider.TrackTutorialEvent(TutorialCompleted, "complete_tutorial");

    public static void SkipTutorial() => Provider.TrackTutorialEvent(TutorialSkipped, "skip_tutorial");

    public static void SetUserLevel(int level) => Provider.TrackUserLevel(level);

    private static void Track(string eventName) => Provider.TrackEvent(eventName);

    private static void Track(string eventName, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        OrderedDictionary<string, object?> vals = [];
        // Flags become 1 or 0, as providers expect integers or strings. A repeated key keeps its
        // place but takes the later value.
        foreach ((string key, object? value) in parameters)
            vals[key] = value is bool flag ? Convert.ToInt32(flag) : value;
        Provider.TrackEvent(eventName, vals);
    }
}
