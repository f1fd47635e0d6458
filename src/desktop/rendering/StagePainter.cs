namespace Savannah.Desktop;

/// <summary>Draws a frame: the cameras that fill textures, those that fill the screen, and then the interface.</summary>
internal sealed class StagePainter
{
    private const uint Screen = 0;

    private readonly Gpu _gpu;
    private readonly GL _gl;
    private readonly Census _census;
    private readonly ViewPainter _views;
    private readonly OverlayPainter _overlay;
    private readonly UseCache<object, SmoothCanvas> _canvases;
    private readonly List<Camera> _cameras = [];

    public StagePainter(Gpu gpu)
    {
        _gpu = gpu;
        _gl = gpu.Gl;
        _census = new Census(gpu);
        _views = new ViewPainter(gpu, _census);
        _overlay = new OverlayPainter(gpu);
        _canvases = new UseCache<object, SmoothCanvas>(_ => new SmoothCanvas(_gl), canvas => canvas.Dispose());

        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _gl.GenBuffer());
        _gl.DepthFunc(DepthFunction.Lequal);

        // Every shader multiplies its alpha in, so one formula serves both to cover and, at alpha 0, to add.
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public void Clear() => Clear(Screen);

    public void Paint(Stage stage, Vector2 screenSize)
    {
        var budget = RenderBudget.For(stage.Quality, _gpu.IsSoftware);
        _census.Take(stage);
        SortCameras(stage);

        foreach (Camera camera in _cameras)
        {
            if (camera.Target is { } target)
            {
                bool smooth = stage.Quality > QualityLevel.Low || !_gpu.IsSoftware;
                Paint(target, _gpu.Textures[target].Framebuffer, camera.PixelSize, budget, smooth, camera);
            }
        }

        Paint(null, Screen, screenSize, budget, budget.SmoothEdges);
        _overlay.Paint(stage.Overlay, screenSize);

        _cameras.Clear();
        _canvases.EndFrame();
        _gpu.EndFrame();
    }

    private void Paint(RenderTexture? target, uint framebuffer, Vector2 size, RenderBudget budget, bool smooth, Camera? only = null)
    {
        SmoothCanvas? canvas = smooth ? _canvases[target ?? (object)this] : null;
        uint drawnInto = canvas?.FramebufferOfSize(size) ?? framebuffer;
        bool blank = true;
        foreach (Camera camera in _cameras)
        {
            if (camera.Target != target || (only ?? camera) != camera)
                continue;

            _views.Paint(camera, budget, drawnInto, size, blank);
            blank = false;
        }

        if (blank)
            Clear(framebuffer);
        else
            canvas?.ResolveInto(framebuffer);
        _gl.DrawInto(framebuffer, size);
    }

    private void Clear(uint framebuffer)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.DepthMask(true);
        _gl.ClearColor(0, 0, 0, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    // By insertion, so that cameras of equal depth keep their order.
    private void SortCameras(Stage stage)
    {
        foreach (Camera camera in stage.Cameras)
        {
            int place = _cameras.Count;
            while (place > 0 && _cameras[place - 1].Depth > camera.Depth)
                place--;
            _cameras.Insert(place, camera);
        }
    }
}
