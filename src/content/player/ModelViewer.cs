/*
 * Builds an inactive stage whose camera draws the preview layer into a square texture. AddTo
 * passes the turned stand to a new Camera2Controller as the transform for menu models, which
 * PlayerTemplates puts on that same layer.
 */
namespace Savannah.Content;

/// <summary>The little stage, out of the world's sight, on which windows show an animal.</summary>
public static class ModelViewer
{
    private const int PicturePixels = 768;

    /// <summary>Far below any land.</summary>
    private static readonly Vector3 Site = new(0, -300, 0);

    public static void AddTo(Hud hud)
    {
        SceneObject viewer = hud.Scene.Add("ModelViewer");
        viewer.Transform.Position = Site;
        viewer.SetActive(false);

        // Pitched down 11 degrees from 5.6 metres away, the lens drops about 1.1 metres over that
        // distance, so it aims some 0.8 metres above the stand's foot.
        SceneObject lens = viewer.AddChild("Camera", new Vector3(0, 1.9f, -5.6f));
        lens.Transform.LocalEulerAngles = new Vector3(11, 0, 0);
        lens.Add<Camera>(camera =>
        {
            (camera.FieldOfView, camera.FarClip, camera.VisibleLayers) = (28, 20, LayerMask.Of(Layers.Preview));
            (camera.Backdrop, camera.BackdropColor) = (Backdrop.Color, Color.Clear);
            camera.Atmosphere = new Atmosphere();
            camera.Target = new RenderTexture(PicturePixels, PicturePixels);
        });

        Transform stand = viewer.AddChild("Stand").Transform;
        stand.LocalEulerAngles = new Vector3(0, 220, 0);
        hud.Commands.Camera2Animals = viewer.Add<Camera2Controller>(models => models.MenuModelsTransform = stand);
    }
}
