namespace Savannah.Engine;

/// <summary>
/// Small values that outlast the game, by key. A change reaches the disk within a second. A key that holds a value
/// of another kind reads as absent.
/// </summary>
public static class Preferences
{
    private static PreferenceStore Store => World.Current.Preferences;

    /// <summary>
    /// The disk has refused every save for a while: it may be full or read-only. Raised on the main thread, once
    /// until a save succeeds again; the values stay in memory and saving goes on being tried.
    /// </summary>
    public static event Action? KeepFailing
    {
        add => Store.KeepsFailing += value;
        remove => Store.KeepsFailing -= value;
    }

    public static int GetInt(string key, int fallback = 0) =>
        Store.Find(key) is { Kind: PreferenceKind.Int } found ? (int)found.Number : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Store.Find(key) is { Kind: PreferenceKind.Float } found ? (float)found.Number : fallback;

    public static string GetString(string key, string fallback = "") =>
        Store.Find(key) is { Kind: PreferenceKind.String } found ? found.Text : fallback;

    public static void SetInt(string key, int value) => Store.Set(key, new Preference(PreferenceKind.Int, value));

    public static void SetFloat(string key, float value) => Store.Set(key, new Preference(PreferenceKind.Float, value));

    public static void SetString(string key, string? value) =>
        Store.Set(key, new Preference(PreferenceKind.String, Text: value ?? ""));

    public static bool Has(string key) => Store.Find(key) is not null;

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes every change to the disk before it returns.</summary>
    public static void Save() => Store.Flush();
}
