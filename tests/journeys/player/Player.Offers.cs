namespace Savannah.Journeys;

// The offer of a doubled reward, which follows a quest wherever that happens to be finished.
public sealed partial class Player
{
    /// <summary>Whether the player turns the offer down by himself, and then goes on with what he was doing.</summary>
    public bool DeclinesDoubledRewards { get; set; } = true;

    private void DeclineDoubledReward()
    {
        if (!DeclinesDoubledRewards || DoubleQuestRewardGuiController.I is not { IsOpened: true } offer)
            return;

        DeclinesDoubledRewards = false;
        WaitUntil(() => offer.CloseBtn.IsActive);
        WaitFrames(2);
        PressUntil(Key.Escape, () => !offer.IsOpened);
        DeclinesDoubledRewards = true;
    }
}
