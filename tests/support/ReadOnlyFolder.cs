using System.Diagnostics;
using System.Runtime.Versioning;

namespace Savannah.Testing;

/// <summary>
/// Makes a folder refuse every change, as a read-only disk does, until it is disposed of. A privileged process
/// ignores the rights to a file, so there the folder is also made immutable.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode ReadAndEnter = UnixFileMode.UserRead | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string _path;
    private readonly UnixFileMode _mode;

    public ReadOnlyFolder(string path)
    {
        _path = path;
        _mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, ReadAndEnter);
        if (Environment.IsPrivilegedProcess)
            SetImmutable(true);

        // A fixture that doesn't hold would let a test pass for nothing.
        string probe = Path.Combine(path, "probe");
        try
        {
            File.WriteAllText(probe, "");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        File.Delete(probe);
        Dispose();
        throw new InvalidOperationException($"{path} could not be made read-only.");
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
            SetImmutable(false);
        File.SetUnixFileMode(_path, _mode);
    }

    private void SetImmutable(bool immutable)
    {
        using Process change = Process.Start("chattr", [immutable ? "+i" : "-i", _path]);
        change.WaitForExit();
    }
}
