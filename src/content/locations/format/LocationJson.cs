/*
 * Reads vectors and colours for the serializer that CreateSerializer sets up, which Placeable uses
 * for settings. ReadColor and ReadVector return null for anything malformed, and ReadJson turns
 * that into one exception that names the spot in the file.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Savannah.Content;

/// <summary>
/// How a location's files spell things: vectors are lists of numbers, colours "#RRGGBB", and a typo is an error.
/// </summary>
internal sealed class LocationJson : JsonConverter
{
    private const float LargestCoordinate = 2000;

    public override bool CanWrite => false;

    /// <summary>
    /// A null in the file leaves a property at its default, and text that looks like a date stays
    /// text.
    /// </summary>
    public static JsonSerializer CreateSerializer() => new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Converters = { new LocationJson() },
    };

    /// <summary>
    /// Nullable forms are unwrapped, so a Color? is read in the same way as a Color.
    /// </summary>
    public override bool CanConvert(Type objectType) =>
        (Nullable.GetUnderlyingType(objectType) ?? objectType) is var type
        && (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Color));

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue,
        JsonSerializer serializer)
    {
        Type type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        // The path is taken first, because loading the token moves the reader on.
        string path = reader.Path;
        var token = JToken.Load(reader);
        return (type == typeof(Color) ? ReadColor(token) : ReadVector(token, type))
            ?? throw new JsonSerializationException($"'{path}' is not a valid {type.Name}.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    /// <summary>
    /// Only the seven-character form counts: "#F6AE2D" gives 0xF6AE2D, while "#FFF" is refused.
    /// </summary>
    private static object? ReadColor(JToken token) =>
        token is JValue { Value: string { Length: 7 } text } && text[0] == '#'
        && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, null, out uint rgb) ? Color.Hex(rgb) : null;

    private static object? ReadVector(JToken token, Type type)
    {
        if (token is not JArray list || !list.All(IsCoordinate))
            return null;

        // The count must suit the type, except that a Vector4 may leave out its last number: [10,
        // 20, 3] becomes (10, 20, 3, 0).
        return list.Select(number => (float)number).ToArray() switch
        {
            [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
            [var x, var y, var z] when type == typeof(Vector3) => new Vector3(x, y, z),
            [var x, var y, var z] when type == typeof(Vector4) => new Vector4(x, y, z, 0),
            [var x, var y, var z, var w] when type == typeof(Vector4) => new Vector4(x, y, z, w),
            _ => null,
        };
    }

    /// <summary>
    /// Numbers in quotes are refused, and so is NaN, which fails the comparison. Exactly 2000 or
    /// -2000 passes.
    /// </summary>
    private static bool IsCoordinate(JToken token) =>
        token.Type is JTokenType.Integer or JTokenType.Float && MathF.Abs((float)token) <= LargestCoordinate;
}
