/*
 * Turns the preferences into indented JSON bytes and back. Write makes one object for each kind
 * and Read looks up the same objects by name, so renaming a member of PreferenceKind makes
 * existing files unreadable. Malformed content leaves Read as a JsonException, on which
 * PreferenceFile sets the file aside and turns to the backup.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Savannah.Engine;

/// <summary>The preferences as JSON: an object for each kind, holding the values of that kind as text.</summary>
internal static class PreferenceFormat
{
    private static readonly PreferenceKind[] Kinds = Enum.GetValues<PreferenceKind>();

    public static ReadOnlySpan<byte> Write(List<KeyValuePair<string, Preference>> entries)
    {
        var bytes = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (PreferenceKind kind in Kinds)
        {
            // A kind without entries still gets its empty object, since Read fails when one is
            // missing.
            writer.WriteStartObject(kind.ToString());
            foreach ((string key, Preference value) in entries.Where(entry => entry.Value.Kind == kind))
                writer.WriteString(key, ToText(value));
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        // The writer holds bytes back until it is flushed; WrittenSpan would lack them without
        // this.
        writer.Flush();
        return bytes.WrittenSpan;
    }

    /// <exception cref="JsonException">The bytes are anything but a whole store.</exception>
    public static Dictionary<string, Preference> Read(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            Dictionary<string, Preference> entries = [];
            foreach (PreferenceKind kind in Kinds)
            {
                // A bare number such as 5 throws here, as only text or null is accepted. When a
                // name occurs twice the later value wins, even across kinds.
                foreach (JsonProperty entry in document.RootElement.GetProperty(kind.ToString()).EnumerateObject())
                    entries[entry.Name] = FromText(kind, entry.Value.GetString() ?? "");
            }

            return entries;
        }
        catch (Exception exception)
            when (exception is KeyNotFoundException or InvalidOperationException
                or FormatException or OverflowException)
        {
            throw new JsonException(exception.Message, exception);
        }
    }

    /// <summary>
    /// The cast matters: 0.1f held as a double would print as 0.10000000149011612, but as a float
    /// it prints as 0.1.
    /// </summary>
    private static string ToText(Preference value) => value.Kind switch
    {
        PreferenceKind.Int => ((int)value.Number).ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => ((float)value.Number).ToString(CultureInfo.InvariantCulture),
        _ => value.Text,
    };

    /// <summary>
    /// One bad entry rejects the whole store: 2147483648 under Int overflows, and Read rethrows
    /// that as a JsonException.
    /// </summary>
    private static Preference FromText(PreferenceKind kind, string text) => kind switch
    {
        PreferenceKind.Int => new Preference(kind, int.Parse(text, CultureInfo.InvariantCulture)),
        PreferenceKind.Float => new Preference(kind, float.Parse(text, CultureInfo.InvariantCulture)),
        _ => new Preference(kind, Text: text),
    };
}
