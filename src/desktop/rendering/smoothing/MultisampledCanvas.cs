/*
 * Keeps a multisampled framebuffer with colour and depth, rebuilt only when the requested size
 * changes. A caller draws into what FramebufferOfSize returns, then has ResolveInto copy the
 * colour to the target.
 */
namespace Savannah.Desktop;

/// <summary>A place to draw with several samples a pixel, which smooths the edges of shapes.</summary>
internal sealed class MultisampledCanvas(GL gl) : ICanvas
{
    private const uint Samples = 4;

    private Vector2 _size;
    private uint _framebuffer;
    private uint _color;
    private uint _depth;

    public uint FramebufferOfSize(Vector2 size)
    {
        if (size == _size)
            return _framebuffer;

        // On the first call the names are still 0, which GL ignores when deleting.
        Dispose();
        _size = size;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer = gl.GenFramebuffer());
        _color = gl.Attach(FramebufferAttachment.ColorAttachment0, size, Samples);
        _depth = gl.Attach(FramebufferAttachment.DepthAttachment, size, Samples);
        return _framebuffer;
    }

    public void ResolveInto(uint framebuffer)
    {
        (int width, int height) = ((int)_size.X, (int)_size.Y);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        // Blitting from a multisampled buffer merges each pixel's samples; GL demands equal
        // rectangles for this. Depth stays behind.
        gl.BlitFramebuffer(
            0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteRenderbuffer(_color);
        gl.DeleteRenderbuffer(_depth);
    }
}
