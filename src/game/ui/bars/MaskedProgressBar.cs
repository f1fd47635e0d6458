namespace Savannah.Game.Ui;

/// <summary>Shows progress as the width of an image, which at its shortest is as wide as it is high.</summary>
public class MaskedProgressBar : RangedProgressBar
{
    public Sprite ProgressBar { get; set; } = null!;

    public float Progress { get; private set; }

    /// <summary>In canvas units; also the image's height.</summary>
    public float MinWidth { get; set; }

    /// <summary>In canvas units.</summary>
    public float MaxWidth { get; set; }

    protected override void Show(float value)
    {
        Progress = value;
        ProgressBar.Size = new Vector2(Maths.Lerp(MinWidth, MaxWidth, value), MinWidth);
    }
}
