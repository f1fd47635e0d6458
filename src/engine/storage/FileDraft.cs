namespace Savannah.Engine;

/// <summary>
/// A file being written beside its target. It takes the target's place on commit, or else is removed.
/// </summary>
internal sealed class FileDraft : IDisposable
{
    private readonly string _target;
    private readonly string _path;

    /// <param name="isPrivate">Whether only the file's owner may read it.</param>
    public FileDraft(string target, bool isPrivate = false)
    {
        _target = Path.GetFullPath(target);
        _path = SafeFile.DraftOf(_target);
        Directory.CreateDirectory(Path.GetDirectoryName(_target)!);

        // Unbuffered, so that closing an abandoned draft has nothing left to write to a full disk.
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
            BufferSize = 0,
        };
        if (isPrivate && !OperatingSystem.IsWindows())
            options.UnixCreateMode = SafeFile.OwnerOnly;
        Stream = new FileStream(_path, options);

        // A draft left behind by a crash keeps the rights it had, so they are set again.
        if (isPrivate)
            SafeFile.MakePrivate(Stream);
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
