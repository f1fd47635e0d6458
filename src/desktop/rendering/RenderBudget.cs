namespace Savannah.Desktop;

/// <summary>What a frame may spend, at one level of quality on one kind of machine.</summary>
/// <param name="SceneryShadowSize">Texels along a side of the scenery's shadow map.</param>
/// <param name="SceneryShadowReach">Metres from the middle of that map to its edge.</param>
/// <param name="MoverShadowSize">Texels along a side of the movers' shadow map; at 0 movers get a plain blot.</param>
/// <param name="SunStep">How far the sun moves before the scenery's shadows follow, in degrees.</param>
/// <param name="SoftShadows">Shadow edges are blurred by several samples.</param>
/// <param name="SmoothEdges">The screen is drawn with several samples a pixel.</param>
internal sealed record RenderBudget(
    int SceneryShadowSize, float SceneryShadowReach, int MoverShadowSize, float SunStep, bool SoftShadows, bool SmoothEdges)
{
    private static readonly RenderBudget[] OnCard =
    [
        new(2048, 90, 1024, 0.05f, SoftShadows: false, SmoothEdges: false),
        new(4096, 120, 2048, 0.01f, SoftShadows: true, SmoothEdges: false),
        new(4096, 140, 2048, 0.01f, SoftShadows: true, SmoothEdges: true),
    ];

    private static readonly RenderBudget[] InSoftware =
    [
        new(1536, 90, 0, 0.5f, SoftShadows: false, SmoothEdges: false),
        new(2048, 100, 768, 0.4f, SoftShadows: false, SmoothEdges: false),
        new(2048, 110, 1024, 0.3f, SoftShadows: true, SmoothEdges: true),
    ];

    public static RenderBudget For(QualityLevel quality, bool software) => (software ? InSoftware : OnCard)[(int)quality];
}
