namespace Savannah.Engine;

/// <summary>
/// Keeps the device's identifier in a file of its own. The identifier is the login credential, so the file is the
/// owner's alone.
/// </summary>
internal static class DeviceIdFile
{
    private const string Name = "device-id";
    private const int ShortestId = 16;

    public static string ReadOrCreate(string directory)
    {
        string path = Path.Combine(directory, Name);
        string fresh = Guid.NewGuid().ToString("N");
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: >= ShortestId } stored
                && stored.All(char.IsAsciiLetterOrDigit))
            {
                // An older game left it open to all.
                SafeFile.MakePrivate(path);
                return stored;
            }

            // A folder in its place would make a new identity, and so a new account, on every start.
            if (Directory.Exists(path))
                EngineLog.Error($"{path} is a folder, and is set aside as {SafeFile.SetAside(path)}.");
            SafeFile.WriteText(path, fresh, isPrivate: true);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            EngineLog.Error($"The device id can't be kept: {exception.Message}");
        }

        return fresh;
    }
}
