using Newtonsoft.Json;

namespace Savannah.Content;

/// <summary>Reads a location's files. They may have been downloaded, so nothing in them is taken on trust.</summary>
public static class LocationReader
{
    private const int MostCharacters = 2_000_000;

    /// <summary>
    /// Reads files in the order of their names. Their lists add up; of other values the last one holds.
    /// </summary>
    /// <exception cref="InvalidDataException">
    /// A file is malformed, asks for too much, or names something unknown.
    /// </exception>
    public static LocationData Read(IReadOnlyDictionary<string, string> files)
    {
        if (files.Values.Sum(text => (long)text.Length) > MostCharacters)
            throw new InvalidDataException("The location's files are too long.");

        var data = new LocationData();
        JsonSerializer serializer = LocationJson.CreateSerializer();
        foreach ((string name, string text) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
        {
            try
            {
                if (string.IsNullOrWhiteSpace(text))
                    throw new JsonException("The file is empty.");

                serializer.Populate(new StringReader(text), data);
            }
            catch (Exception error) when (error is JsonException or OverflowException or InvalidCastException)
            {
                throw new InvalidDataException($"{name}: {error.Message}", error);
            }
        }

        LocationCheck.Check(data);
        return data;
    }
}
