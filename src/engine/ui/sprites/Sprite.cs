namespace Savannah.Engine;

public enum FillMode
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A widget that shows registered art, a texture, or with neither a plain colour.</summary>
public sealed class Sprite : Widget
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private string? _reportedMissing;

    /// <summary>The name under which the art is registered. Null is a plain colour; empty shows nothing.</summary>
    public string? SpriteName { get; set; }

    /// <summary>Shown in place of the art: a camera's picture, a photograph.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Fits unsliced art inside the widget, rather than stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The size at which sliced art's corners are drawn, in canvas units, if not the art's own.</summary>
    public float? Corner { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>The share that is shown, 0..1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    /// <summary>Fills from the other side, or anticlockwise.</summary>
    public bool InvertsFill { get; set; }

    /// <summary>Whether this names art that nobody has registered.</summary>
    public bool IsArtMissing =>
        Texture is null && !string.IsNullOrEmpty(SpriteName) && Sprites.Find(SpriteName) is null;

    internal override void Draw(Painter painter)
    {
        if (Color.A <= 0 || FillAmount <= 0 || painter.Frame.Area.IsEmpty)
            return;

        if (Texture is not null)
            DrawWhole(painter, Texture, Fit(painter.Frame.Area, new Vector2(Texture.Width, Texture.Height)), Whole);
        else if (SpriteName is null)
            DrawWhole(painter, null, painter.Frame.Area, Whole);
        else if (Sprites.Find(SpriteName) is { } art)
            DrawArt(painter, art);
        else if (SpriteName != "" && SpriteName != _reportedMissing)
        {
            _reportedMissing = SpriteName;
            EngineLog.Error($"{SceneObject} shows the sprite \"{SpriteName}\", which doesn't exist.");
        }
    }

    private void DrawArt(Painter painter, SpriteArt art)
    {
        if (art.Border > 0 && FillMode != FillMode.Radial)
        {
            DrawSliced(painter, art);
            return;
        }

        Rect area = Fit(painter.Frame.Area, art.Size);
        AtlasRegion region = art.Rasterise(painter.Atlas, area.Size * painter.RasterScale);
        DrawWhole(painter, region.Texture, area, region.Uv);
    }

    private void DrawWhole(Painter painter, Texture? texture, Rect area, Rect uv)
    {
        if (FillMode == FillMode.Radial && FillAmount < 1)
            painter.Sector(texture, area, uv, Color, InvertsFill ? -FillAmount : FillAmount);
        else
            DrawCropped(painter, texture, area, uv, Filled(area));
    }

    private void DrawSliced(Painter painter, SpriteArt art)
    {
        Rect area = painter.Frame.Area;
        float scale = painter.RasterScale;
        float corner = MathF.Min(Corner ?? art.Border, MathF.Min(area.Width, area.Height) / 2);
        float cornerPixels = MathF.Max(MathF.Floor(corner * scale), 1);
        AtlasRegion region = art.Rasterise(painter.Atlas, art.Size * (cornerPixels / art.Border));

        var rim = new Vector2(cornerPixels / scale);
        Vector2 uvRim = region.Uv.Size * art.Border / art.Size;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + rim, area.Max - rim, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [region.Uv.Min, region.Uv.Min + uvRim, region.Uv.Max - uvRim, region.Uv.Max];
        Rect shown = Filled(area);
        for (int slice = 0; slice < 9; slice++)
        {
            (int row, int column) = Math.DivRem(slice, 3);
            if (row == 1 && column == 1 && art.IsHollow)
                continue;

            DrawCropped(
                painter, region.Texture,
                Rect.Between(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y)),
                Rect.Between(new(uvCuts[column].X, uvCuts[2 - row].Y), new(uvCuts[column + 1].X, uvCuts[3 - row].Y)),
                shown);
        }
    }

    private void DrawCropped(Painter painter, Texture? texture, Rect area, Rect uv, Rect shown)
    {
        Rect kept = area.Intersection(shown);
        if (kept.IsEmpty)
            return;

        Vector2 uvPerUnit = uv.Size / area.Size;
        Vector2 uvMin = uv.Min + new Vector2(kept.X - area.X, area.Max.Y - kept.Max.Y) * uvPerUnit;
        painter.Rectangle(texture, kept, Rect.Between(uvMin, uvMin + kept.Size * uvPerUnit), Color);
    }

    private Rect Filled(Rect area)
    {
        Vector2 size =
            area.Size * (FillMode == FillMode.Vertical ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1));
        return InvertsFill ? Rect.Between(area.Max - size, area.Max) : Rect.Between(area.Min, area.Min + size);
    }

    private Rect Fit(Rect area, Vector2 natural)
    {
        if (!KeepsAspect)
            return area;

        Vector2 size = natural * MathF.Min(area.Width / natural.X, area.Height / natural.Y);
        return Rect.Between(-size / 2, size / 2);
    }
}
