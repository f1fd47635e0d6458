namespace Savannah.Engine;

/// <summary>Holds the preferences in memory, and decides when they are written.</summary>
internal sealed class PreferenceStore(Host host)
{
    /// <summary>How long changes gather before they are written together, in seconds.</summary>
    private const float SaveDelay = 0.5f;

    /// <summary>After this many refusals in a row, about a second and a half, saving counts as failing.</summary>
    private const int FailuresBeforeAlarm = 3;

    private readonly PreferenceFile _file = new(host.DataDirectory);
    private readonly List<KeyValuePair<string, Preference>> _snapshot = [];
    private Task _writing = Task.CompletedTask;
    private volatile bool _unsaved;
    private float _waited;
    private bool _alarmed;

    /// <summary>Saving has kept failing. Raised on the main thread, once in each spell of failure.</summary>
    public event Action? KeepsFailing;

    private Dictionary<string, Preference> Entries => field ??= _file.Load();

    public Preference? Find(string key) => Entries.TryGetValue(key, out Preference found) ? found : null;

    public void Set(string key, Preference value)
    {
        if (Find(key) == value)
            return;

        Entries[key] = value;
        _unsaved = true;
    }

    public void Delete(string key)
    {
        if (Entries.Remove(key))
            _unsaved = true;
    }

    public void DeleteAll()
    {
        Entries.Clear();
        _unsaved = true;
    }

    /// <summary>Called between frames, so that a price paid and the thing bought reach the disk together.</summary>
    public void SaveIfDue(float elapsed)
    {
        WatchFailures();
        if (!_unsaved)
            return;

        _waited += elapsed;
        if (_waited < SaveDelay || !_writing.IsCompleted)
            return;

        TakeSnapshot();
        _writing = host.RunInBackground(WriteSnapshot);
    }

    public void Flush()
    {
        _writing.Wait();
        if (!_unsaved)
            return;

        TakeSnapshot();
        WriteSnapshot();
    }

    private void WatchFailures()
    {
        int failures = _file.FailuresInARow;
        if (failures == 0)
        {
            _alarmed = false;
        }
        else if (failures >= FailuresBeforeAlarm && !_alarmed)
        {
            _alarmed = true;
            Guard.Raise(KeepsFailing, static listener => listener());
        }
    }

    // The list is reused, which is safe because only one write is ever under way.
    private void TakeSnapshot()
    {
        _snapshot.Clear();
        _snapshot.AddRange(Entries);
        _unsaved = false;
        _waited = 0;
    }

    private void WriteSnapshot()
    {
        if (!_file.TrySave(_snapshot))
            _unsaved = true;
    }
}
