/*
 * Uploads a mesh's vertices and indices once, and draws them through a vertex array that remembers
 * the buffers and their layout. A single copy is drawn straight from these, while scattered copies
 * are first written to an instance buffer that the caller owns. Later changes to the mesh's arrays
 * don't reach the card.
 */
namespace Savannah.Desktop;

/// <summary>The card's copy of a mesh.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// The mesh's own layout describes six attributes, so those of a copy follow at 6.
    /// </summary>
    private const uint FirstInstanceLocation = 6;

    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly uint _indexCount;
    private bool _takesInstances;

    public GpuMesh(GL gl, Mesh mesh)
    {
        _gl = gl;
        _indexCount = (uint)mesh.Indices.Length;
        // Bound first, because the index buffer and the attribute layout are recorded in whichever
        // vertex array is bound.
        gl.BindVertexArray(_array = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices = gl.GenBuffer());
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices = gl.GenBuffer());
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        new VertexLayout(gl, sizeof(Vertex)).Floats(3).Floats(3).Color().Floats(2).Bytes().Floats(1);
    }

    public void Draw()
    {
        _gl.BindVertexArray(_array);
        _gl.DrawElements(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null);
    }

    public void DrawCopies(uint instanceBuffer, ReadOnlySpan<ScatterCopy> copies)
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, copies, BufferUsageARB.StreamDraw);
        // The layout records the buffer's name, which refilling doesn't change, so describing it
        // once is enough as long as each call passes the same buffer.
        if (!_takesInstances)
        {
            // Position and scale travel together as the first four floats.
            new VertexLayout(_gl, sizeof(ScatterCopy), FirstInstanceLocation, perInstance: true)
                .Floats(4).Floats(2).Color();
            _takesInstances = true;
        }

        _gl.DrawElementsInstanced(
            PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null, (uint)copies.Length);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }
}
