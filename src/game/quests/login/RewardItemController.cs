/*
 * Pays one day's coins and drives the animators that show its lock. The manager calls UnlockReward
 * for the day being paid and AlreadyUnlockedReward for the days before it.
 */
namespace Savannah.Game.Quests;

/// <summary>One day of the login reward: its coins, behind a lock.</summary>
public sealed class RewardItemController : Component
{
    public const string LockState = "lockState";
    public const int Unlocking = 1;
    public const int Unlocked = 2;

    /// <summary>In coins.</summary>
    public int Reward { get; set; }

    public Animator CoinTextAnimator { get; set; } = null!;

    public Animator LockAnimator { get; set; } = null!;

    public Animator LockLightAnimator { get; set; } = null!;

    private Animator LockSystemAnimator => Require<Animator>();

    public void UnlockReward()
    {
        // There is no guard here: a second call pays again, so the caller must move the day on.
        RpgData.AddCoins(Reward);
        Animator[] animators = [LockSystemAnimator, CoinTextAnimator, LockAnimator, LockLightAnimator];
        foreach (Animator animator in animators)
            animator.SetInteger(LockState, Unlocking);
    }

    public void AlreadyUnlockedReward() => LockSystemAnimator.SetInteger(LockState, Unlocked);

    /// <summary>
    /// Written once, so a later change to Reward isn't shown.
    /// </summary>
    protected override void OnWake() => GetInChildren<Label>()!.Text = $"{Reward}";
}
