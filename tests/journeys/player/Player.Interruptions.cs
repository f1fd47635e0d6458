namespace Savannah.Journeys;

// The windows that come up in the middle of play, wherever a quest happens to be finished or a level gained.
public sealed partial class Player
{
    private bool _isInterrupted;

    /// <summary>Whether the player turns that offer down by himself, and then goes on with what he was doing.</summary>
    public bool DeclinesDoubledRewards { get; set; } = true;

    /// <summary>Whether the player closes the notice of a new ability by himself, as soon as it opens.</summary>
    public bool DismissesNewAbilities { get; set; } = true;

    private void CloseInterruptions()
    {
        if (_isInterrupted)
            return;

        _isInterrupted = true;
        if (DismissesNewAbilities)
            Close(NotificatorGuiController.I);
        if (DeclinesDoubledRewards)
            Close(DoubleQuestRewardGuiController.I);
        _isInterrupted = false;
    }

    private void Close(AbstractGuiController? window)
    {
        if (window is not { IsOpened: true })
            return;

        WaitUntil(() => window is not VideoOfferGuiController { CloseBtn.IsActive: false });
        WaitFrames(2);
        PressUntil(Key.Escape, () => !window.IsOpened);
    }
}
