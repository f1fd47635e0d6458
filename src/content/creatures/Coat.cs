namespace Savannah.Content;

/// <summary>The slots of a coat's palette.</summary>
internal enum Dye : byte
{
    Fur, Belly, Stripe, Spot, SpotOnStripe, Mane, Socks, Muzzle, Nose, Iris, Ink, Ivory, Horn, Ear, Mouth, Accent,
}

/// <summary>
/// The colours that a creature wears, each as 0xRRGGBB. A marking that is given no colour takes that of the fur round
/// it and vanishes, so one mesh can be plain, striped or spotted.
/// </summary>
public sealed class Coat(string name, uint fur, uint belly)
{
    private const uint Ink = 0x17110F;
    private const uint Ivory = 0xFFF9EA;
    private const uint Mouth = 0xA8474A;

    public string Name => name;

    public uint? Stripe { get; init; }
    public uint? Spot { get; init; }
    public uint? Mane { get; init; }
    public uint? Socks { get; init; }
    public uint? Muzzle { get; init; }

    /// <summary>The nose, hooves and soles.</summary>
    public uint Nose { get; init; } = 0x33282A;

    public uint Iris { get; init; } = 0x5A3418;
    public uint Horn { get; init; } = 0xEADBB8;

    /// <summary>The inside of the ears.</summary>
    public uint Ear { get; init; } = 0xD9A08E;

    /// <summary>The tips of the ears, and wings, fins and crystals.</summary>
    public uint? Accent { get; init; }

    /// <summary>The fur's own colour, for a swatch.</summary>
    public Color Color => Color.Hex(fur);

    public Material Material => LazyInitializer.EnsureInitialized(ref field, () => new Material
    {
        Palette = [.. Enum.GetValues<Dye>().Select(dye => Color.Hex(ColourOf(dye) ?? fur))],
    });

    private uint? ColourOf(Dye dye) => dye switch
    {
        Dye.Belly => belly,
        Dye.Stripe => Stripe,
        Dye.Spot => Spot,
        Dye.SpotOnStripe => Spot ?? Stripe,
        Dye.Mane => Mane,
        Dye.Socks => Socks,
        Dye.Muzzle => Muzzle ?? belly,
        Dye.Nose => Nose,
        Dye.Iris => Iris,
        Dye.Ink => Ink,
        Dye.Ivory => Ivory,
        Dye.Horn => Horn,
        Dye.Ear => Ear,
        Dye.Mouth => Mouth,
        Dye.Accent => Accent,
        _ => fur,
    };
}
