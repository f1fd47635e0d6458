using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>
/// The game's way with JSON: a list or record in the text replaces the one that the constructor made, and a null in
/// the text leaves the member as it was.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerSettings Reading = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>The record in a text; null for an empty text.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string text) =>
        text.Length == 0 ? default : JsonConvert.DeserializeObject<T>(text, Reading);

    /// <summary>The record in a text that someone else wrote; null when it holds none.</summary>
    public static T? TryRead<T>(string text) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Overwrites the members that the text names, and leaves the others.</summary>
    public static void Populate(string text, object target) => JsonConvert.PopulateObject(text, target, Reading);

    public static string Write(object? value) => JsonConvert.SerializeObject(value);
}
