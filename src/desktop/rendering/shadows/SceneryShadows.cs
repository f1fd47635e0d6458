namespace Savannah.Desktop;

/// <summary>
/// The wide shadow map of all that stands still. It lasts until the camera has travelled or the sun has moved; its
/// successor is then drawn a share at a time behind its back, so that no one frame stutters.
/// </summary>
internal sealed class SceneryShadows(GL gl, Census census, CasterPainter casters)
{
    /// <summary>How far ahead of the camera the middle of the map lies, as a share of its reach.</summary>
    private const float Lead = 0.2f;

    /// <summary>How far that point may stray before the map follows it, as a share of its reach.</summary>
    private const float Slack = 0.2f;

    /// <summary>A map that is this many times too stale, after a leap in place or time, is replaced at once.</summary>
    private const float Unbearable = 3;

    private ShadowMap _next = new(gl, SunShadows.SceneryUnit);
    private (RenderBudget? Budget, int Stamp, LayerMask Layers) _drawnFor;
    private int _sharesDrawn;

    public ShadowMap Map { get; private set; } = new(gl, SunShadows.SceneryUnit);

    public void Update(Camera camera, Vector3 toSun, RenderBudget budget)
    {
        Vector3 focus = camera.Transform.Position + camera.Transform.Forward * budget.Scenery.Reach * Lead;
        float staleness = MathF.Max(
            Vector3.Distance(focus, Map.Focus) / (budget.Scenery.Reach * Slack),
            Vector3.Angle(toSun, Map.ToSun) / budget.SunStep);
        (RenderBudget?, int, LayerMask) wanted = (budget, census.SceneryStamp, camera.VisibleLayers);
        int shares = budget.ShadowShares;
        if (wanted != _drawnFor || staleness > Unbearable)
            (_drawnFor, _sharesDrawn, shares) = (wanted, 0, 1);
        else if (staleness < 1 && _sharesDrawn == 0)
            return;

        if (_sharesDrawn == 0)
            _next.Reset(toSun, focus, depthFrom: focus, budget.Scenery);
        casters.Paint(Caster.Scenery, _next, camera, budget, _sharesDrawn, shares);
        if (++_sharesDrawn == shares)
            (Map, _next, _sharesDrawn) = (_next, Map, 0);
    }
}
