/*
 * Draws the interface's art as SVG text and registers it by name, so that widgets can refer to a
 * sprite by a string. The constants and the two button methods give the names; Draw pairs them
 * with drawings, which Svg wraps from fragments that Gradient, Radial and AddButtons supply, and
 * then adds the embedded icons. The dictionary is filled once, when the class is initialised, and
 * Install hands its entries to Sprites.
 */
namespace Savannah.Content;

/// <summary>The sprites of which panels and controls are made. The white ones are meant to be tinted.</summary>
public static class Shapes
{
    /// <summary>
    /// White and sliced. Its corners are as round as they can be, up to 32 units, unless a sprite sets them.
    /// </summary>
    public const string Rounded = "shape-rounded";

    /// <summary>The rim of <see cref="Rounded"/>.</summary>
    public const string Outline = "shape-outline";

    /// <summary>What <see cref="Rounded"/> leaves of its square.</summary>
    public const string Cutout = "shape-cutout";
    public const string Circle = "shape-circle";
    /// <summary>
    /// A stroke of 4 centred on a radius of 30 runs from 28 to 32, so its outer edge meets that of
    /// Circle.
    /// </summary>
    public const string Ring = "shape-ring";

    /// <summary>White in the middle, fading outwards.</summary>
    public const string Glow = "shape-glow";

    /// <summary>Clear in the middle, white at the edges.</summary>
    public const string Vignette = "shape-vignette";
    /// <summary>
    /// Denser at the edges than Vignette: with radius 0.58 the middle of a side lies at 0.5 / 0.58
    /// = 0.86 of the gradient, about 0.78 opaque, against about 0.31 there for Vignette. The
    /// outline of a rounded shape is Outline, not this.
    /// </summary>
    public const string Rim = "shape-rim";
    /// <summary>
    /// The outline of Rounded, shaded from white down to light grey, so that a tint keeps the
    /// shading.
    /// </summary>
    public const string BarFill = "shape-bar-fill";
    public const string Panel = "shape-panel";
    public const string Banner = "shape-banner";
    public const string Medallion = "shape-medallion";

    private const string IconFolder = "icons/";

    // Drawings are parsed once, however many worlds show them.
    private static readonly Dictionary<string, SpriteArt> Art = Draw();

    /// <summary>
    /// Both the drawing's key and a widget's sprite name come from here, so the format can change
    /// in this one place.
    /// </summary>
    public static string ButtonOf(ButtonStyle style) => $"shape-button-{style}";

    public static string RoundButtonOf(ButtonStyle style) => $"shape-round-button-{style}";

    /// <summary>Registers the shapes, and every SVG file of the icons folder under its name.</summary>
    public static void Install()
    {
        foreach ((string name, SpriteArt art) in Art)
            Sprites.Register(name, art);
    }

