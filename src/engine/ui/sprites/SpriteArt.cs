using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Savannah.Engine;

/// <summary>
/// What a sprite shows: a drawing that is rasterised at whatever size is needed, or a finished picture.
/// </summary>
public sealed class SpriteArt
{
    private const int LargestRaster = 2048;

    /// <summary>Averages what a shrunk picture leaves out, as the card would with its mipmaps.</summary>
    private static readonly SKSamplingOptions ShrinkSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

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
        var key = new AtlasKey(this, RasterLength(pixels.X), RasterLength(pixels.Y));
        if (_picture is null)
            return atlas.TryGet(key, out AtlasRegion region) ? region : AddTo(atlas, key);

        // A picture of its own would break the interface's batch twice, once into it and once out: the map's
        // markers alone made 50 draws of a frame. So a picture that is shown small joins the shared pages near its
        // shown size, and is drawn anew there when it changes.
        if (_picture.Value is not Picture picture || Math.Max(key.Width, key.Height) > Atlas.LargestShared)
            return new AtlasRegion(_picture.Value, new Rect(0, 0, 1, 1), default);

        key = new AtlasKey(this, CopyLength(key.Width, picture.Width), CopyLength(key.Height, picture.Height),
            picture.Version);
        return atlas.TryGet(key, out AtlasRegion copy) ? copy : AddTo(atlas, key, picture);
    }

    // Large art goes in coarser steps: nobody sees the difference, and a growing sprite is redrawn less often.
    private static int RasterLength(float pixels)
    {
        const int exactUpTo = 256, step = 32;
        int length = Math.Clamp((int)MathF.Round(pixels), 1, LargestRaster);
        return length <= exactUpTo ? length : (length + step - 1) / step * step;
    }

    // A pulsing marker passes through a new size in each frame. In steps of a few pixels, and never above the
    // picture's own size, a picture keeps only a handful of copies, which the card shrinks by a little at most.
    private static int CopyLength(int shown, int own)
    {
        const int step = 16;
        return Math.Min((shown + step - 1) / step * step, own);
    }

    private static AtlasRegion AddTo(Atlas atlas, AtlasKey key, Picture picture) =>
        atlas.Add(key, new Rect(0, 0, key.Width, key.Height), canvas =>
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
        canvas.DrawImage(image, new SKRect(0, 0, key.Width, key.Height), ShrinkSampling);
    });

    private AtlasRegion AddTo(Atlas atlas, AtlasKey key) =>
        atlas.Add(key, new Rect(0, 0, key.Width, key.Height), canvas =>
    {
        canvas.Scale(key.Width / Size.X, key.Height / Size.Y);
        canvas.DrawPicture(Drawing);
    });
}
