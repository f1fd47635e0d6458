namespace Savannah.Game.Ui;

/// <summary>A bar that keeps its progress within bounds, and may show what is left rather than what is done.</summary>
public abstract class RangedProgressBar : Component, IProgressBar
{
    public bool IsInverse { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public void SetProgress(float progress)
    {
        float value = Math.Clamp(progress, MinValue, MaxValue);
        Show(IsInverse ? 1 - value : value);
    }

    protected abstract void Show(float value);
}
