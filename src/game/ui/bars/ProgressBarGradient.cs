namespace Savannah.Game.Ui;

/// <summary>A bar that takes its measures from the background on its object, and changes colour as it fills.</summary>
public sealed class ProgressBarGradient : MaskedProgressBar
{
    public Color LowColor { get; set; } = new(1, 0, 0);

    public Color MidColor { get; set; } = new(1, 1, 0);

    public Color HighColor { get; set; } = new(0, 1, 0);

    protected override void Show(float value)
    {
        Vector2 background = Require<Widget>().Size;
        (MinWidth, MaxWidth) = (background.Y, background.X);
        base.Show(value);
        ProgressBar.Color = ProgressBarGradientGui.Blend([LowColor, MidColor, HighColor], value);
    }
}
