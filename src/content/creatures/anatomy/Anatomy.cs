namespace Savannah.Content;

/// <summary>What is kept of a figure once it is sculpted, at its final size.</summary>
internal sealed class Anatomy
{
    /// <summary>How far the far mesh may stray from the skin, as a share of its size.</summary>
    private const float FarTolerance = 0.035f;

    /// <summary>The same for a patterned skin, whose kept borders hold the shape together.</summary>
    private const float PatternedFarTolerance = 0.05f;

    /// <summary>How far the distant mesh may stray from the far one, as a share of its size.</summary>
    private const float DistantTolerance = 0.05f;

    /// <summary>The same for a patterned skin, which has few paint borders to spare.</summary>
    private const float PatternedDistantTolerance = 0.025f;

    public Anatomy(BodyPlan plan)
    {
        var figure = new Figure(plan);
        Skeleton = figure.Skeleton;
        Skeleton.Scale(plan.Scale);
        Matrix4x4[] bindPoses = Skeleton.BindPoses();
        Mesh = figure.Skin.ToMesh(plan.Scale, bindPoses);
        Mesh coarse = figure.Skin.ToCoarseMesh(plan.Scale, bindPoses, keepsCorners: plan.IsPatterned);

        // A coat's pattern is its paint, so a patterned skin keeps the borders of its paints: else a far zebra would
        // pass for a cow.
        FarMesh = plan.IsPatterned
            ? Simplifier.Simplify(coarse, PatternedFarTolerance, keepsPaint: true)
            : Simplifier.Simplify(coarse, FarTolerance);
        DistantMesh = plan.IsPatterned
            ? Simplifier.Simplify(FarMesh, PatternedDistantTolerance, keepsPaint: true)
            : Simplifier.Simplify(FarMesh, DistantTolerance);
        Mouth = figure.Mouth * plan.Scale;
        Skull = figure.SkullCentre * plan.Scale;
        Scruff = figure.TopAt(1.3f).Position * plan.Scale;
    }

    public Skeleton Skeleton { get; }
    public Mesh Mesh { get; }
    public Mesh FarMesh { get; }
    public Mesh DistantMesh { get; }
    public Vector3 Mouth { get; }
    public Vector3 Skull { get; }
    public Vector3 Scruff { get; }
}
