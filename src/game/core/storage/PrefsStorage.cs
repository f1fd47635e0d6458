/*
 * Maps the typed calls onto the int, float and string entries of Preferences, converting the types
 * that have no entry of their own. Bools pass through GetInt and SetInt, longs and objects through
 * GetString and SetString, so a stored long can also be read as a string, as TimerDb does.
 * PreferencesStorage changes only the reading of a long.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>Storage in the engine's preferences. A bool is the int 1 or 0; a long and an object are text.</summary>
public class PrefsStorage : IStorage
{
    public int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public string GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    public void SetString(string key, string value) => Preferences.SetString(key, value);

    public float GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    /// <summary>
    /// Only a stored 1 reads as true: a stored 2 gives false, even when the default is true.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>
    /// Text that doesn't parse is logged and gives default, whereas LocalStorage.GetObject parses
    /// for itself and lets the exception through.
    /// </summary>
    public T? GetObject<T>(string key)
    {
        try
        {
            return HasKey(key) ? Json.Read<T>(GetString(key, "")) : default;
        }
        catch (JsonException exception)
        {
            LogManager.GetLogger(GetType().Name).Err(exception.ToString());
            return default;
        }
    }

    public void SetObject<T>(string key, T obj) => SetString(key, Json.Write(obj));

    /// <summary>
    /// The default covers only an absent key; text that is no whole number throws. The culture
    /// matches the one in SetLong.
    /// </summary>
    public virtual long GetLong(string key, long defaultValue) =>
        HasKey(key) ? long.Parse(GetString(key, ""), CultureInfo.InvariantCulture) : defaultValue;

    public void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public bool HasKey(string key) => Preferences.Has(key);

    public void DeleteKey(string key) => Preferences.Delete(key);

    public void Save() => Preferences.Save();

    public void DeleteAll() => Preferences.DeleteAll();
}

/// <summary>The same storage, except that an empty text reads as an absent long.</summary>
public sealed class PreferencesStorage : PrefsStorage
{
    public override long GetLong(string key, long defaultValue) =>
        GetString(key, "").Length == 0 ? defaultValue : base.GetLong(key, defaultValue);
}
