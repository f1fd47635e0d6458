namespace Savannah.Content;

/// <summary>Thins a location's scenery, and draws it less far, to suit the graphics quality that the player chose.</summary>
internal sealed class SceneryDetail : Component
{
    private readonly List<(Renderer Renderer, QualityLevel Needs, float Draw, float Far)> _parts = [];
    private QualityLevel? _shown;

    /// <summary>Takes charge of a renderer, whose present distances are those for the best quality.</summary>
    public void Manage(Renderer renderer, QualityLevel needs = QualityLevel.Low) =>
        _parts.Add((renderer, needs, renderer.DrawDistance, renderer.FarDistance));

    protected override void OnLateFrame()
    {
        QualityLevel quality = World.Current.Stage.Quality;
        if (quality == _shown)
            return;

        _shown = quality;
        (float drawShare, float farShare) = quality switch
        {
            QualityLevel.Low => (0.55f, 0.42f),
            QualityLevel.Medium => (0.75f, 0.7f),
            _ => (1, 1),
        };
        foreach ((Renderer renderer, QualityLevel needs, float draw, float far) in _parts)
        {
            renderer.Enabled = quality >= needs;
            (renderer.DrawDistance, renderer.FarDistance) = (draw * drawShare, far * farShare);
        }
    }
}
