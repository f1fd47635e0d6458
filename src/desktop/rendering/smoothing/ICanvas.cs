namespace Savannah.Desktop;

/// <summary>How the edges of shapes are smoothed.</summary>
internal enum Smoothing
{
    None,
    Filtered,
    Multisampled,
}

/// <summary>
/// A place where a picture is drawn first, so that its edges can be smoothed on the way to its target.
/// </summary>
internal interface ICanvas : IDisposable
{
    uint FramebufferOfSize(Vector2 size);

    void ResolveInto(uint framebuffer);
}
