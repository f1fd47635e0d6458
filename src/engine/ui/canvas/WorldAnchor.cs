namespace Savannah.Engine;

/// <summary>
/// A panel that hangs at its object's place in the world: a name, a health bar, a speech bubble. It faces the
/// camera, shrinks with distance, and lies behind the rest of the interface. Its children are laid out in canvas units.
/// </summary>
public sealed class WorldAnchor : Panel
{
    private const int BehindEverything = -1000;

    /// <summary>The last share of <see cref="MaxDistance"/>, over which it fades away.</summary>
    private const float FadingShare = 0.15f;

    private Vector3 _onScreen;

    public WorldAnchor() => Place = Place.Sized(200, 40);

    /// <summary>The distance from the camera at which it has its natural size, in metres.</summary>
    public float NaturalDistance { get; set; } = 9;

    public float MinScale { get; set; } = 0.55f;

    public float MaxScale { get; set; } = 1.3f;

    /// <summary>Beyond this distance from the camera it is hidden, in metres.</summary>
    public float MaxDistance { get; set; } = 60;

    internal override bool IsRoot => true;

    internal override (int Depth, float Order) Rank => (Depth ?? BehindEverything, -_onScreen.Z);

    internal override bool PrepareAsRoot()
    {
        if (World.Current.Canvas.HidesWorldAnchors)
            return false;

        _onScreen = FindCamera()?.WorldToScreen(Transform.Position) ?? Vector3.Zero;
        return _onScreen.Z > 0 && _onScreen.Z < MaxDistance;
    }

    internal WidgetFrame Project()
    {
        float distance = MathF.Max(_onScreen.Z, float.Epsilon);
        float scale = Math.Clamp(NaturalDistance / distance, MinScale, MaxScale) * Canvas.Scale;
        float fade = Maths.InverseLerp(MaxDistance, MaxDistance * (1 - FadingShare), distance);
        return WidgetFrame.Screen with
        {
            ToScreen = Matrix3x2.CreateScale(Vector2.Abs(Transform.LocalScale.AsVector2()) * scale)
                * Matrix3x2.CreateTranslation(_onScreen.AsVector2()),
            Size = Size,
            Tint = Color.White with { A = Alpha * fade },
        };
    }

    // The topmost camera on screen that shows this object's layer, unless a later one paints over its picture.
    private Camera? FindCamera()
    {
        Camera? top = null;
        foreach (Camera camera in World.Current.Stage.Cameras)
        {
            if (camera.Target is null && (top is null || camera.Depth >= top.Depth)
                && (camera.Backdrop != Backdrop.Keep || Shows(camera)))
                top = camera;
        }

        return top is not null && Shows(top) ? top : null;
    }

    private bool Shows(Camera camera) => camera.VisibleLayers.Contains(SceneObject.Layer);
}
