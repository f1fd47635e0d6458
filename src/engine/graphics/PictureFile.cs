using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Savannah.Engine;

/// <summary>Pictures as they travel and are stored: PNG or JPEG bytes. Any thread may use this.</summary>
public static class PictureFile
{
    /// <summary>A small file can claim an enormous picture, so larger ones are refused. In pixels.</summary>
    private const int LongestSide = 4096;

    /// <summary>Null when the bytes are not a picture.</summary>
    public static Picture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } info)
            return null;

        using SKBitmap? bitmap =
            SKBitmap.Decode(codec, new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (bitmap is null)
            return null;

        var picture = new Picture(info.Width, info.Height);
        bitmap.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
        return picture;
    }

    /// <summary>Null when the file is missing, can't be read, or is not a picture.</summary>
    public static Picture? Load(string path)
    {
        try
        {
            return Decode(File.ReadAllBytes(path));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A drawing as a PNG of some width, in pixels.</summary>
    public static byte[] FromSvg(string svg, int width)
    {
        using var drawing = SKSvg.CreateFromSvg(svg);
        SKPicture shapes = drawing.Picture ?? throw new InvalidDataException("The text is not a drawing.");
        float scale = width / shapes.CullRect.Width;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)MathF.Round(shapes.CullRect.Height * scale)));
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(shapes);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode();
        return png.ToArray();
    }
}
