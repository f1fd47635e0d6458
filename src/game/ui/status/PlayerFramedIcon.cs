namespace Savannah.Game.Ui;

/// <summary>A player's chat icon in its frame.</summary>
public sealed class PlayerFramedIcon : Component
{
    public Sprite PlayerTexture { get; set; } = null!;

    public Sprite PlayerFrame { get; set; } = null!;

    /// <summary>The sprite of a kind of frame; none for no kind.</summary>
    public static string FrameSprite(string frameType) => frameType.Length > 0 ? $"Frame_{frameType}" : "";

    /// <summary>A negative id hides the icon.</summary>
    public void UpdatePlayerIcon(int iconId)
    {
        SceneObject.SetActive(iconId >= 0);
        if (iconId < 0 || ChatIconUIController.I is not { } icons)
            return;

        PlayerTexture.SpriteName = icons.GetIconById(iconId);
        PlayerFrame.SpriteName = FrameSprite(icons.GetFrameById(iconId));
    }
}
