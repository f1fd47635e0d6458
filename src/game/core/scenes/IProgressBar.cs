namespace Savannah.Game.Core;

/// <summary>Shows how far something has come.</summary>
public interface IProgressBar
{
    /// <param name="progress">From 0 to 1.</param>
    void SetProgress(float progress);
}
