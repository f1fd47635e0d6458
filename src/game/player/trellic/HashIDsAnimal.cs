/*
 * Turns the animator's parameter names and state tags into integer hashes once, when the class is
 * initialised, so that frequent calls such as SetFloat and HasTag can pass a number instead of a
 * string. Each text must match the animator's own spelling, capitals included, because the hash of
 * a misspelt name matches nothing there. Parameter hashes go to the animator's getters and
 * setters, tag hashes to HasTag on a state.
 */
namespace Savannah.Game.Player;

/// <summary>The parameters and state tags through which <see cref="Animal"/> and its animator talk.</summary>
public static class HashIDsAnimal
{
    public static readonly int VerticalHash = Animator.Hash("Vertical");
    public static readonly int HorizontalHash = Animator.Hash("Horizontal");
    public static readonly int StandHash = Animator.Hash("Stand");
    /// <summary>
    /// Has an underscore that the tag behind JumpHash lacks, so the two hashes differ and can't
    /// replace each other.
    /// </summary>
    public static readonly int JumpFlagHash = Animator.Hash("_Jump");
    public static readonly int FallHash = Animator.Hash("Fall");
    public static readonly int SlopeHash = Animator.Hash("Slope");
    public static readonly int ShiftHash = Animator.Hash("Shift");
    public static readonly int Attack1Hash = Animator.Hash("Attack1");
    public static readonly int DeathHash = Animator.Hash("Death");
    public static readonly int DamagedHash = Animator.Hash("Damaged");
    public static readonly int StunnedHash = Animator.Hash("Stunned");
    public static readonly int IDIntHash = Animator.Hash("IDInt");
    public static readonly int IDFloatHash = Animator.Hash("IDFloat");
    public static readonly int SwimHash = Animator.Hash("Swim");
    public static readonly int Action = Animator.Hash("Action");
    public static readonly int ActionID = Animator.Hash("IDAction");
    public static readonly int OnAttack = Animator.Hash("OnAttack");
    public static readonly int OnAttack2 = Animator.Hash("OnAttack2");
    public static readonly int OnAction = Animator.Hash("OnAction");

    // Tags.
    public static readonly int LocomotionHash = Animator.Hash("Locomotion");
    public static readonly int AttackHash = Animator.Hash("Attack Melee");
    public static readonly int JumpHash = Animator.Hash("Jump");
    public static readonly int EatHash = Animator.Hash("Eat");
    public static readonly int DrinkHash = Animator.Hash("Drink");
    public static readonly int SleepHash = Animator.Hash("Sleep");
}
