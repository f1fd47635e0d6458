namespace Savannah.Content;

/// <summary>The colours of the land, written "#RRGGBB". The defaults are the savannah's.</summary>
public sealed class PaletteData
{
    public Color Grass { get; set; } = Color.Hex(0xA3A445);

    public Color DryGrass { get; set; } = Color.Hex(0xD9B556);

    /// <summary>The grass near water.</summary>
    public Color LushGrass { get; set; } = Color.Hex(0x7CA040);

    public Color Earth { get; set; } = Color.Hex(0xC27C4C);

    public Color Sand { get; set; } = Color.Hex(0xE0C48C);

    public Color Rock { get; set; } = Color.Hex(0xB08862);

    /// <summary>The darker bands in a cliff.</summary>
    public Color Strata { get; set; } = Color.Hex(0xA66744);

    public Color Shallows { get; set; } = Color.Hex(0x62C2B8);

    public Color Deeps { get; set; } = Color.Hex(0x25799E);

    public Color FarHills { get; set; } = Color.Hex(0x5F7FB0);
}

/// <summary>The sky over a location, and the passing of its days.</summary>
public sealed class SkyData
{
    public Color Zenith { get; set; } = Color.Hex(0x3F8CDA);

    public Color Haze { get; set; } = Color.Hex(0xDCE8E4);

    public Color Sun { get; set; } = new(0.44f, 0.35f, 0.35f);

    public Color Ambient { get; set; } = new(0.58f, 0.61f, 0.68f);

    /// <summary>The time from noon to midnight, in minutes.</summary>
    [Range(0.1, 720)]
    public float HalfDayMinutes { get; set; } = 10;

    /// <summary>Stops the clock at a phase from 0 (noon) to 1 (midnight).</summary>
    [Range(0.0, 1)]
    public float? FixedPhase { get; set; }
}
