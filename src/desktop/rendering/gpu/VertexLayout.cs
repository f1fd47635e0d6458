namespace Savannah.Desktop;

/// <summary>Describes the bound buffer to the bound vertex array, one field after another.</summary>
internal unsafe ref struct VertexLayout(GL gl, int stride, uint firstLocation = 0, bool perInstance = false)
{
    private uint _location = firstLocation;
    private int _offset;

    public VertexLayout Floats(int count) => Field(count, VertexAttribPointerType.Float, count * sizeof(float), false);

    /// <summary>Four bytes, which the shader sees as 0..1.</summary>
    public VertexLayout Color() => Field(4, VertexAttribPointerType.UnsignedByte, 4, normalised: true);

    /// <summary>Four bytes, which the shader sees as 0..255.</summary>
    public VertexLayout Bytes() => Field(4, VertexAttribPointerType.UnsignedByte, 4, normalised: false);

    private VertexLayout Field(int count, VertexAttribPointerType type, int size, bool normalised)
    {
        gl.EnableVertexAttribArray(_location);
        gl.VertexAttribPointer(_location, count, type, normalised, (uint)stride, (void*)_offset);
        gl.VertexAttribDivisor(_location++, perInstance ? 1u : 0);
        _offset += size;
        return this;
    }
}
