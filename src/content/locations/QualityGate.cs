namespace Savannah.Content;

/// <summary>Shows its object's renderer only while the player's choice of graphics quality is high enough.</summary>
internal sealed class QualityGate : Component
{
    private Renderer _renderer = null!;

    public QualityLevel Needs { get; set; }

    protected override void OnWake() => _renderer = Require<Renderer>();

    protected override void OnLateFrame() => _renderer.Enabled = World.Current.Stage.Quality >= Needs;
}
