namespace Savannah.Content;

/// <summary>A kind of tree, rock, plant or ruin: how to shape one, and how it is drawn and set on the ground.</summary>
/// <param name="Footprint">The radius of the ground that it stands on, in metres.</param>
public sealed record SceneryKind(Action<ScenerySculpture> Shape, float Footprint)
{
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
        return new SceneryModel(this, near.Build(), FarDistance is null ? null : Sculpt(variant, true).Build(),
            near.Solids);
    }

    private ScenerySculpture Sculpt(int variant, bool isFar)
    {
        var sculpture = new ScenerySculpture(variant * 101 + 7, isFar);
        Shape(sculpture);
        return sculpture;
    }
}
