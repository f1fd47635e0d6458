namespace Savannah.Game.Ui;

/// <summary>The frame, star and word that tell how rare an item is.</summary>
public sealed class FrameUIController : Component
{
    public Sprite Frame { get; set; } = null!;

    public Sprite Star { get; set; } = null!;

    public Label Text { get; set; } = null!;

    public void ConfigureFrame(string type) =>
        (Frame.SpriteName, Star.SpriteName, Text.Term) = ($"Frame_{type}", $"Star_{type}", $"{type}Key");
}
