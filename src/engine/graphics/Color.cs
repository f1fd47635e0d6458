namespace Savannah.Engine;

/// <summary>A colour as it appears on screen, each channel in 0..1, with straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t)
    {
        var blend = Vector4.Lerp(from.ToVector(), to.ToVector(), t);
        return new Color(blend.X, blend.Y, blend.Z, blend.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Darker below 1, brighter above; the alpha stays.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector() => new(R, G, B, A);
}

/// <summary>A colour in four bytes, as vertices and pictures store it.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public static implicit operator PackedColor(Color color) =>
        new(Pack(color.R), Pack(color.G), Pack(color.B), Pack(color.A));

    public Color Unpack() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    private static byte Pack(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
