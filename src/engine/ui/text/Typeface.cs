using SkiaSharp;

namespace Savannah.Engine;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}

/// <summary>One weight of the interface's font. Measures are in ems: shares of the font size.</summary>
internal sealed class Typeface
{
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line down to its baseline, such that capitals sit in the middle.</summary>
    public const float Baseline = 0.985f;

    /// <summary>
    /// The positions within a pixel at which a glyph is rasterised, so that small text is evenly spaced.
    /// </summary>
    public const int Phases = 3;

    /// <summary>Font sizes and outlines are rasterised in steps of one pixel divided by this.</summary>
    private const float SizeSteps = 8;

    private const float MeasuringSize = 256;

    private static readonly Typeface?[] Loaded = new Typeface?[Enum.GetValues<FontWeight>().Length];

    private readonly Dictionary<int, float> _advances = [];
    private readonly SKFont _font;

    private Typeface(FontWeight weight)
    {
        using Stream file = typeof(Typeface).Assembly.GetManifestResourceStream($"fonts/{weight}")!;
        using var data = SKData.Create(file);
        _font = new SKFont(SKTypeface.FromData(data), MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        };
    }

    public static Typeface Of(FontWeight weight) => Loaded[(int)weight] ??= new Typeface(weight);

    public float Advance(int codePoint)
    {
        if (!_advances.TryGetValue(codePoint, out float advance))
            _advances[codePoint] = advance = _font.MeasureText([_font.GetGlyph(codePoint)]) / MeasuringSize;
        return advance;
    }

    /// <param name="size">The font size, in pixels.</param>
    /// <param name="outline">How far the shape is thickened on every side, in pixels.</param>
    public AtlasRegion Rasterise(Atlas atlas, int codePoint, float size, float outline, int phase)
    {
        var key = new AtlasKey(
            this, (int)MathF.Round(size * SizeSteps), (int)MathF.Round(outline * SizeSteps),
            codePoint * Phases + phase);
        return atlas.TryGet(key, out AtlasRegion region) ? region : AddTo(atlas, key);
    }

    private AtlasRegion AddTo(Atlas atlas, AtlasKey key)
    {
        (int codePoint, int phase) = Math.DivRem(key.Variant, Phases);
        (float scale, float outline) = (key.Width / SizeSteps / MeasuringSize, key.Height / SizeSteps);
        using SKPath path = _font.GetGlyphPath(_font.GetGlyph(codePoint)) ?? new SKPath();
        if (path.IsEmpty)
            return atlas.Add(key, default, _ => { });

        path.Transform(SKMatrix.CreateScaleTranslation(scale, scale, (float)phase / Phases, 0));
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + 1, outline + 1), outwards: true);
        return atlas.Add(key, new Rect(box.Left, -box.Bottom, box.Width, box.Height), canvas =>
        {
            using var paint = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                StrokeWidth = 2 * outline,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        });
    }
}
