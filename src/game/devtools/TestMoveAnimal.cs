/*
 * The animals are gathered once, at the start, so later arrivals are not counted. Each frame
 * counts the syncing ones into a shared history, which a routine averages into the log every three
 * seconds.
 */
namespace Savannah.Game.DevTools;

/// <summary>Reports how many of the scene's wild animals stream their pose, on average.</summary>
public sealed class TestMoveAnimal : Component
{
    /// <summary>The time between reports, in seconds.</summary>
    private const float ReportInterval = 3;

    private static readonly ILog Log = LogManager.GetLogger(nameof(TestMoveAnimal));

    private readonly List<int> _history = [];
    private List<MobAi> _animals = [];
    private int _lastCount;

    protected override void OnStart()
    {
        _animals = Scenes.FindAll<MobAi>();
        StartRoutine(Report());
    }

    protected override void OnFrame()
    {
        int count = 0;
        foreach (MobAi animal in _animals)
        {
            if (animal.IfExists()?.Get<MobRealtimeSync>() is { SyncEnabled: true })
                count++;
        }

        // Only a change is recorded, so the average is over changes, not over time: counts of 0,
        // 2, 2, 3 leave 2 and 3, logged as 2.5.
        if (count != _lastCount)
            _history.Add(_lastCount = count);
    }

    private IEnumerator<Wait> Report()
    {
        while (true)
        {
            yield return Wait.Seconds(ReportInterval);
            Log.InfoF("Avg: {0}/{1}", (float)_history.Sum() / _history.Count, _animals.Count);
        }
    }
}
