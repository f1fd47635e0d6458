namespace Savannah.Desktop;

/// <summary>The folder of one player's data, held by one game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream? _lock;

    /// <exception cref="StartupException">Another game has the folder.</exception>
    public DataFolder(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || File.Exists(path))
            throw new StartupException($"'{path}' is not a folder.");

        Path = System.IO.Path.GetFullPath(path);
        string lockPath = System.IO.Path.Combine(Path, "lock");
        try
        {
            Directory.CreateDirectory(Path);

            // The system lets go of the lock when the process ends, however it ends. Reading is enough to hold it,
            // so that a disk that can't be written isn't taken for another game.
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            throw new StartupException($"Savannah is already running on {Path}. Give a second game its own --data.");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Progress won't be saved: {problem.Message}");
        }
    }

    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Savannah");

    public string Path { get; }

    private bool IsScratch { get; init; }

    /// <summary>An empty folder that goes when the game ends.</summary>
    public static DataFolder Scratch() =>
        new(Directory.CreateTempSubdirectory("savannah-").FullName) { IsScratch = true };

    public void Dispose()
    {
        _lock?.Dispose();
        if (IsScratch)
            Directory.Delete(Path, recursive: true);
    }
}
