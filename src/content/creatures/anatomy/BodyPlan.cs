namespace Savannah.Content;

/// <summary>The table of proportions from which a creature is made. Lengths are in metres, angles in degrees.</summary>
internal sealed record BodyPlan
{
    /// <summary>From the hip joints to the shoulder joints.</summary>
    public required float Length { get; init; }

    public required Section Hips { get; init; }
    public required Section Waist { get; init; }
    public required Section Chest { get; init; }
    public required NeckPlan Neck { get; init; }
    public required HeadPlan Head { get; init; }
    public required TailPlan Tail { get; init; }
    public required EyePlan Eyes { get; init; }
    public EarPlan? Ears { get; init; }
    public LegPlan? Forelegs { get; init; }
    public LegPlan? HindLegs { get; init; }

    /// <summary>Sets both pairs of legs.</summary>
    public LegPlan Legs
    {
        init => Forelegs = HindLegs = value;
    }

    public Manner Manner { get; init; }

    /// <summary>Enlarges the head with all that grows on it, so that a face reads from afar.</summary>
    public float HeadScale { get; init; } = 1;

    /// <summary>It is known by its markings even from afar, so its far mesh keeps them all.</summary>
    public bool IsPatterned { get; init; }

    /// <summary>Enlarges the finished creature.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>Adds what is the species' own: horns, manes, wings and markings.</summary>
    public Action<Figure>? Details { get; init; }
}

/// <summary>How a creature carries itself and fights.</summary>
internal enum Manner
{
    /// <summary>Crops the grass, and fights with its head and horns.</summary>
    Grazer,

    /// <summary>Sniffs the ground, flexes its back at a gallop, and bites.</summary>
    Hunter,

    /// <summary>A small hunter that stands upright to keep watch.</summary>
    Sentry,

    /// <summary>Moves in bounds.</summary>
    Hopper,

    /// <summary>Too heavy to gallop: it runs at a trot.</summary>
    Giant,

    /// <summary>Slung low between its legs, and swings its body as it goes.</summary>
    Crawler,

    /// <summary>Goes on two legs, and pecks.</summary>
    Strider,
    Swimmer,
    Flier,
}

/// <summary>A slice through the torso: the heights of its top and bottom, and half its width.</summary>
internal readonly record struct Section(float Top, float Bottom, float Width)
{
    public float Depth => Top - Bottom;

    public float Middle => (Top + Bottom) / 2;

    public static Section Lerp(Section from, Section to, float t) => new(
        float.Lerp(from.Top, to.Top, t), float.Lerp(from.Bottom, to.Bottom, t), float.Lerp(from.Width, to.Width, t));

    /// <summary>Draws the slice in by fractions of its depth and width.</summary>
    public Section Trimmed(float top, float bottom, float width) =>
        new(Top - Depth * top, Bottom + Depth * bottom, Width * (1 - width));
}

/// <param name="Pitch">How steeply it rises.</param>
/// <param name="Base">Half its depth at the shoulders.</param>
/// <param name="End">Half its depth at the head.</param>
/// <param name="Breadth">Its width as a fraction of its depth.</param>
internal sealed record NeckPlan(float Length, float Pitch, float Base, float End, float Breadth = 0.75f);

/// <param name="Skull">Half the width, height and length of the skull.</param>
/// <param name="Muzzle">Half the width of the muzzle, its height above the mouth, and its length.</param>
/// <param name="Droop">How far the nose points down.</param>
/// <param name="Slope">0 for a brow that steps down to the muzzle, 1 for a straight profile.</param>
/// <param name="Taper">The size of the muzzle's tip as a fraction of the muzzle's.</param>
/// <param name="Trunk">The length of the trunk, if there is one.</param>
internal sealed record HeadPlan(
    Vector3 Skull, Vector3 Muzzle, float Droop, float Slope = 0.6f, float Taper = 0.8f, float Trunk = 0);

/// <param name="Droop">How steeply it leaves the rump.</param>
/// <param name="Curl">How far it turns up again by its tip.</param>
/// <param name="Tuft">The radius of the brush at its end, if there is one.</param>
/// <param name="Taper">Its radius at the end as a fraction of that at the root.</param>
/// <param name="Breadth">Its width as a fraction of its depth.</param>
internal sealed record TailPlan(
    float Length, float Radius, float Droop, float Curl = 0, float Tuft = 0, float Taper = 0.6f, float Breadth = 1);

/// <param name="Size">Half its width.</param>
/// <param name="Yaw">How far round the skull from the nose it sits.</param>
/// <param name="Pitch">How far up the skull it sits.</param>
/// <param name="Slant">How far its outer corner is raised; a fierce look.</param>
/// <param name="Openness">Its height as a fraction of its width.</param>
internal sealed record EyePlan(float Size, float Yaw = 58, float Pitch = 20, float Slant = 0, float Openness = 0.9f);

/// <param name="Width">Half its width.</param>
/// <param name="Splay">How far from upright it leans out.</param>
/// <param name="Roundness">0 for a pointed ear, 1 for a round one.</param>
internal sealed record EarPlan(float Length, float Width, float Splay, float Roundness = 0);

/// <param name="Upper">The radius at the elbow or knee.</param>
/// <param name="Lower">The radius above the foot.</param>
/// <param name="Crook">How sharply a hind leg zigzags; 0 is a pillar.</param>
/// <param name="Sprawl">How far out from under the body the feet stand.</param>
internal sealed record LegPlan(float Upper, float Lower, Foot Foot, float Crook = 1, float Sprawl = 0);

internal enum Foot
{
    Paw,
    Hoof,
    Pad,

    /// <summary>Long and flat on the ground.</summary>
    Long,
}
