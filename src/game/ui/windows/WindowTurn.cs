namespace Savannah.Game.Ui;

/// <summary>
/// Where a window that opens by itself stands among others that are due at the same time: the lower, the sooner.
/// What the player has just earned comes first, and what the game would like him to look at comes last.
/// </summary>
public enum WindowTurn
{
    /// <summary>The reward of what just happened, such as a finished quest.</summary>
    Reward,

    /// <summary>What a new level has opened.</summary>
    Ability,

    /// <summary>A present for coming back, such as the daily gift.</summary>
    Gift,

    /// <summary>News of the game, such as an event that has begun.</summary>
    News,

    /// <summary>A way to earn more, such as coins for a visit elsewhere.</summary>
    Offer,

    /// <summary>Another game, or an ad.</summary>
    Promotion,
}
