namespace Savannah.Game.Family;

/// <summary>Zooms the camera on its object each time that it is switched on. Angles are in degrees.</summary>
public sealed class CubHatchPreviewCamera : Component
{
    private float _timePassed;

    public float InitialFov { get; set; }

    public float TargetFov { get; set; }

    /// <summary>In seconds.</summary>
    public float Duration { get; set; } = 1;

    private Camera Camera => field ??= Require<Camera>();

    protected override void OnEnable() => (Camera.FieldOfView, _timePassed) = (InitialFov, 0);

    protected override void OnFrame()
    {
        _timePassed += Time.Delta / Duration;
        Camera.FieldOfView = Maths.Lerp(InitialFov, TargetFov, _timePassed);
    }
}
