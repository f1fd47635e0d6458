/*
 * Stands between LocalStorage, which forwards its static calls to an instance of this, and the
 * preferences that PrefsStorage reads and writes. The caller of a getter supplies the fallback
 * value, except with GetObject, which can only return default.
 */
namespace Savannah.Game.Core;

/// <summary>A place for values that outlast the game, by key.</summary>
public interface IStorage
{
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float value);

    bool GetBool(string key, bool defaultValue);

    void SetBool(string key, bool value);

    T? GetObject<T>(string key);

    void SetObject<T>(string key, T obj);

    long GetLong(string key, long defaultValue);

    void SetLong(string key, long value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void Save();

    void DeleteAll();
}
