namespace Savannah.Engine;

public enum QualityLevel
{
    Low,
    Medium,
    High,
}

/// <summary>Everything that a host needs in order to draw a frame.</summary>
public sealed class Stage
{
    public Roster<Camera> Cameras { get; } = new();

    public Roster<Renderer> Renderers { get; } = new();

    public Roster<ParticleEmitter> Emitters { get; } = new();

    public QualityLevel Quality { get; set; } = QualityLevel.High;

    /// <summary>The interface, which is drawn over every camera's picture.</summary>
    public DrawList Overlay { get; } = new();
}
