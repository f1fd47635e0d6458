namespace Savannah.Protocol;

/// <summary>
/// The values of a call, a stream or an object's creation. They come from a peer, so every read says which type it
/// expects and may fail. Bools, ints (and enums, as ints), finite floats and doubles, strings, int arrays, vectors and
/// rotations can travel.
/// </summary>
public sealed class RoomValues(params object[] values)
{
    public static RoomValues Empty { get; } = new();

    public int Count => values.Length;

    /// <summary>False when there is no such value, it has another type, or it is no member of the enum.</summary>
    public bool TryGet<T>(int index, out T value) where T : notnull =>
        TryConvert(index >= 0 && index < values.Length ? values[index] : null, out value);

    public T Get<T>(int index, T fallback) where T : notnull => TryGet(index, out T value) ? value : fallback;

    public static bool TryConvert<T>(object? raw, out T value) where T : notnull
    {
        if (raw is int number && typeof(T).IsEnum)
            raw = Enum.ToObject(typeof(T), number) is var member && Enum.IsDefined(typeof(T), member) ? member : null;

        value = raw is T match ? match : default!;
        return raw is T;
    }
}
