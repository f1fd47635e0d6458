/*
 * Registers the HUD's sprites under names that its builders later ask for. The portraits are read
 * from textures, while the crowns and the targets each start as one SVG whose text gets a new
 * colour for every variant. HudStatus shares BossColors, so a boss's crown and the frame of its
 * health bar match.
 */
namespace Savannah.Content;

/// <summary>The HUD's sprites that are one drawing in several colours, and the player's portraits.</summary>
public static class HudArt
{
    /// <summary>A thick white ring.</summary>
    public const string Band = "shape-band";

    public const string MalePortrait = "hud-portrait-male";
    public const string FemalePortrait = "hud-portrait-female";
    public const string CubPortrait = "hud-portrait-cub";

    private const string CrownColor = "#FFD566";
    private const string TargetColor = "#F6AE2D";

    /// <summary>
    /// Install names each crown BOSS_DEFAULT_ICON plus the kind, and HudStatus builds the same
    /// name, so a kind added here gets both its crown and its frame.
    /// </summary>
    internal static (BossType Kind, Color Color)[] BossColors { get; } =
    [
        (BossType.Common, Theme.Gold), (BossType.Dragon, Theme.Orange),
        (BossType.Guardian, Theme.Purple), (BossType.Fish, Theme.Blue),
    ];

    public static void Install()
    {
        Sprites.Register(MalePortrait, SpriteArt.FromTexture(() => Portraits.Of(Bolgriths.Male)));
        Sprites.Register(FemalePortrait, SpriteArt.FromTexture(() => Portraits.Of(Bolgriths.Female)));
        Sprites.Register(CubPortrait, SpriteArt.FromTexture(() => Portraits.Of(Bolgriths.Cub)));
        foreach ((BossType kind, Color color) in BossColors)
            Recolour(AnimalMapMarker.BOSS_DEFAULT_ICON + kind, "crown", CrownColor, color);

        Recolour(SlastTarget.ACTIVE, "target", TargetColor, Theme.Amber);
        Recolour(SlastTarget.PRESSED, "target", TargetColor, Theme.Green);
        Recolour(SlastTarget.PASSIVE, "target", TargetColor, Theme.Blue);
        Recolour(SlastTarget.INACTIVE, "target", TargetColor, Theme.Sand);
    }

    /// <summary>
    /// The match is exact, letter case included: if the SVG spells the colour otherwise, it keeps
    /// its old one without an error. Red 255, green 174 and blue 0 become #FFAE00; alpha is
    /// dropped.
    /// </summary>
    private static void Recolour(string name, string icon, string from, PackedColor to)
    {
        string hex = $"#{to.R:X2}{to.G:X2}{to.B:X2}";
        Sprites.Register(name, SpriteArt.FromSvg(() => EmbeddedText.Read($"icons/{icon}.svg").Replace(from, hex)));
    }
}
