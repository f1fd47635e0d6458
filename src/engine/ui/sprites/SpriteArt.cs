using SkiaSharp;
using Svg.Skia;

namespace Savannah.Engine;

/// <summary>
/// What a sprite shows: a drawing that is rasterised at whatever size is needed, or a finished picture.
/// </summary>
public sealed class SpriteArt
{
    private const int LargestRaster = 2048;

    private readonly Lazy<SKSvg>? _drawing;
    private readonly Lazy<Texture>? _picture;

    private SpriteArt(Lazy<SKSvg>? drawing, Lazy<Texture>? picture) => (_drawing, _picture) = (drawing, picture);

    /// <summary>The width of the rim that keeps its size when the middle stretches, in the drawing's units.</summary>
    public float Border { get; private init; }

    /// <summary>The middle is clear, and is not drawn at all.</summary>
    public bool IsHollow { get; private init; }

    public Vector2 Size => _picture is null
        ? new Vector2(Drawing.CullRect.Width, Drawing.CullRect.Height)
        : new Vector2(_picture.Value.Width, _picture.Value.Height);

    private SKPicture Drawing => _drawing!.Value.Picture ?? throw new InvalidDataException("The drawing is empty.");

    /// <param name="read">Gives the SVG text, when the art is first shown.</param>
    /// <param name="border">Above 0, the drawing is cut into nine slices.</param>
    public static SpriteArt FromSvg(Func<string> read, float border = 0, bool hollow = false) =>
        new(new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(read())), null) { Border = border, IsHollow = hollow };

    public static SpriteArt FromTexture(Func<Texture> make) => new(null, new Lazy<Texture>(make));

    internal AtlasRegion Rasterise(Atlas atlas, Vector2 pixels)
    {
        if (_picture is not null)
            return new AtlasRegion(_picture.Value, new Rect(0, 0, 1, 1), default);

        var key = new AtlasKey(this, RasterLength(pixels.X), RasterLength(pixels.Y));
        return atlas.TryGet(key, out AtlasRegion region) ? region : AddTo(atlas, key);
    }

    // Large art goes in coarser steps: nobody sees the difference, and a growing sprite is redrawn less often.
    private static int RasterLength(float pixels)
    {
        const int exactUpTo = 256, step = 32;
        int length = Math.Clamp((int)MathF.Round(pixels), 1, LargestRaster);
        return length <= exactUpTo ? length : (length + step - 1) / step * step;
    }

    private AtlasRegion AddTo(Atlas atlas, AtlasKey key) =>
        atlas.Add(key, new Rect(0, 0, key.Width, key.Height), canvas =>
    {
        canvas.Scale(key.Width / Size.X, key.Height / Size.Y);
        canvas.DrawPicture(Drawing);
    });
}
