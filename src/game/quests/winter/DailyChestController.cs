namespace Savannah.Game.Quests;

/// <summary>The chest of the winter event. It opens for the player who has just felled the last snowman.</summary>
public sealed class DailyChestController : PlayerZone
{
    public const string OpenTrigger = "HasOpened";
    public const string CloseTrigger = "HasClosed";

    /// <summary>The time that the lid has to itself, in seconds.</summary>
    private const float RewardDelay = 2;

    private bool _isOpened;
    private bool _eventCompletedNow;

    public Animator Animator { get; set; } = null!;

    public void SetOpened()
    {
        _isOpened = true;
        Animator.SetTrigger(OpenTrigger);
    }

    public void SetEventCompleted() => _eventCompletedNow = true;

    /// <summary>Shuts the chest for a new day.</summary>
    public void Reset()
    {
        if (_isOpened)
            Animator.SetTrigger(CloseTrigger);
        _isOpened = _eventCompletedNow = false;
    }

    public void ShowGetRewardWindow() => StartRoutine(OfferReward());

    protected override void OnPlayerEnter(RpgPlayerController player)
    {
        if (SnowmanBossController.I is not { } winter)
            return;

        if (!winter.EventCompleted())
        {
            winter.ShowQuestInProgressWindow();
        }
        else if (!_isOpened && _eventCompletedNow)
        {
            SetOpened();
            ShowGetRewardWindow();
            _eventCompletedNow = false;
        }
        else
        {
            winter.ShowComeBackInWindow();
        }
    }

    private static IEnumerator<Wait> OfferReward()
    {
        yield return Wait.Seconds(RewardDelay);
        SnowmanBossController.I?.ShowRewardWindow();
    }
}
