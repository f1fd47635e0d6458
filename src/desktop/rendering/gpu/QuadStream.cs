/*
 * Streams quads to the card as indexed triangles. Load replaces the vertices and leaves the vertex
 * array bound; Draw then draws any run of the loaded quads, and relies on that binding. The
 * indices depend only on a quad's number, so they outlive the vertices and are rebuilt only when a
 * load outgrows them.
 */
namespace Savannah.Desktop;

/// <summary>Quads that are made anew for every frame.</summary>
internal sealed unsafe class QuadStream<TVertex> where TVertex : unmanaged
{
    private const int IndicesPerQuad = 6;

    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private int _indexedQuads;

    /// <param name="positionSize">How many numbers a position has; a texture coordinate and a colour follow it.</param>
    public QuadStream(GL gl, int positionSize)
    {
        _gl = gl;
        gl.BindVertexArray(_array = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        new VertexLayout(gl, sizeof(TVertex)).Floats(positionSize).Floats(2).Color();
    }

    /// <param name="vertices">Four for each quad, in order round its edge.</param>
    public void Load(ReadOnlySpan<TVertex> vertices)
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        if (vertices.Length / 4 <= _indexedQuads)
            return;

        // Doubling leaves room to grow: 100 quads make indices for 200, and the next rebuild waits
        // for a load of more than 200.
        _indexedQuads = vertices.Length / 4 * 2;
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[_indexedQuads * IndicesPerQuad];
        // Index 8 belongs to quad 1 and is its third corner, so it becomes 4 + 2 = 6; the whole
        // quad reads 4, 5, 6, 4, 6, 7.
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesPerQuad * 4 + corners[i % IndicesPerQuad];
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    /// <summary>
    /// The offset is in bytes: starting at quad 3 skips 3 * 6 * 4 = 72.
    /// </summary>
    public void Draw(int firstQuad, int quadCount) =>
        _gl.DrawElements(PrimitiveType.Triangles, (uint)(quadCount * IndicesPerQuad), DrawElementsType.UnsignedInt,
            (void*)(firstQuad * IndicesPerQuad * sizeof(int)));
}
