/*
 * Draws small scenes in a real window and compares the colours at chosen ground points with what
 * they should be. Studio supplies the window, the camera 12 m up, the tiles and the Photograph
 * method that draws a frame and reads it back. The last tests look at resources instead:
 * allocation while drawing, and how long meshes and their copies on the card live. Those draw or
 * count frames directly, without a photograph.
 */
using System.Runtime.CompilerServices;

namespace Savannah.Desktop.Tests;

public sealed class RenderingTests : Studio
{
    [Fact]
    public void MeshesSkinsAndCopiesAppearWhereTheyArePut()
    {
        AddTile<MeshRenderer>(new(-5, 0, 5), Red);
        var skin = AddTile<SkinnedMeshRenderer>(default, Color.White);
        // Moving the bone carries the tile from x 0 to x 3, so the origin must turn black. The
        // white vertices take their green from the palette.
        skin.Bones[0].LocalPosition = Vector3.Right * 3;
        skin.Material = skin.Material with { Palette = [Green] };
        AddTile<ScatterRenderer>(default, Color.White).Instances = [new(new(5, 0, -5), Yaw: 45, Scale: 2, Blue)];

        // Doubled and turned by 45 degrees, the blue tile is a diamond that reaches 2.83 m from
        // (5, -5). The point 2.5 m to its right is inside, though an unturned square would end at
        // 2. The point 1.8 m off along both axes is outside, though that square would cover it.
        Assert.Equal(
            [Red, Green, Color.Black, Blue, Color.Black],
            Photograph((-5, 5), (3, 0), (0, 0), (7.5f, -5), (6.8f, -3.2f)));
    }

    [Fact]
    public void LayersAndDistancesDecideWhatIsDrawn()
    {
        AddTile<MeshRenderer>(new(-6, 0, 0), Red).SceneObject.Layer = 1;
        AddTile<MeshRenderer>(new(-3, 0, 0), Red).SceneObject.Layer = 2;
        AddTile<ScatterRenderer>(default, Red).DrawDistance = 5;
        // These two tiles only lend their meshes, and stand where no point is photographed.
        Mesh far = AddTile<MeshRenderer>(new(6, 0, 0), Green).Mesh!;
        Mesh distant = AddTile<MeshRenderer>(new(6, 0, 6), Blue).Mesh!;
        // The camera is about 12.4 m away, past 5 but short of 100, so the far mesh shows.
        var detailed = AddTile<MeshRenderer>(new(3, 0, 0), Red);
        (detailed.FarMesh, detailed.FarDistance) = (far, 5);
        (detailed.DistantMesh, detailed.DistantDistance) = (distant, 100);
        // With both distances at 5 the two simpler meshes qualify, and the distant one must win.
        var simplest = AddTile<MeshRenderer>(new(0, 0, 4), Red);
        (simplest.FarMesh, simplest.FarDistance, simplest.DistantMesh, simplest.DistantDistance) = (far, 5, distant, 5);
        Camera.VisibleLayers = ~LayerMask.Of(1);
        Camera.LayerCullDistances[2] = 5;

        Assert.Equal(
            [Color.Black, Color.Black, Color.Black, Green, Blue],
            Photograph((-6, 0), (-3, 0), (0, 0), (3, 0), (0, 4)));
    }

    [Theory]
    [InlineData(QualityLevel.Low)]
    [InlineData(QualityLevel.High)]
    public void ShadowsFollowTheirCastersAndTheSun(QualityLevel quality)
    {
        World.Stage.Quality = quality;
        Scenes.Active.Atmosphere.ToSun = new Vector3(1, 1, 0).Normalized;
        // The caster hangs 4 m up and the sun stands at 45 degrees, so the shadow lands 4 m to the
        // side away from the sun, clear of the caster itself as seen from above.
        AddTile<MeshRenderer>(default, Color.White.Shaded(0.7f), Shading.Lit, half: 20);
        var tree = AddTile<ScatterRenderer>(new(0, 4, 0), Color.White, Shading.Lit);
        // Lit ground is 0.7 grey or so, and 0.5 separates it from shadow.
        bool[] Shaded(params (float, float)[] points) => [.. Photograph(points).Select(color => color.R < 0.5f)];

        Assert.Equal([true, false], Shaded((-4, 0), (4, 0)));
        Scenes.Active.Atmosphere.ToSun = new Vector3(-1, 1, 0).Normalized;
        Assert.Equal([false, true], Shaded((-4, 0), (4, 0)));

        // A slow sun's shadows are drawn over several frames, and none of those may show a half-drawn map.
        for (int frame = 0; frame < 16; frame++)
        {
            // The sun drifts to z 0.045 at most, which moves the shadow by 0.18 m. The point stays
            // well inside its 1 m half width.
            Scenes.Active.Atmosphere.ToSun = new Vector3(-1, 1, frame * 0.003f).Normalized;
            Assert.Equal([true], Shaded((4, 0)));
        }

        tree.Enabled = false;
        Assert.Equal([false, false], Shaded((-4, 0), (4, 0)));

        World.Stage.Quality = QualityLevel.Medium;
        var beast = AddTile<SkinnedMeshRenderer>(new(0, 3, 4), Color.White, Shading.Lit);
        Assert.Equal([true, false], Shaded((3, 4), (3, -4)));
        // The sun stands still here, so the shadow must follow the caster's own movement.
        beast.Transform.Position = new Vector3(0, 3, -4);
        Assert.Equal([false, true], Shaded((3, 4), (3, -4)));
    }

