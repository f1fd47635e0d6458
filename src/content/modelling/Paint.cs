namespace Savannah.Content;

/// <summary>Colours a facet by the way that it faces: sun-bleached, mossy or snowy on top, and dark beneath.</summary>
/// <param name="Grain">How much the brightness differs from facet to facet, as a fraction.</param>
public readonly record struct Paint(Color Side, Color Top, float Grain = 0.05f)
{
    private const float UndersideShade = 0.82f;

    public static Paint Of(uint side, uint? top = null) => new(Color.Hex(side), Color.Hex(top ?? side));

    public Paint Shaded(float factor) => this with { Side = Side.Shaded(factor), Top = Top.Shaded(factor) };

    public Color At(Vector3 point, Vector3 normal) => Color.Lerp(Side, Top, Maths.SmoothStep(0.3f, 0.75f, normal.Y))
        .Shaded(Maths.Lerp(1, UndersideShade, -normal.Y) + Noise.Hash(point) * Grain);
}
