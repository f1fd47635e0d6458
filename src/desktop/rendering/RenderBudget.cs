namespace Savannah.Desktop;

/// <summary>The size of a shadow map: texels along a side, and metres from its middle to its edge.</summary>
internal readonly record struct ShadowSize(int Texels, float Reach)
{
    public float MetresPerTexel => 2 * Reach / Texels;
}

/// <summary>What a frame may spend, at one level of quality on one kind of machine.</summary>
/// <param name="SunStep">How far the sun moves before the scenery's shadows follow, in degrees.</param>
/// <param name="SoftShadows">The edges of the scenery's shadows are blurred by several samples.</param>
/// <param name="ShadedMovers">Creatures darken in the scenery's shade, as the ground does.</param>
/// <param name="Detail">Multiplies the distances at which meshes turn simple.</param>
/// <param name="Cover">Multiplies the distances at which scattered cover ends.</param>
internal sealed record RenderBudget(
    ShadowSize Scenery,
    ShadowSize Movers,
    float SunStep,
    bool SoftShadows,
    bool ShadedMovers,
    Smoothing Smoothing,
    float Detail,
    float Cover)
{
    private static readonly RenderBudget[] OnCard =
    [
        new(new(2048, 90), new(1024, 18), 0.05f, SoftShadows: false, true, Smoothing.None, 0.8f, 0.8f),
        new(new(4096, 120), new(2048, 26), 0.01f, SoftShadows: true, true, Smoothing.Filtered, 1.3f, 1.3f),
        new(new(4096, 140), new(2048, 32), 0.01f, SoftShadows: true, true, Smoothing.Multisampled, 2, 2),
    ];

    // Without a card, every vertex and every triangle costs the processor's main thread: at Low the creatures stay
    // out of the scenery's shade, and meshes turn simple sooner than the cover thins.
    private static readonly RenderBudget[] InSoftware =
    [
        new(new(1536, 90), default, 0.5f, SoftShadows: false, ShadedMovers: false, Smoothing.None, 0.3f, 0.4f),
        new(new(2048, 100), new(640, 12), 0.4f, SoftShadows: false, true, Smoothing.None, 0.7f, 0.7f),
        new(new(2560, 110), new(1024, 16), 0.4f, SoftShadows: true, true, Smoothing.Filtered, 0.8f, 0.8f),
    ];

    /// <summary>Over how many frames a new map of the scenery's shadows is drawn.</summary>
    public int ShadowShares => InSoftware.Contains(this) ? 6 : 1;

    public static RenderBudget For(QualityLevel quality, bool software) =>
        (software ? InSoftware : OnCard)[(int)quality];
}
