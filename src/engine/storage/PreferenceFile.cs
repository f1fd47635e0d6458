using System.Text.Json;

namespace Savannah.Engine;

/// <summary>The preferences on disk: the present file, the good copy before it, and what to do about damage.</summary>
internal sealed class PreferenceFile(string directory)
{
    public const string Name = "preferences.json";
    public const string BackupName = "preferences.previous.json";

    private readonly string _path = Path.Combine(directory, Name);
    private readonly string _backupPath = Path.Combine(directory, BackupName);
    private readonly Queue<string> _damaged = new();
    private bool _failing;

    public Dictionary<string, Preference> Load() => TryRead(_path) ?? TryRead(_backupPath) ?? [];

    public bool TrySave(List<KeyValuePair<string, Preference>> entries) => TryOnDisk(() =>
    {
        SetDamagedAside();
        SafeFile.WriteBytes(_path, PreferenceFormat.Write(entries), _backupPath);
    });

    private Dictionary<string, Preference>? TryRead(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return PreferenceFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsDiskFault(exception))
        {
            EngineLog.Error($"{path} is damaged and will be set aside: {exception.Message}");
            _damaged.Enqueue(path);
            TryOnDisk(SetDamagedAside);
            return null;
        }
    }

    // Nothing is saved until this has succeeded, or a damaged file would take the place of the good copy.
    private void SetDamagedAside()
    {
        while (_damaged.TryPeek(out string? path))
        {
            int number = 1;
            while (Path.Exists($"{path}.damaged{number}"))
                number++;
            if (File.Exists(path))
                File.Move(path, $"{path}.damaged{number}");
            _damaged.Dequeue();
        }
    }

    private bool TryOnDisk(Action change)
    {
        try
        {
            change();
            _failing = false;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            // Saving is tried again and again; one line for each spell of failure is enough.
            if (!_failing)
                EngineLog.Error($"The preferences can't be saved: {exception.Message}");
            _failing = true;
        }

        return !_failing;
    }
}
