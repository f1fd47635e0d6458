namespace Savannah.Engine;

/// <summary>Holds the preferences in memory, and decides when they are written.</summary>
internal sealed class PreferenceStore(Host host)
{
    /// <summary>How long changes gather before they are written together, in seconds.</summary>
    private const float SaveDelay = 0.5f;

    private readonly PreferenceFile _file = new(host.DataDirectory);
    private readonly List<KeyValuePair<string, Preference>> _snapshot = [];
    private Task _writing = Task.CompletedTask;
    private volatile bool _unsaved;
    private float _waited;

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
