namespace Savannah.Content;

/// <summary>
/// Keeps the pointer and the keys from the game between the tutorial's steps, so that the player can't get ahead
/// of them.
/// </summary>
internal sealed class TutorialGuard : Component
{
    /// <summary>Holds all of the overlay.</summary>
    public Panel Layer { get; set; } = null!;

    /// <summary>The invisible modal panel at the bottom of the layer.</summary>
    public Panel Fence { get; set; } = null!;

    /// <summary>Whether the player is meant to be moving about.</summary>
    public Func<bool> IsFreePlay { get; set; } = null!;

    protected override void OnLateFrame()
    {
        // The steps wait in game time, so the way out of a pause must never be covered.
        Layer.Enabled = Time.Scale > 0;
        Fence.Enabled = Layer.Enabled && !IsFreePlay();
    }
}
