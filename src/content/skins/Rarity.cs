namespace Savannah.Content;

/// <summary>The frames and stars that tell how rare a skin, a pet or anything else for sale is.</summary>
internal static class Rarity
{
    public const string Common = nameof(Common);

    /// <summary>The width of a frame's corner, in the drawing's units.</summary>
    private const float FrameBorder = 20;

    private static readonly (string Name, SpriteArt Art)[] Art =
    [
        .. Draw(Common, "#D9C7A3", "#9C8560"),
        .. Draw("Rare", "#7FD0F5", "#2F8CC8"),
        .. Draw("Epic", "#D0A4FA", "#8A52D0"),
        .. Draw("Legendary", "#FFE07A", "#F08A1E"),
    ];

    public static void Install()
    {
        foreach ((string name, SpriteArt art) in Art)
            Sprites.Register(name, art);
    }

    public static Sprite Frame(Widget card) => card.Image("Frame", $"Frame_{Common}", Place.Fill());

    /// <summary>A star, and the word for it.</summary>
    public static (Sprite Star, Label Word) Grade(Widget parent, Place place, float size)
    {
        Grid row = parent.Row("Rarity", place, gap: size * 0.3f);
        return (
            row.Icon($"Star_{Common}", Place.Sized(size * 1.35f, size * 1.35f)),
            row.Text($"{Common}Key", Place.Sized(0, size * 1.5f), size).Muted().Growing(Overflow.GrowWidth));
    }

    /// <summary>Frames a card, and puts its star and word at a place on it.</summary>
    public static FrameUIController RarityFrame(this Widget card, Place grade) =>
        card.SceneObject.Add<FrameUIController>(frame =>
        {
            frame.Frame = Frame(card);
            (frame.Star, frame.Text) = Grade(card, grade, Theme.SmallSize);
        });

    private static (string, SpriteArt)[] Draw(string type, string light, string dark) =>
    [
        ($"Frame_{type}", SpriteArt.FromSvg(() => $"""
            <svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'>
              <rect x='2' y='2' width='60' height='60' rx='12' fill='none' stroke='{dark}' stroke-width='4'/>
              <rect x='1.5' y='1.5' width='61' height='61' rx='12.5' fill='none' stroke='{light}' stroke-width='2'/>
            </svg>
            """, FrameBorder, hollow: true)),
        ($"Star_{type}", SpriteArt.FromSvg(() => $"""
            <svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'>
              <path d='M32 4L40.5 22.3L60.5 24.7L45.8 38.5L49.6 58.3L32 48.5L14.4 58.3L18.2 38.5L3.5 24.7L23.5 22.3z'
                    fill='{light}' stroke='#2A180D' stroke-width='3' stroke-linejoin='round'/>
              <path d='M32 34V9l7 14.5zM32 34l24-7.5L44 38zM32 34l14.5 20L32 46.5zM32 34L17.5 54l2.5-16z'
                    fill='{dark}'/>
            </svg>
            """)),
    ];
}
