namespace Savannah.Engine;

/// <summary>
/// A file being written beside its target. It takes the target's place on commit, or else is removed.
/// </summary>
internal sealed class FileDraft : IDisposable
{
    private readonly string _target;
    private readonly string _path;

    public FileDraft(string target)
    {
        _target = Path.GetFullPath(target);
        _path = _target + ".draft";
        Directory.CreateDirectory(Path.GetDirectoryName(_target)!);

        // Unbuffered, so that closing an abandoned draft has nothing left to write to a full disk.
        Stream = new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
    }

    public FileStream Stream { get; }

    public void Commit(string? backupPath = null)
    {
        Stream.Flush(flushToDisk: true);
        Stream.Dispose();
        if (backupPath is not null && File.Exists(_target))
            File.Move(_target, backupPath, overwrite: true);
        File.Move(_path, _target, overwrite: true);
    }

    public void Dispose()
    {
        Stream.Dispose();
        if (File.Exists(_path))
            File.Delete(_path);
    }
}
