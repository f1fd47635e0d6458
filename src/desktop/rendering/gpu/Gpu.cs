namespace Savannah.Desktop;

/// <summary>The graphics card, and its copies of the engine's meshes and textures.</summary>
internal sealed class Gpu
{
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public Gpu(GL gl)
    {
        Gl = gl;
        string name = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(known => name.Contains(known, StringComparison.OrdinalIgnoreCase));
        EngineLog.Info($"Drawing with {name}.");

        Shaders = new ShaderLibrary(gl);
        InstanceBuffer = gl.GenBuffer();
        Meshes = new UseCache<Mesh, GpuMesh>(mesh => new GpuMesh(gl, mesh), copy => copy.Dispose());
        WeldedMeshes = new UseCache<Mesh, GpuMesh?>(
            mesh => FacetWelder.Weld(mesh) is { } welded ? new GpuMesh(gl, welded) : null, copy => copy?.Dispose());
        Textures = new UseCache<Texture, GpuTexture>(texture => new GpuTexture(gl, texture), copy => copy.Dispose());
    }

    public GL Gl { get; }

    /// <summary>There is no card: the processor does the drawing.</summary>
    public bool IsSoftware { get; }

    public ShaderLibrary Shaders { get; }

    /// <summary>Holds the copies of whichever scatter is being drawn.</summary>
    public uint InstanceBuffer { get; }

    public UseCache<Mesh, GpuMesh> Meshes { get; }

    /// <summary>Cheaper copies of those meshes that <see cref="FacetWelder"/> can weld.</summary>
    public UseCache<Mesh, GpuMesh?> WeldedMeshes { get; }

    public UseCache<Texture, GpuTexture> Textures { get; }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    /// <summary>Blended surfaces are mixed with what lies behind them, and hide nothing that is drawn later.</summary>
    public void SetBlended(bool blended)
    {
        Switch(EnableCap.Blend, blended);
        Gl.DepthMask(!blended);
    }

    /// <summary>
    /// A software renderer works through vertices on the calling thread, and leaves its other threads idle until it is
    /// handed a batch to fill in. Handing over early lets the two go on side by side.
    /// </summary>
    public void HandOver()
    {
        if (IsSoftware)
            Gl.Flush();
    }

    /// <summary>Whether this frame's end lets go of what was neither used nor kept; all caches sweep at once.</summary>
    public bool SweepsAtEndOfFrame => Meshes.SweepsAtEndOfFrame;

    /// <summary>Keeps a mesh on the card although it is out of sight, so that turning round doesn't stutter.</summary>
    public void Keep(Mesh? mesh)
    {
        Meshes.Keep(mesh);
        WeldedMeshes.Keep(mesh);
    }

    public void EndFrame()
    {
        Meshes.EndFrame();
        WeldedMeshes.EndFrame();
        Textures.EndFrame();
    }
}