    [Fact]
    public void BlendedSurfacesAreDrawnFromFarToNear()
    {
        // The tiles are added out of depth order. Drawn from the farthest, blue comes first, red
        // at 0.6 leaves 0.4 of it, and green is added on top, giving (0.6, 1, 0.4). In the order
        // of adding, blue would hide red.
        AddTile<MeshRenderer>(Vector3.Up * 2, Red with { A = 0.6f }, Shading.Transparent);
        AddTile<MeshRenderer>(default, Blue, Shading.Transparent);
        AddTile<MeshRenderer>(Vector3.Up * 3, Green, Shading.Additive);

        Assert.Equal([new Color(0.6f, 1, 0.4f)], Photograph((0, 0)));
    }

    [Fact]
    public void ARenderTextureReachesTheInterfaceUprightClippedAndSeeThrough()
    {
        Camera.BackdropColor = Blue;
        Camera.VisibleLayers = LayerMask.None;
        // The main camera sees no layer, so the red tile can reach the window only through this
        // camera's texture. Its clear backdrop lets the blue show through.
        Camera preview = AddCamera();
        (preview.Target, preview.BackdropColor) = (new RenderTexture(192, 108), Color.Clear);
        AddTile<MeshRenderer>(new(0, 0, 5), Red, half: 4);
        Vector2 size = Window.PixelSize;
        // The texture's v runs against the overlay's y, and without the flip the picture would
        // stand on its head.
        FlatVertex Corner(float x, float y) => new(size * new Vector2(x, y), new Vector2(x, 1 - y), Color.White);
        var leftHalf = new Rect(0, 0, size.X / 2, size.Y);
        World.Stage.Overlay.AddQuad(preview.Target, leftHalf, Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));

        // The tile spans x -4 to 4, so (2, 5) would be red but for the clip to the left half.
        Assert.Equal([Red, Blue, Blue], Photograph((-2, 5), (-2, -5), (2, 5)));
    }

    [Fact]
    public void EveryShadingDrawsUnderANightSkyWithoutAllocating()
    {
        (Camera.Backdrop, Scenes.Active.Atmosphere.Stars) = (Backdrop.Sky, 1);
        var picture = new Picture(4, 4);
        foreach (Shading shading in Enum.GetValues<Shading>())
        {
            AddTile<MeshRenderer>(default, Red, shading).Material = new() { Shading = shading, Texture = picture };
            AddTile<ScatterRenderer>(default, Red, shading);
            AddTile<SkinnedMeshRenderer>(default, Red, shading);
        }

        new SceneObject("Sparks").Add<ParticleEmitter>().Emit(5);
        // The first draw fills caches and may allocate; the second is the one measured.
        Window.Draw(World);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Window.Draw(World);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AMeshThatHasLeftTheStageIsLetGo()
    {
        World.Stage.Quality = QualityLevel.Low;
        // A weak reference lets the collector take the mesh, so its survival would mean that
        // something still holds it.
        WeakReference mesh = DrawOnceAndDestroy();
        for (int frame = 0; frame < 2 * UseCache<Mesh, GpuMesh>.GraceFrames; frame++)
            Window.Draw(World);
        GC.Collect();

        Assert.False(mesh.IsAlive);
    }

    [Fact]
    public void AMeshOutOfSightKeepsItsCopyOnTheCardWhileItIsOnTheStage()
    {
        var gpu = new Gpu(Silk.NET.OpenGL.GL.GetApi(name => SDL.SDL3.SDL_GL_GetProcAddress(name)));
        var census = new Census(gpu);
        // Nothing is drawn in this test, so the census alone can mark a mesh as in use.
        Mesh kept = AddTile<MeshRenderer>(default, Red).Mesh!;
        MeshRenderer leaving = AddTile<MeshRenderer>(default, Red);
        Mesh gone = leaving.Mesh!;
        (GpuMesh keptCopy, GpuMesh goneCopy) = (gpu.Meshes[kept], gpu.Meshes[gone]);
        leaving.SceneObject.Destroy();
        Step();
        for (int frame = 0; frame < 3 * UseCache<Mesh, GpuMesh>.GraceFrames; frame++)
        {
            census.Take(World.Stage);
            gpu.EndFrame();
        }

        Assert.Same(keptCopy, gpu.Meshes[kept]);
        // Asking for a mesh that was let go makes a new copy, which is how its release shows.
        Assert.NotSame(goneCopy, gpu.Meshes[gone]);
    }

    /// <summary>
    /// Inlining could leave the tile or its mesh in a local of the caller, and that would keep the
    /// mesh alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference DrawOnceAndDestroy()
    {
        var tile = AddTile<ScatterRenderer>(default, Red);
        Window.Draw(World);
        tile.SceneObject.Destroy();
        Step();
        return new WeakReference(tile.Mesh);
    }
}
