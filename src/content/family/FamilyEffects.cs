namespace Savannah.Content;

/// <summary>The hearts that rise wherever the family is happy.</summary>
internal static class FamilyEffects
{
    private const int HeartPixels = 64;

    private static readonly ParticleEffect Hearts = new()
    {
        Material = new Material { Shading = Shading.Transparent, Texture = DrawHeart() },
        Shape = EmitterShape.Cone,
        Roll = (-20, 20),
        Colors = [Color.Hex(0xFF4D6D), Color.Hex(0xFF8FA8), Color.Hex(0xF0304E)],
        SizeOverLife = [0.3f, 1, 1, 0.9f],
    };

    /// <summary>A few small ones, for each act of care.</summary>
    public static ParticleEffect Thanks { get; } = Hearts with
    {
        Burst = 6,
        Radius = 0.25f,
        ConeAngle = 55,
        Speed = (0.4f, 0.8f),
        Drag = 1,
        Lifetime = (1, 1.5f),
        Size = (0.08f, 0.14f),
    };

    /// <summary>A fountain, for a triumph.</summary>
    public static ParticleEffect Delight { get; } = Thanks with
    {
        Burst = 26,
        ConeAngle = 75,
        Speed = (1, 2.2f),
        Drag = 2,
        Gravity = 0.5f,
    };

    /// <summary>A steady stream, over a grown animal in love.</summary>
    public static ParticleEffect Longing { get; } = Hearts with
    {
        Loops = true,
        Rate = 5,
        Radius = 0.45f,
        ConeAngle = 35,
        Speed = (0.45f, 0.8f),
        Lifetime = (2, 2.8f),
        Size = (0.16f, 0.36f),
    };

    public static ParticleEmitter Emitter(this SceneObject owner, string name, ParticleEffect effect, Vector3 at) =>
        owner.AddChild(name, at).Add<ParticleEmitter>(emitter => emitter.Effect = effect);

    // Two discs on a tilted square, white so that each particle can have its own colour.
    private static Picture DrawHeart()
    {
        const float Side = 0.56f;
        var picture = new Picture(HeartPixels, HeartPixels);
        for (int i = 0; i < picture.Pixels.Length; i++)
        {
            float x = MathF.Abs((i % HeartPixels + 0.5f) / HeartPixels - 0.5f);
            float y = 0.92f - (i / HeartPixels + 0.5f) / HeartPixels;
            Vector2 tilted = new Vector2(y + x, y - x) / MathF.Sqrt(2);
            float inSquare = MathF.Min(tilted.Y, Side - tilted.X);
            float inDisc = Side / 2 - Vector2.Distance(tilted, new Vector2(Side, Side / 2));
            float cover = Maths.Clamp01(MathF.Max(inSquare, inDisc) * HeartPixels);
            picture.Pixels[i] = new Color(cover, cover, cover, cover);
        }

        return picture;
    }
}
