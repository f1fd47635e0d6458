namespace Savannah.Desktop;

/// <summary>
/// Softens the steps in slanting edges once a picture is done, for half the price of several samples a pixel.
/// </summary>
internal sealed class FilteredCanvas(Gpu gpu) : ICanvas
{
    private readonly uint _noVertices = gpu.Gl.GenVertexArray();
    private GpuTexture? _picture;
    private Vector2 _size;

    public uint FramebufferOfSize(Vector2 size)
    {
        if (_picture is null || size != _size)
        {
            _picture?.Dispose();
            (_picture, _size) = (new GpuTexture(gpu.Gl, new RenderTexture((int)size.X, (int)size.Y)), size);
        }

        return _picture.Framebuffer;
    }

    public void ResolveInto(uint framebuffer)
    {
        gpu.Gl.DrawInto(framebuffer, _size);
        gpu.SetBlended(false);
        gpu.Gl.Disable(EnableCap.DepthTest);
        gpu.Gl.Disable(EnableCap.CullFace);
        _picture!.Bind(shrunk: false);
        gpu.Shaders.Use(ShaderKind.Edges);
        gpu.Gl.BindVertexArray(_noVertices);
        gpu.Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        _picture?.Dispose();
        gpu.Gl.DeleteVertexArray(_noVertices);
    }
}
