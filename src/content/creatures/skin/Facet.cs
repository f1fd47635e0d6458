namespace Savannah.Content;

/// <summary>The parts of a skin that a marking may be kept to.</summary>
[Flags]
internal enum Region
{
    Torso = 1,
    Neck = 2,
    Head = 4,
    Jaw = 8,
    Tail = 16,
    Forelegs = 32,
    HindLegs = 64,

    /// <summary>Eyes, ears, horns, manes and fins.</summary>
    Trim = 128,
    Legs = Forelegs | HindLegs,
    Face = Head | Jaw,
    Body = Torso | Neck | Legs,
    All = Body | Face | Tail,
}

/// <summary>A convex face of the skin. The pieces that markings cut it into keep its normal and its shade.</summary>
internal sealed record Facet(List<int> Corners, Region Region, Vector3 Normal, float Shade)
{
    public Dye Dye { get; set; }
}
