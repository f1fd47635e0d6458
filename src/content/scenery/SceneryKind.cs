namespace Savannah.Content;

/// <summary>A kind of tree, rock, plant or ruin: how to shape one, and how it is drawn and set on the ground.</summary>
/// <param name="Footprint">The radius of the ground that it stands on, in metres.</param>
public sealed record SceneryKind(Action<ScenerySculpture> Shape, float Footprint)
{
    /// <summary>How far a far mesh may stray from its shape, as a share of its size.</summary>
    private const float FarTolerance = 0.02f;

    /// <summary>How many different models there are of it.</summary>
    public int Variants { get; init; } = 3;

    public Shading Shading { get; init; }

    /// <summary>In metres.</summary>
    public float DrawDistance { get; init; } = float.PositiveInfinity;

    /// <summary>Beyond this many metres a simpler mesh is drawn; null when there is none.</summary>
    public float? FarDistance { get; init; }

    /// <summary>Ground cover casts no shadow and takes up no room.</summary>
    public bool IsCover { get; init; }

    /// <summary>It is modelled in greys and takes the colour of the ground that it grows from.</summary>
    public bool TakesGroundColor { get; init; }

    /// <summary>It rests on the water instead of the bed.</summary>
    public bool Floats { get; init; }

    public SceneryModel Model(int variant)
    {
        ScenerySculpture near = Sculpt(variant, isFar: false);
        Mesh? far = FarDistance is null ? null : Sculpt(variant, isFar: true).Build();
        if (far is not null && !IsCover)
            far = Simplifier.Simplify(far, FarTolerance);
        return new SceneryModel(this, near.Build(), far, near.Solids);
    }

    private ScenerySculpture Sculpt(int variant, bool isFar)
    {
        var sculpture = new ScenerySculpture(variant * 101 + 7, isFar);
        Shape(sculpture);
        return sculpture;
    }
}
