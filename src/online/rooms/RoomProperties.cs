namespace Savannah.Online;

/// <summary>
/// A room's properties, or the ones that one write changed. Any peer may have written them, so a value of an
/// unexpected type reads as missing.
/// </summary>
public sealed class RoomProperties
{
    private readonly Dictionary<string, object?> _values = [];

    /// <param name="values">Null stands for a deleted property.</param>
    public RoomProperties(params ReadOnlySpan<(string Key, object? Value)> values)
    {
        foreach ((string key, object? value) in values)
            _values[key] = value;
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>The value, whatever its type; null when it is missing or deleted.</summary>
    public object? this[string key] => _values.GetValueOrDefault(key);

    /// <summary>In a notice of changes, this is also true of a key that was deleted.</summary>
    public bool Contains(string key) => _values.ContainsKey(key);

    public bool TryGet<T>(string key, out T value) where T : notnull => RoomValues.TryConvert(this[key], out value);

    public T Get<T>(string key, T fallback) where T : notnull => TryGet(key, out T value) ? value : fallback;

    /// <summary>Leaves out what is malformed.</summary>
    internal static RoomProperties Decode(Dictionary<string, byte[]?> encoded)
    {
        var properties = new RoomProperties();
        foreach ((string key, byte[]? bytes) in encoded)
        {
            if (bytes is null)
                properties._values[key] = null;
            else if (ValueCodec.Decode(bytes) is [var value])
                properties._values[key] = value;
        }

        return properties;
    }

    internal Dictionary<string, byte[]?> Encode() =>
        _values.ToDictionary(entry => entry.Key, entry => entry.Value is { } value ? ValueCodec.Encode(value) : null);

    internal void Store(string key, object? value)
    {
        if (value is null)
            _values.Remove(key);
        else
            _values[key] = value;
    }
}
