namespace Savannah.Game.Ui;

/// <summary>A bar that the loading scene can drive.</summary>
public sealed class ProgressBarGui : Bar, IProgressBar
{
    public void SetProgress(float progress) => Value = progress;
}
