/*
 * Keeps the value of one storage key in memory, and passes a write on to storage and then to
 * subscribers. The first read calls the supplied reader with the key and the default, and later
 * reads answer from memory. The sealed types at the end only pair a value type with the
 * LocalStorage methods that read and write it.
 */
namespace Savannah.Game.Core;

/// <summary>
/// One key of local storage as a property. It reads the key once, and so doesn't see other code's writes.
/// </summary>
public abstract class StorageProperty<T>(string key, T defaultValue, Func<string, T, T> read, Action<string, T> write)
    : BaseProperty<T>
{
    private Action<T>? _action;
    private bool _cached;

    public override T Value
    {
        get
        {
            // A null is not taken as cached, so a reference-typed property with nothing stored
            // asks storage again. For an int or bool the null test is false, and the flag alone
            // decides.
            if (!_cached || field is null)
                field = read(key, defaultValue);
            _cached = true;
            return field;
        }
        set
        {
            field = value;
            _cached = true;
            write(key, value);
            // Runs last, so a subscriber that reads Value gets the new one. Writing an equal value
            // notifies again.
            _action?.Invoke(value);
        }
    }

    public override void Subscribe(Action<T> action) => _action += action;

    /// <summary>
    /// Matches by method and target, so pass what was subscribed. Removing an absent action does
    /// nothing.
    /// </summary>
    public override void Unsubscribe(Action<T> action) => _action -= action;

    public void AddOnChanged(Action<T> action) => Subscribe(action);

    public void RemoveOnChanged(Action<T> action) => Unsubscribe(action);
}

public sealed class BoolStorageProperty(string key, bool defaultValue)
    : StorageProperty<bool>(key, defaultValue, LocalStorage.GetBool, LocalStorage.SetBool);

public sealed class IntStorageProperty(string key, int defaultValue)
    : StorageProperty<int>(key, defaultValue, LocalStorage.GetInt, LocalStorage.SetInt);

public sealed class FloatStorageProperty(string key, float defaultValue)
    : StorageProperty<float>(key, defaultValue, LocalStorage.GetFloat, LocalStorage.SetFloat);

public sealed class LongStorageProperty(string key, long defaultValue)
    : StorageProperty<long>(key, defaultValue, LocalStorage.GetLong, LocalStorage.SetLong);

public sealed class StringStorageProperty(string key, string defaultValue)
    : StorageProperty<string>(key, defaultValue, LocalStorage.GetString, LocalStorage.SetString);

/// <summary>A record stored as JSON. While there is none, each read looks again.</summary>
public sealed class ObjectStorageProperty<T>(string key)
    : StorageProperty<T?>(key, null, static (name, _) => LocalStorage.GetObject<T>(name), LocalStorage.SetObject)
    where T : class;
