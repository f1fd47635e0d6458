namespace Savannah.Game.Player;

/// <summary>Limits how far the camera on its object draws each layer, and on a weak machine everything.</summary>
public sealed class HomeCameraConfig : Component
{
    /// <summary>In metres.</summary>
    private const float WeakMachineFarClip = 70;

    private static readonly ILog Log = LogManager.GetLogger(nameof(HomeCameraConfig));

    protected override void OnStart()
    {
        var camera = Require<Camera>();
        Array.Clear(camera.LayerCullDistances);
        foreach ((SingleLayer layer, float distance) in CameraConfig.LayerSettings)
            camera.LayerCullDistances[layer.LayerIndex] = distance;

        if (EnvQualityController.QualityLevel != QualityLevel.Low)
            return;

        Log.Info($"LOW quality, setting cam distance to {WeakMachineFarClip}");
        camera.FarClip = WeakMachineFarClip;
    }
}
