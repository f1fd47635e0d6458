namespace Savannah.Engine;

/// <summary>Keeps the device's identifier in a file of its own.</summary>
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
                return stored;

            SafeFile.WriteText(path, fresh);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            EngineLog.Error($"The device id can't be kept: {exception.Message}");
        }

        return fresh;
    }
}
