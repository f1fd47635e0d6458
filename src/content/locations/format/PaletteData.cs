namespace Savannah.Content;

/// <summary>The colours of the land, written "#RRGGBB". The defaults are the savannah's.</summary>
public sealed class PaletteData
{
    public Color Grass { get; set; } = Color.Hex(0x9C9F48);

    public Color DryGrass { get; set; } = Color.Hex(0xD2B05A);

    /// <summary>The grass near water.</summary>
    public Color LushGrass { get; set; } = Color.Hex(0x7A9A44);

    public Color Earth { get; set; } = Color.Hex(0xB9744A);

    public Color Sand { get; set; } = Color.Hex(0xD8BE8A);

    public Color Rock { get; set; } = Color.Hex(0xBC946C);

    /// <summary>The darker bands in a cliff.</summary>
    public Color Strata { get; set; } = Color.Hex(0xAE7450);

    public Color Shallows { get; set; } = Color.Hex(0x62C2B8);

    public Color Deeps { get; set; } = Color.Hex(0x25799E);

    public Color FarHills { get; set; } = Color.Hex(0x5674A8);
}

/// <summary>The sky over a location, and the passing of its days.</summary>
public sealed class SkyData
{
    public Color Zenith { get; set; } = Color.Hex(0x3F8CDA);

    public Color Haze { get; set; } = Color.Hex(0xDCE8E4);

    public Color Sun { get; set; } = new(0.33f, 0.25f, 0.29f);

    public Color Ambient { get; set; } = new(0.64f, 0.66f, 0.72f);

    public Color NightAmbient { get; set; } = new(0.26f, 0.39f, 0.76f);

    /// <summary>The time from noon to midnight, in minutes.</summary>
    [Range(0.1, 720)]
    public float HalfDayMinutes { get; set; } = 10;

    /// <summary>Stops the clock at a phase from 0 (noon) to 1 (midnight).</summary>
    [Range(0.0, 1)]
    public float? FixedPhase { get; set; }
}
