namespace Savannah.Engine;

public enum Backdrop
{
    Sky,
    Color,

    /// <summary>What earlier cameras have drawn stays behind this one's picture.</summary>
    Keep,
}

/// <summary>A view of the world, drawn to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The enabled camera whose object is tagged <see cref="MainTag"/>; of several, the one on top.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (Camera camera in World.Current.Stage.Cameras)
            {
                if (camera.SceneObject.Tag == MainTag && (main is null || camera.Depth >= main.Depth))
                    main = camera;
            }

            return main;
        }
    }

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>When set, the view has no perspective, and this is half its height in metres.</summary>
    public float? OrthographicSize { get; set; }

    public float NearClip { get; set; } = 0.2f;

    public float FarClip { get; set; } = 1500;

    /// <summary>Cameras are drawn in rising order of depth.</summary>
    public int Depth { get; set; }

    public LayerMask VisibleLayers { get; set; } = LayerMask.All;

    /// <summary>For each layer, the distance beyond which it is not drawn; 0 means the far clip plane.</summary>
    public float[] LayerCullDistances { get; set; } = new float[32];

    public Backdrop Backdrop { get; set; }

    public Color BackdropColor { get; set; } = Color.Black;

    /// <summary>Light of this camera's own, in place of the active scene's: for previews and portraits.</summary>
    public Atmosphere? Atmosphere { get; set; }

    public RenderTexture? Target { get; set; }

    /// <summary>Disables itself once it has been drawn, which leaves a still picture in its target.</summary>
    public bool IsOneShot { get; set; }

    /// <summary>The size of the picture, in pixels.</summary>
    public Vector2 PixelSize => Target is null ? Application.ScreenSize : new Vector2(Target.Width, Target.Height);

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>From view space to clip space, with depth in 0..1.</summary>
    public Matrix4x4 Projection => OrthographicSize is { } size
        ? Matrix4x4.CreateOrthographicLeftHanded(size * 2 * Aspect, size * 2, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            FieldOfView * Maths.DegreesToRadians, Aspect, NearClip, FarClip);

    private float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Pixels from the bottom left in x and y; in z, the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var inView = Vector3.Transform(point, View);
        var clip = Vector4.Transform(inView, Projection);
        Vector2 fraction = new Vector2(clip.X, clip.Y) / clip.W / 2 + new Vector2(0.5f);
        return new Vector3(fraction * PixelSize, inView.Z);
    }

    public Ray ScreenToRay(Vector2 pixel)
    {
        Matrix4x4 projection = Projection;
        Vector2 clip = pixel / PixelSize * 2 - Vector2.One;
        var offset = new Vector3(clip.X / projection.M11, clip.Y / projection.M22, 0);
        return OrthographicSize is null
            ? new Ray(Transform.Position, Transform.TransformDirection(offset + Vector3.Forward).Normalized)
            : new Ray(Transform.Position + Transform.TransformDirection(offset), Transform.Forward);
    }

    protected override void OnEnable() => World.Current.Stage.Cameras.Add(this);

    protected override void OnDisable() => World.Current.Stage.Cameras.Remove(this);
}
