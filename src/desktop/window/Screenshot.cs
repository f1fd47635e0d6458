using SkiaSharp;

namespace Savannah.Desktop;

/// <summary>Reads the window's picture back, and writes it to a file.</summary>
internal static class Screenshot
{
    // Pictures are taken by the hundred, so quick matters more than small.
    private static readonly SKPngEncoderOptions Quick = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 1);

    public static unsafe void Save(GL gl, Vector2 size, string pngPath)
    {
        (int width, int height) = ((int)size.X, (int)size.Y);
        var pixels = new PackedColor[width * height];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());

        // OpenGL's rows run from the bottom: turn the picture round, then turn each row back.
        pixels.AsSpan().Reverse();
        for (int row = 0; row < height; row++)
            pixels.AsSpan(row * width, width).Reverse();

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        using FileStream file = File.Create(pngPath);
        fixed (PackedColor* first = pixels)
        {
            var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var picture = new SKPixmap(format, (nint)first);
            if (!picture.Encode(file, Quick))
                throw new IOException($"The screenshot {pngPath} could not be written.");
        }
    }
}
