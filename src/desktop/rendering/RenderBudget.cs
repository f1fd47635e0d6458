namespace Savannah.Desktop;

/// <summary>The size of a shadow map: texels along a side, and metres from its middle to its edge.</summary>
internal readonly record struct ShadowSize(int Texels, float Reach)
{
    public float MetresPerTexel => 2 * Reach / Texels;
}

/// <summary>What a frame may spend, at one level of quality on one kind of machine.</summary>
/// <param name="SunStep">How far the sun moves before the scenery's shadows follow, in degrees.</param>
/// <param name="SoftShadows">The edges of the scenery's shadows are blurred by several samples.</param>
/// <param name="Detail">Multiplies the distances at which meshes turn simple and ground cover ends.</param>
internal sealed record RenderBudget(
    ShadowSize Scenery, ShadowSize Movers, float SunStep, bool SoftShadows, Smoothing Smoothing, float Detail)
{
    private static readonly RenderBudget[] OnCard =
    [
        new(new(2048, 90), new(1024, 18), 0.05f, SoftShadows: false, Smoothing.None, Detail: 0.8f),
        new(new(4096, 120), new(2048, 26), 0.01f, SoftShadows: true, Smoothing.Filtered, Detail: 1.3f),
        new(new(4096, 140), new(2048, 32), 0.01f, SoftShadows: true, Smoothing.Multisampled, Detail: 2),
    ];

    private static readonly RenderBudget[] InSoftware =
    [
        new(new(1536, 90), default, 0.5f, SoftShadows: false, Smoothing.None, Detail: 0.5f),
        new(new(2048, 100), new(640, 12), 0.4f, SoftShadows: false, Smoothing.None, Detail: 0.7f),
        new(new(2560, 110), new(1024, 16), 0.4f, SoftShadows: true, Smoothing.Filtered, Detail: 0.8f),
    ];

    /// <summary>Over how many frames a new map of the scenery's shadows is drawn.</summary>
    public int ShadowShares => InSoftware.Contains(this) ? 6 : 1;

    public static RenderBudget For(QualityLevel quality, bool software) =>
        (software ? InSoftware : OnCard)[(int)quality];
}
