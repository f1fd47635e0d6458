namespace Savannah.Desktop;

/// <summary>What every shader knows of the view and its light. The layout is that of the block in view.glsl.</summary>
internal struct ViewUniforms(Atmosphere air, Vector3 eye)
{
    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToShadow;

    /// <summary>From the scenery's shadow map to the movers': an offset in x and y, then a scale.</summary>
    public Vector4 ToMoverShadow;

    /// <summary>A texel of the scenery's shadow map: as a share of the map, then in metres.</summary>
    public Vector4 ShadowTexel;

    public readonly Vector4 EyeAndTime = new(eye, Time.Now);
    public readonly Vector4 ToSunAndStars = new(air.ToSun, air.Stars);
    public readonly Color SunColor = air.SunColor;
    public readonly Color SkyLight = air.SkyLight;
    public readonly Color GroundLight = air.GroundLight;
    public readonly Color Zenith = air.Zenith;
    public readonly Color Horizon = air.Horizon;
    public readonly Color CloudColor = air.CloudColor;
    public readonly Vector4 WindAndHaze = new(air.Wind, air.HazeStart, 1 / MathF.Max(air.HazeEnd - air.HazeStart, 1));

    /// <summary>Stretches the engine's depth of 0..1 over OpenGL's -1..1.</summary>
    public static Matrix4x4 DepthToClip { get; } =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public readonly void Upload(GL gl) => gl.BufferData(
        BufferTargetARB.UniformBuffer, new ReadOnlySpan<ViewUniforms>(in this), BufferUsageARB.StreamDraw);
}
