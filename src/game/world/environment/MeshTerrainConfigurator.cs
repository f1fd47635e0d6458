namespace Savannah.Game.Wild;

/// <summary>Gives the ground its detailed material on a strong machine, and a plain one on any other.</summary>
public sealed class MeshTerrainConfigurator : Component
{
    public Material SimpleMat { get; set; } = null!;

    public Material ComplexMat { get; set; } = null!;

    public Renderer[] TerrainParts { get; set; } = [];

    protected override void OnStart() => Configure(EnvQualityController.QualityLevel);

    /// <summary>Gives every part the material for a machine of the given level.</summary>
    internal void Configure(QualityLevel level)
    {
        bool isStrong = level == QualityLevel.High;
        if (isStrong)
            EngineLog.Info("Setting terrain mat to Complex");

        foreach (Renderer part in TerrainParts)
            part.Material = isStrong ? ComplexMat : SimpleMat;
    }
}
