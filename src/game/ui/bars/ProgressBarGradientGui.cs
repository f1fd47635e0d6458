namespace Savannah.Game.Ui;

/// <summary>Colours a sprite by the value of the bar on its object.</summary>
public sealed class ProgressBarGradientGui : Component
{
    public Sprite ProgressBar { get; set; } = null!;

    /// <summary>Evenly spaced from empty to full.</summary>
    public Color[] Colors { get; set; } = [new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];

    /// <summary>To be bound to the bar's change.</summary>
    public void OnProgressChanged() => ProgressBar.Color = Blend(Colors, Require<Bar>().Value);

    internal static Color Blend(ReadOnlySpan<Color> colors, float value)
    {
        float place = Maths.Clamp01(value) * (colors.Length - 1);
        int index = (int)place;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], place - index);
    }
}
