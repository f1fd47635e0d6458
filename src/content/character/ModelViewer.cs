namespace Savannah.Content;

/// <summary>The little stage, out of the world's sight, on which windows show an animal.</summary>
public static class ModelViewer
{
    private const int PicturePixels = 768;

    /// <summary>Far below any land.</summary>
    private static readonly Vector3 Site = new(0, -300, 0);

    public static Camera2Controller AddTo(Scene scene)
    {
        SceneObject viewer = scene.Add(nameof(ModelViewer));
        viewer.Transform.Position = Site;
        viewer.SetActive(false);

        AddLens(viewer, new Vector3(0, 1.9f, -5.6f), pitch: 11, new RenderTexture(PicturePixels, PicturePixels));

        Transform stand = viewer.AddChild("Stand").Transform;
        stand.LocalEulerAngles = new Vector3(0, 220, 0);
        return viewer.Add<Camera2Controller>(models => models.MenuModelsTransform = stand);
    }

    /// <summary>Adds a camera that draws the models on a stage into a picture with a clear ground.</summary>
    public static Camera AddLens(SceneObject stage, Vector3 position, float pitch, RenderTexture picture)
    {
        SceneObject lens = stage.AddChild("Camera", position);
        lens.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
        return lens.Add<Camera>(camera =>
        {
            (camera.FieldOfView, camera.FarClip, camera.VisibleLayers) = (28, 20, LayerMask.Of(Layers.Preview));
            (camera.Backdrop, camera.BackdropColor) = (Backdrop.Color, Color.Clear);
            (camera.Atmosphere, camera.Target) = (new Atmosphere(), picture);
        });
    }

    /// <summary>Adds a square that shows whatever the viewer does, standing in a pool of light.</summary>
    public static Widget ModelView(this Widget parent, Camera2Controller viewer, Place place)
    {
        Sprite well = parent.Well(nameof(ModelView), place);
        well.Image("Light", Shapes.Glow, Place.Fill(), Theme.Amber with { A = 0.4f });
        var floor = new Place(new Vector2(0.08f, 0.15f), new Vector2(0.92f, 0.39f), Vector2.Zero, Vector2.Zero);
        well.Image("Floor", Shapes.Circle, floor, Theme.Bronze with { A = 0.5f });
        well.Image("Model", null, Place.Fill()).Texture = viewer.GetInChildren<Camera>(includeInactive: true)!.Target;
        return well;
    }
}
