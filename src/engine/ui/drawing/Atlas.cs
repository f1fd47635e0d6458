using System.Runtime.InteropServices;
using SkiaSharp;

namespace Savannah.Engine;

/// <summary>A piece of a texture.</summary>
/// <param name="Uv">Its texture coordinates, which count from the top left.</param>
/// <param name="Box">Its pixels, y up; for a glyph, counted from the pen's place on the baseline.</param>
internal readonly record struct AtlasRegion(Texture? Texture, Rect Uv, Rect Box);

/// <summary>Names one rasterisation of a piece of art or a glyph.</summary>
internal readonly record struct AtlasKey(object Source, int Width, int Height, int Variant = 0);

/// <summary>Glyphs and sprites at the very size at which they are shown, on shared pages so that they batch.</summary>
internal sealed class Atlas
{
    private const int SmallPage = 1024;

    /// <summary>Above this canvas scale, pages are twice as wide and high.</summary>
    private const float LargeScale = 1.25f;

    /// <summary>Anything wider or higher than this gets a picture to itself.</summary>
    public const int LargestShared = 400;

    /// <summary>With more pixels than this in store, most are sizes that are no longer shown.</summary>
    private const long PixelBudget = 48L * SmallPage * SmallPage;

    /// <summary>Clear pixels between neighbours, which keep filtering from mixing them.</summary>
    private const int Gutter = 2;

    private readonly Dictionary<AtlasKey, AtlasRegion> _regions = [];
    private Picture? _page;
    private (int X, int Y, int Height) _shelf;
    private long _pixels;
    private float _scale;

    private int PageSize => _scale > LargeScale ? 2 * SmallPage : SmallPage;

    /// <summary>Starts afresh when the canvas has been rescaled or too much has gathered.</summary>
    public void Tidy(float scale)
    {
        if (scale == _scale && _pixels < PixelBudget)
            return;

        _regions.Clear();
        (_page, _pixels, _scale) = (null, 0, scale);
    }

    public bool TryGet(AtlasKey key, out AtlasRegion region) => _regions.TryGetValue(key, out region);

    public AtlasRegion Add(AtlasKey key, Rect box, Action<SKCanvas> draw)
    {
        (int width, int height) = ((int)box.Width, (int)box.Height);
        if (box.IsEmpty)
            return _regions[key] = default;

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            draw(canvas);
        }

        (Picture page, int x, int y) = Reserve(width, height);
        ReadOnlySpan<PackedColor> pixels = MemoryMarshal.Cast<byte, PackedColor>(bitmap.GetPixelSpan());
        for (int row = 0; row < height; row++)
            pixels.Slice(row * width, width).CopyTo(page.Pixels.AsSpan((y + row) * page.Width + x));
        page.MarkChanged();

        var pageSize = new Vector2(page.Width, page.Height);
        var uv = Rect.Between(new Vector2(x, y) / pageSize, new Vector2(x + width, y + height) / pageSize);
        return _regions[key] = new AtlasRegion(page, uv, box);
    }

    private (Picture Page, int X, int Y) Reserve(int width, int height)
    {
        if (Math.Max(width, height) > LargestShared)
            return (NewPicture(width, height), 0, 0);

        if (_shelf.X + width + Gutter > PageSize)
            _shelf = (Gutter, _shelf.Y + _shelf.Height + Gutter, 0);
        if (_page is null || _shelf.Y + height + Gutter > PageSize)
            (_page, _shelf) = (NewPicture(PageSize, PageSize), (Gutter, Gutter, 0));

        (int x, int y, int shelfHeight) = _shelf;
        _shelf = (x + width + Gutter, y, Math.Max(shelfHeight, height));
        return (_page, x, y);
    }

    private Picture NewPicture(int width, int height)
    {
        _pixels += width * height;
        return new Picture(width, height);
    }
}
