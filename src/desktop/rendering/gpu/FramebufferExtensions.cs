/*
 * Makes renderbuffers for a framebuffer and directs drawing into one, both through OpenGL's bound
 * state.
 */
namespace Savannah.Desktop;

/// <summary>The steps that every framebuffer needs.</summary>
internal static class FramebufferExtensions
{
    /// <summary>Gives the bound framebuffer a new buffer of colour or depth, and returns that.</summary>
    public static uint Attach(this GL gl, FramebufferAttachment attachment, Vector2 size, uint samples)
    {
        // The framebuffer must be bound beforehand. Deleting the returned buffer is left to the
        // caller.
        const RenderbufferTarget target = RenderbufferTarget.Renderbuffer;
        bool isDepth = attachment == FramebufferAttachment.DepthAttachment;
        InternalFormat format = isDepth ? InternalFormat.DepthComponent24 : InternalFormat.Rgba8;
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(target, buffer);
        // Zero samples give plain storage, which GpuTexture needs to match its single-sampled
        // colour texture.
        gl.RenderbufferStorageMultisample(target, samples, format, (uint)size.X, (uint)size.Y);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, target, buffer);
        return buffer;
    }

    /// <summary>
    /// The viewport isn't part of a framebuffer's state, so without this the previous target's size
    /// would stay in force.
    /// </summary>
    public static void DrawInto(this GL gl, uint framebuffer, Vector2 size)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
    }
}
