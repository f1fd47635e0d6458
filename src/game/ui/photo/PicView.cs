namespace Savannah.Game.Ui;

/// <summary>Notes the widgets that make up the view of a stored picture.</summary>
public sealed class PicView : Component
{
    public Label Text { get; set; } = null!;

    public Sprite Image { get; set; } = null!;

    public Sprite Frame { get; set; } = null!;

    public PolaroidPicture? PicData { get; set; }
}
