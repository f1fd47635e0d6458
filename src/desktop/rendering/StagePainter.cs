/*
 * Paints a whole frame from a stage. Paint takes the census that the views draw from, sorts the
 * cameras by depth, and fills the texture targets before the screen, so that the screen can show
 * this frame's textures. Cameras that share a target draw into one canvas, which is resolved once
 * after the last of them. The interface goes on top, and then the per-frame state is cleared for
 * the next call.
 */
namespace Savannah.Desktop;

/// <summary>Draws a frame: the cameras that fill textures, those that fill the screen, then the interface.</summary>
internal sealed class StagePainter
{
    /// <summary>
    /// Framebuffer 0 is the window's own in OpenGL.
    /// </summary>
    private const uint Screen = 0;

    private readonly Gpu _gpu;
    private readonly GL _gl;
    private readonly Census _census;
    private readonly ViewPainter _views;
    private readonly OverlayPainter _overlay;
    /// <summary>
    /// Keyed by target texture, or by this painter for the screen, so that each keeps a canvas of
    /// its own.
    /// </summary>
    private readonly UseCache<object, ICanvas> _multisampled;
    private readonly UseCache<object, ICanvas> _filtered;
    private readonly List<Camera> _cameras = [];

    public StagePainter(Gpu gpu)
    {
        _gpu = gpu;
        _gl = gpu.Gl;
        _census = new Census(gpu);
        _views = new ViewPainter(gpu, _census);
        _overlay = new OverlayPainter(gpu);
        _multisampled = new UseCache<object, ICanvas>(_ => new MultisampledCanvas(_gl), canvas => canvas.Dispose());
        _filtered = new UseCache<object, ICanvas>(_ => new FilteredCanvas(gpu), canvas => canvas.Dispose());

        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _gl.GenBuffer());
        _gl.DepthFunc(DepthFunction.Lequal);

        // Every shader multiplies its alpha in, so one formula serves both to cover and, at alpha 0, to add.
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public void Clear()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Screen);
        // OpenGL's clear obeys the depth mask, so with writing off the old depths would stay.
        _gl.DepthMask(true);
        _gl.ClearColor(0, 0, 0, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public void Paint(Stage stage, Vector2 screenSize)
    {
        var budget = RenderBudget.For(stage.Quality, _gpu.IsSoftware);
        _census.Take(stage);
        SortCameras(stage);

        for (int i = 0; i < _cameras.Count; i++)
        {
            // Paints each texture once, at its first camera. With targets A, B, A, the first turn
            // paints both cameras of A, the second paints B, and the third is skipped.
            if (_cameras[i].Target is { } target && FirstCameraOf(target) == i)
                PaintCameras(target, _cameras[i].PixelSize, budget);
        }

        if (FirstCameraOf(null) is null)
            Clear();
        else
            PaintCameras(null, screenSize, budget);

        // Painting the views may leave another framebuffer bound. The interface is drawn after the
        // canvas is resolved, so smoothing doesn't touch it.
        _gl.DrawInto(Screen, screenSize);
        _overlay.Paint(stage.Overlay, screenSize);

        foreach (Camera camera in _cameras)
        {
            if (camera.IsOneShot)
                camera.Enabled = false;
        }

        // SortCameras only adds, so cameras left here would be painted twice in the next frame.
        _cameras.Clear();
        _multisampled.EndFrame();
        _filtered.EndFrame();
        _gpu.EndFrame();
    }

    /// <param name="target">None means the screen.</param>
    private void PaintCameras(RenderTexture? target, Vector2 size, RenderBudget budget)
    {
        // Textures are small and hold close-ups, so they always get the best edges.
        ICanvas? canvas = (target is null ? budget.Smoothing : Smoothing.Multisampled) switch
        {
            Smoothing.Multisampled => _multisampled[target ?? (object)this],
            Smoothing.Filtered => _filtered[this],
            _ => null,
        };
        uint destination = target is null ? Screen : _gpu.Textures[target].Framebuffer;
        // Without smoothing there is no canvas, and the cameras draw straight into the
        // destination.
        uint framebuffer = canvas?.FramebufferOfSize(size) ?? destination;
        for (int i = 0; i < _cameras.Count; i++)
        {
            // Only the first camera is told that the target is blank; a later one with
            // Backdrop.Keep then draws over the picture so far.
            if (_cameras[i].Target == target)
                _views.Paint(_cameras[i], budget, framebuffer, size, blank: FirstCameraOf(target) == i);
        }

        canvas?.ResolveInto(destination);
    }

    private int? FirstCameraOf(RenderTexture? target)
    {
        for (int i = 0; i < _cameras.Count; i++)
        {
            if (_cameras[i].Target == target)
                return i;
        }

        // Null rather than an index, as 0 is a valid place.
        return null;
    }

    // By insertion, so that cameras of equal depth keep their order.
    private void SortCameras(Stage stage)
    {
        foreach (Camera camera in stage.Cameras)
        {
            int place = _cameras.Count;
            // Steps back past greater depths only. Adding depth 0 to 0, 1 passes the 1, stops at
            // the equal 0 and lands between them, so it is painted after the earlier 0.
            while (place > 0 && _cameras[place - 1].Depth > camera.Depth)
                place--;
            _cameras.Insert(place, camera);
        }
    }
}