    private static Dictionary<string, SpriteArt> Draw()
    {
        // A border has to take in the whole corner, or the curve would stretch with the middle.
        // Rounded has corners of 32 in a square of 68, which leaves 68 - 2 * 32 = 4 to stretch.
        // Outline insets its stroke by half its width, 2.5, so its outer radius is 29.5 + 2.5 = 32
        // and matches Rounded. The corner strokes of Panel and the diamonds of Banner also lie
        // inside their borders of 36 and 29.
        Dictionary<string, SpriteArt> art = new()
        {
            [Rounded] = Svg(68, 68, "<rect width='68' height='68' rx='32' fill='#fff'/>", border: 32),
            [Outline] = Svg(68, 68,
                "<rect x='2.5' y='2.5' width='63' height='63' rx='29.5' fill='none' stroke='#fff' stroke-width='5'/>",
                border: 32, hollow: true),
            [Cutout] = Svg(68, 68, """
                <path d='M0 0H68V68H0ZM32 0A32 32 0 0 0 0 32V36A32 32 0 0 0 32 68H36
                         A32 32 0 0 0 68 36V32A32 32 0 0 0 36 0Z'
                      fill='#fff' fill-rule='evenodd'/>
                """, border: 32, hollow: true),
            [Circle] = Svg(64, 64, "<circle cx='32' cy='32' r='32' fill='#fff'/>"),
            [Ring] = Svg(64, 64, "<circle cx='32' cy='32' r='30' fill='none' stroke='#fff' stroke-width='4'/>"),
            [Glow] = Svg(64, 64, Radial(0.5f, (0, 1), (0.45f, 0.4f), (1, 0))),
            [Vignette] = Svg(64, 64, Radial(0.72f, (0.5f, 0), (0.75f, 0.4f), (1, 1))),
            [Rim] = Svg(64, 64, Radial(0.58f, (0.5f, 0), (0.75f, 0.6f), (1, 1))),
            [BarFill] = Svg(68, 68,
                Gradient("#fff", "#c4c4c4") + "<rect width='68' height='68' rx='32' fill='url(#g)'/>", border: 32),
            [Panel] = Svg(120, 120, """
                <linearGradient id='g' x2='0' y2='1'>
                  <stop offset='.3' stop-color='#4A3120'/><stop offset='.7' stop-color='#362317'/>
                </linearGradient>
                <rect width='120' height='120' rx='26' fill='#21130A'/>
                <rect x='2' y='2' width='116' height='116' rx='24' fill='#8A5C2E'/>
                <rect x='2' y='2' width='116' height='114' rx='24' fill='#BC8848'/>
                <rect x='6' y='6' width='108' height='107' rx='20' fill='url(#g)' stroke='#2A180D' stroke-width='1.5'/>
                <path d='M13 30V26Q13 13 26 13H30M90 13H94Q107 13 107 26V30M107 89V93
                         Q107 106 94 106H90M30 106H26Q13 106 13 93V89'
                      fill='none' stroke='#A8763E' stroke-opacity='.5' stroke-width='2' stroke-linecap='round'/>
                """, border: 36),
            [Banner] = Svg(72, 60, Gradient("#B9542B", "#87341B") + """
                <path d='M2 30L14 6Q16 2 21 2H51Q56 2 58 6L70 30L58 54Q56 58 51 58H21Q16 58 14 54Z'
                      fill='#E9B45C' stroke='#21130A' stroke-width='3' stroke-linejoin='round'/>
                <path d='M7 30L17.5 8.5Q18.5 6.5 21 6.5H51Q53.5 6.5 54.5 8.5L65 30L54.5 51.5
                         Q53.5 53.5 51 53.5H21Q18.5 53.5 17.5 51.5Z'
                      fill='url(#g)'/>
                <path d='M16 30l4-5 4 5-4 5zM48 30l4-5 4 5-4 5z' fill='#FFD566'/>
                """, border: 29),
            [Medallion] = Svg(96, 96, Gradient("#5E412A", "#33210F") + """
                <circle cx='48' cy='48' r='48' fill='#21130A' fill-opacity='.85'/>
                <circle cx='48' cy='48' r='45.5' fill='#8A5C2E'/>
                <circle cx='48' cy='47' r='44.5' fill='#D9A95E'/>
                <circle cx='48' cy='47.5' r='41' fill='url(#g)' stroke='#2A180D' stroke-width='1.5'/>
                """),
        };

        // ButtonOf gives a name for whatever style it gets, but the drawing under that name comes
        // from a call here, so a new style needs its own.
        AddButtons(art, ButtonStyle.Primary, "#FFD362", "#F29F1F", "#B0650F");
        AddButtons(art, ButtonStyle.Secondary, "#8C6540", "#6E4B2E", "#48301C");
        AddButtons(art, ButtonStyle.Positive, "#8FC24F", "#5E9634", "#3B6420");
        AddButtons(art, ButtonStyle.Danger, "#E56A4C", "#BE3F2B", "#7E2618");
        // The key drops folder and extension, so "icons/paw.svg" becomes "paw", while the reader
        // keeps the full name. Icons come last and the indexer overwrites: a file named like a
        // shape replaces it, and of two files with the same bare name the later one wins.
        foreach (string file in EmbeddedText.NamesIn(IconFolder))
            art[Path.GetFileNameWithoutExtension(file)] = SpriteArt.FromSvg(() => EmbeddedText.Read(file));
        return art;
    }

    private static void AddButtons(
        Dictionary<string, SpriteArt> art, ButtonStyle style, string top, string bottom, string lip)
    {
        // The border of 18 covers the corner of 15 and leaves 16 to stretch.
        art[ButtonOf(style)] = Svg(52, 52, Layers(15), border: 18);
        // A corner of 26 is half of 52, which makes the outer shape a circle; it has no straight
        // part to slice, so no border is given.
        art[RoundButtonOf(style)] = Svg(52, 52, Layers(26));

        // Painted from back to front: dark edge, lip, face, highlight. The face is 44 high over a
        // lip of 48, so 4 units of the lip show below it.
        string Layers(int corner) => Gradient(top, bottom) + $"""
            <rect width='52' height='52' rx='{corner}' fill='#21130A'/>
            <rect x='2' y='2' width='48' height='48' rx='{corner - 2}' fill='{lip}'/>
            <rect x='2' y='2' width='48' height='44' rx='{corner - 2}' fill='url(#g)'/>
            <rect x='3' y='3' width='46' height='42' rx='{corner - 3}' fill='none' stroke='#fff' stroke-opacity='.2'
                  stroke-width='1.5'/>
            """;
    }

    /// <summary>
    /// With x2 at 0 and y2 at 1 the colours run from top to bottom. The id is always "g", as fills
    /// refer to it by that, so a drawing can hold only one gradient.
    /// </summary>
    private static string Gradient(string top, string bottom) =>
        $"<linearGradient id='g' x2='0' y2='1'>"
        + $"<stop stop-color='{top}'/><stop offset='1' stop-color='{bottom}'/></linearGradient>";

    /// <summary>
    /// Stops differ only in opacity, which leaves the colour to the tint. The radius is a fraction
    /// of the square: 0.5 reaches the middle of a side and about 0.71 a corner, and beyond it the
    /// last stop carries on.
    /// </summary>
    private static string Radial(float radius, params (float Offset, float Opacity)[] stops) =>
        $"<radialGradient id='g' r='{radius}'>"
        + string.Concat(
            stops.Select(stop => $"<stop offset='{stop.Offset}' stop-color='#fff' stop-opacity='{stop.Opacity}'/>"))
        + "</radialGradient><rect width='64' height='64' fill='url(#g)'/>";

    private static SpriteArt Svg(int width, int height, string body, float border = 0, bool hollow = false) =>
        SpriteArt.FromSvg(
            () => $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'>{body}</svg>",
            border, hollow);
}
