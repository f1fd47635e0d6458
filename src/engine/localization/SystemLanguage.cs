using System.Runtime.InteropServices;

namespace Savannah.Engine;

/// <summary>
/// Asks the system for its language. The runtime can't tell: we run it with the invariant culture only.
/// </summary>
internal static class SystemLanguage
{
    private const int LongestLocaleName = 85;

    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>A code such as "ru", or an empty one when the system names none.</summary>
    public static string Detect()
    {
        string locale = Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => value?.Length > 0)
            ?? (OperatingSystem.IsWindows() ? WindowsLocale() : "");
        return locale.Split('_', '-', '.', ':')[0].ToLowerInvariant();
    }

    private static string WindowsLocale()
    {
        char[] name = new char[LongestLocaleName];
        return new string(name, 0, Math.Max(GetUserDefaultLocaleName(name, name.Length) - 1, 0));
    }

    [DllImport("kernel32", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultLocaleName([Out] char[] name, int capacity);
}
