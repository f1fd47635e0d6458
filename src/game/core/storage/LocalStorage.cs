namespace Savannah.Game.Core;

/// <summary>The one door to everything that the game keeps by key.</summary>
public static class LocalStorage
{
    private static readonly IStorage Storage = new PrefsStorage();

    public static int GetInt(string key, int defaultValue = 0) => Storage.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Storage.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Storage.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Storage.SetString(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Storage.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Storage.SetFloat(key, value);

    public static bool GetBool(string key, bool defaultValue = false) => Storage.GetBool(key, defaultValue);

    public static void SetBool(string key, bool value) => Storage.SetBool(key, value);

    public static long GetLong(string key, long defaultValue = 0) => Storage.GetLong(key, defaultValue);

    public static void SetLong(string key, long value) => Storage.SetLong(key, value);

    /// <summary>The stored object, or null when the key is absent. Text that doesn't parse throws.</summary>
    public static T? GetObject<T>(string key) => Json.Read<T>(GetString(key));

    public static void SetObject<T>(string key, T obj) => SetString(key, Json.Write(obj));

    public static bool HasKey(string key) => Storage.HasKey(key);

    public static void DeleteKey(string key) => Storage.DeleteKey(key);

    /// <summary>Writes to the disk now, where a change would otherwise take up to a second to get there.</summary>
    public static void Save() => Storage.Save();

    public static void DeleteAll() => Storage.DeleteAll();
}
