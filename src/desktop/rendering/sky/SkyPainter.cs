namespace Savannah.Desktop;

/// <summary>
/// Draws the sky, the stars, the sun or moon, and the clouds. Each is a mesh that covers no more than it must.
/// </summary>
internal sealed class SkyPainter(Gpu gpu)
{
    private readonly GpuMesh _dome = new(gpu.Gl, SkyMeshes.Dome());
    private readonly GpuMesh _stars = new(gpu.Gl, SkyMeshes.Stars());
    private readonly GpuMesh _sun = new(gpu.Gl, SkyMeshes.Sun());
    private readonly GpuMesh _clouds = new(gpu.Gl, SkyMeshes.Clouds());
    private readonly GpuTexture _cloudPicture = new(gpu.Gl, CloudPicture.Paint());

    public void Paint(Atmosphere air)
    {
        gpu.Gl.Disable(EnableCap.CullFace);
        gpu.SetBlended(false);
        gpu.Gl.DepthMask(false);
        Paint(ShaderKind.Sky, _dome);

        gpu.SetBlended(true);
        if (air.Stars > 0)
            Paint(ShaderKind.Stars, _stars);
        Paint(ShaderKind.Sun, _sun);
        _cloudPicture.Bind(shrunk: false);
        Paint(ShaderKind.Clouds, _clouds);
    }

    private void Paint(ShaderKind shader, GpuMesh mesh)
    {
        gpu.Shaders.Use(shader);
        mesh.Draw();
    }
}
