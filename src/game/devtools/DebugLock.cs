/*
 * Writes a state as a number into one parameter of the padlock's animators, each of which needs a
 * parameter of that name.
 */
namespace Savannah.Game.DevTools;

/// <summary>Steps the four animators of a padlock through its states.</summary>
public sealed class DebugLock : Component
{
    public const string StateParameter = "lockState";

    /// <summary>
    /// The animators receive these as 0, 1 and 2, so a new order here would change what each state
    /// sends.
    /// </summary>
    public enum LockState
    {
        Idle,
        Unlock,
        Unlocked,
    }

    public Animator Animator { get; set; } = null!;

    public Animator CoinTextAnimator { get; set; } = null!;

    public Animator LockAnimator { get; set; } = null!;

    public Animator LockLightAnimator { get; set; } = null!;

    public void Idle() => SetAll(LockState.Idle);

    public void Unlock() => SetAll(LockState.Unlock);

    /// <summary>
    /// Only the main animator moves on; the other three keep the value from the last SetAll.
    /// </summary>
    public void Unlocked() => Set(LockState.Unlocked, Animator);

    private void SetAll(LockState state) => Set(state, Animator, CoinTextAnimator, LockAnimator, LockLightAnimator);

    private static void Set(LockState state, params ReadOnlySpan<Animator> animators)
    {
        foreach (Animator animator in animators)
            animator.SetInteger(StateParameter, (int)state);
    }
}
