/*
 * Packs a run of values into bytes and back, with no count in front: values follow one another
 * until the bytes end. Encode passes each value to Write, which puts down a tag and then the
 * payload, and Decode calls Read, which picks the payload's form by the tag. Carries, Write and
 * Read each list the types on their own, so a new type needs a tag and a place in all three.
 */
namespace Savannah.Protocol;

/// <summary>
/// Writes room values with a tag before each, so that they arrive with exactly the type they left with.
/// </summary>
public static class ValueCodec
{
    /// <summary>
    /// A member's position is its number in the bytes, from Bool as 0 to Rotation as 7, so a new
    /// tag belongs at the end. Encoding true and then 5 gives seven bytes: 0, 1 for the bool, then
    /// 1, 5, 0, 0, 0 for the int.
    /// </summary>
    private enum Tag : byte
    {
        Bool,
        Int,
        Float,
        Double,
        Text,
        Ints,
        Vector,
        Rotation,
    }

    /// <summary>Whether values of this type can travel. An enum travels as its number.</summary>
    public static bool Carries(Type type) =>
        type.IsEnum || type == typeof(bool) || type == typeof(int) || type == typeof(float) || type == typeof(double)
        || type == typeof(string) || type == typeof(int[]) || type == typeof(Vector3) || type == typeof(Quaternion);

    /// <exception cref="ArgumentException">A value has a type that cannot travel.</exception>
    public static byte[] Encode(params ReadOnlySpan<object> values)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (object value in values)
            Write(writer, value);
        return bytes.ToArray();
    }

    /// <summary>Null when the bytes are malformed, or hold a number that isn't finite.</summary>
    public static object[]? Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        List<object> values = [];
        try
        {
            // No bytes at all give an empty array, not null. A value cut short throws
            // EndOfStreamException, an IOException, so the values read before it are dropped too.
            while (reader.BaseStream.Position < bytes.Length)
                values.Add(Read(reader));
            return [.. values];
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            return null;
        }
    }

    private static void Write(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case bool flag:
                Begin(Tag.Bool).Write(flag);
                break;
            // An enum comes back as a plain int, which RoomValues.TryConvert turns into a member
            // again. A number beyond the range of int throws OverflowException here.
            case int or Enum:
                Begin(Tag.Int).Write(Convert.ToInt32(value));
                break;
            case float number:
                Begin(Tag.Float).Write(number);
                break;
            case double number:
                Begin(Tag.Double).Write(number);
                break;
            case string text:
                Begin(Tag.Text).Write(text);
                break;
            case int[] numbers:
                // The count takes two bytes, so 65,535 ints are the limit. Unchecked, 65,536 would
                // wrap to 0 and the reader would take the ints themselves for tags.
                Begin(Tag.Ints).Write(checked((ushort)numbers.Length));
                Array.ForEach(numbers, writer.Write);
                break;
            case Vector3 vector:
                WriteFloats(Begin(Tag.Vector), vector.X, vector.Y, vector.Z);
                break;
            case Quaternion turn:
                WriteFloats(Begin(Tag.Rotation), turn.X, turn.Y, turn.Z, turn.W);
                break;
            default:
                throw new ArgumentException($"A room cannot carry {value?.GetType().Name ?? "null"}.", nameof(value));
        }

        BinaryWriter Begin(Tag tag)
        {
            writer.Write((byte)tag);
            return writer;
        }
    }

    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (float number in numbers)
            writer.Write(number);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, which matches the order that Write uses for
    /// components. ToArray makes the ints leave the stream now, before the next tag is read.
    /// </summary>
    private static object Read(BinaryReader reader) => (Tag)reader.ReadByte() switch
    {
        Tag.Bool => reader.ReadBoolean(),
        Tag.Int => reader.ReadInt32(),
        Tag.Float => ReadFloat(reader),
        Tag.Double => Finite(reader.ReadDouble()),
        Tag.Text => reader.ReadString(),
        Tag.Ints => Enumerable.Range(0, reader.ReadUInt16()).Select(_ => reader.ReadInt32()).ToArray(),
        Tag.Vector => new Vector3(ReadFloat(reader), ReadFloat(reader), ReadFloat(reader)),
        Tag.Rotation => new Quaternion(ReadFloat(reader), ReadFloat(reader), ReadFloat(reader), ReadFloat(reader)),
        _ => throw new FormatException("Unknown tag."),
    };

    private static float ReadFloat(BinaryReader reader) => Finite(reader.ReadSingle());

    private static T Finite<T>(T number) where T : INumberBase<T> =>
        T.IsFinite(number) ? number : throw new FormatException("The number isn't finite.");
}
