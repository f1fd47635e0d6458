namespace Savannah.Engine.Tests;

/// <summary>This assembly as a program: it saves without a pause, for a test to kill.</summary>
internal static class EndlessSaver
{
    public const string Ready = "saved";

    public static void Main(string[] arguments)
    {
        using var world = new World(new Host { DataDirectory = arguments[0] });
        Preferences.SetString("bulk", new string('x', 200_000));
        Save();
        Console.WriteLine(Ready);

        // Bounded, in case the test itself is killed first.
        for (int i = 0; i < 10_000; i++)
            Save();
    }

    private static void Save()
    {
        Preferences.SetInt("first", Preferences.GetInt("first") + 1);
        Preferences.SetInt("last", Preferences.GetInt("first"));
        Preferences.Save();
    }
}
