namespace Savannah.Content;

/// <summary>The colours and measures that all of the interface shares. Lengths are in canvas units.</summary>
public static class Theme
{
    public const float TitleSize = 28;
    public const float HeadingSize = 24;
    public const float BodySize = 20;
    public const float SmallSize = 16;

    /// <summary>The usual space between neighbours.</summary>
    public const float Gap = 12;

    public const float CardCorner = 14;

    public static Color Cream => Color.Hex(0xFFF3D6);

    /// <summary>For text of lesser weight.</summary>
    public static Color Sand => Color.Hex(0xD6BC94);
    public static Color Amber => Color.Hex(0xF6AE2D);
    public static Color Gold => Color.Hex(0xFFD566);

    /// <summary>The darkest brown: outlines, and text on amber.</summary>
    public static Color Ink => Color.Hex(0x2A180D);
    public static Color Earth => Color.Hex(0x3F2A1C);
    public static Color Card => Color.Hex(0x573C28);
    public static Color Well => Color.Hex(0x271911);
    public static Color Bronze => Color.Hex(0xA8763E);
    public static Color Red => Color.Hex(0xE5533D);
    public static Color Green => Color.Hex(0x8CC152);
    public static Color Blue => Color.Hex(0x55B4DE);
    public static Color Purple => Color.Hex(0xB083E0);
    public static Color Orange => Color.Hex(0xF58234);

    /// <summary>Behind HUD elements, with the land showing through.</summary>
    public static Color Smoke => Ink with { A = 0.72f };

    /// <summary>Over everything that lies behind a modal window.</summary>
    public static Color Dimmer => Color.Hex(0x140B05) with { A = 0.62f };
}

/// <summary>The layers of the interface, from the back to the front.</summary>
public static class Depths
{
    public const int Backdrop = -100;
    public const int Hud = 0;
    public const int SidePanels = 100;
    public const int Windows = 200;
    public const int Offers = 250;
    public const int Tutorial = 300;
    public const int Messages = 400;
    public const int Toasts = 500;
    public const int Fader = 600;
    public const int Loading = 700;
    public const int Ads = 800;
}
