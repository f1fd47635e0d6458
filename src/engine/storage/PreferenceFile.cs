using System.Text.Json;

namespace Savannah.Engine;

/// <summary>
/// The preferences on disk: the present file, the good copy before it, and what to do about damage. They hold the
/// game's credential, so they are the owner's alone.
/// </summary>
internal sealed class PreferenceFile(string directory)
{
    public const string Name = "preferences.json";
    public const string BackupName = "preferences.previous.json";

    private readonly string _path = Path.Combine(directory, Name);
    private readonly string _backupPath = Path.Combine(directory, BackupName);
    private readonly Queue<string> _damaged = new();
    private volatile int _failures;

    /// <summary>How many attempts in a row the disk has refused. Any thread may ask.</summary>
    public int FailuresInARow => _failures;

    public Dictionary<string, Preference> Load()
    {
        // Files of an older game may still be open to all.
        TryOnDisk(() =>
        {
            SafeFile.MakePrivate(_path);
            SafeFile.MakePrivate(_backupPath);
        });

        Dictionary<string, Preference>? entries = TryRead(_path);

        // The good copy is read only when needed, but anything but a file in its place would stop every save.
        if (entries is not null && Path.Exists(_backupPath) && !File.Exists(_backupPath))
            SetAsideLater(_backupPath, "It is not a file.");
        return entries ?? TryRead(_backupPath) ?? [];
    }

    public bool TrySave(List<KeyValuePair<string, Preference>> entries) => TryOnDisk(() =>
    {
        SetDamagedAside();
        SafeFile.WriteBytes(_path, PreferenceFormat.Write(entries), _backupPath, isPrivate: true);
    });

    private Dictionary<string, Preference>? TryRead(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
            return null;

        try
        {
            if (Directory.Exists(path))
                throw new IOException("It is a folder.");

            return PreferenceFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsDiskFault(exception))
        {
            SetAsideLater(path, exception.Message);
            return null;
        }
    }

    private void SetAsideLater(string path, string reason)
    {
        EngineLog.Error($"{path} is damaged and will be set aside: {reason}");
        _damaged.Enqueue(path);
        TryOnDisk(SetDamagedAside);
    }

    // Nothing is saved until this has succeeded, or a damaged file would take the place of the good copy.
    private void SetDamagedAside()
    {
        while (_damaged.TryPeek(out string? path))
        {
            if (SafeFile.SetAside(path) is { } aside)
                SafeFile.MakePrivate(aside);
            _damaged.Dequeue();
        }
    }

    private bool TryOnDisk(Action change)
    {
        try
        {
            change();
            _failures = 0;
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            // Saving is tried again and again; one line for each spell of failure is enough.
            if (_failures == 0)
                EngineLog.Error($"The preferences can't be saved: {exception.Message}");
            _failures++;
            return false;
        }
    }
}
