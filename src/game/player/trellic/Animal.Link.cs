/*
 * Carries the animal's state to its animator, and clip events back to the animal. While the animal
 * lives, LinkingAnimator writes the present values and then, given a PlayerInput, sets the
 * triggers for attacks and actions; after Death it only brings on the death animation. In a
 * multiplayer scene each of these triggers is also passed on to NetworkPlayerAnimator.
 */
using static Savannah.Game.Player.HashIDsAnimal;

namespace Savannah.Game.Player;

// What the animator is told each frame, and what it tells back.
public sealed partial class Animal : IClipEventReceiver
{
    private const int AttackVariants = 3;

    /// <summary>
    /// WriteParameters no longer runs after Death, so without the zeroes the last speed and turn
    /// would stay in the animator.
    /// </summary>
    public static void ShowDeath(Animator animator)
    {
        animator.SetFloat(VerticalHash, 0);
        animator.SetFloat(HorizontalHash, 0);
        animator.SetTrigger(DeathHash);
    }

    public void ActionEmotion(int id) => ActionID = id;

    /// <summary>
    /// An unlisted name gives null. "SetIntIDRandom" with 4 draws from 1 to 4, since the upper
    /// bound of Rng.Range is exclusive.
    /// </summary>
    Action? IClipEventReceiver.HandlerFor(ClipEvent clipEvent) => clipEvent.Name switch
    {
        nameof(Attacking) => () => Attacking(clipEvent.Argument != 0),
        nameof(ActionEmotion) => () => ActionEmotion((int)clipEvent.Argument),
        nameof(EnterWater) => () => EnterWater(clipEvent.Argument != 0),
        "SetIntID" => () => IdInt = (int)clipEvent.Argument,
        "SetFloatID" => () => IdFloat = clipEvent.Argument,
        "SetIntIDRandom" => () => IdInt = Rng.Range(1, (int)clipEvent.Argument + 1),
        _ => null,
    };

    private void LinkingAnimator()
    {
        if (!Death)
        {
            WriteParameters();
            if (_input is not null)
                FireTriggers(_input);
        }
        else if (!Animator.IsInOrEntering("Death"))
        {
            ShowDeath(Animator);
            FindCopies()?.OnDeathRpc();
        }
    }

    private void WriteParameters()
    {
        Animator.SetFloat(VerticalHash, Speed);
        Animator.SetFloat(HorizontalHash, Direction);
        Animator.SetFloat(SlopeHash, Slope);
        Animator.SetBool(ShiftHash, Shift);
        Animator.SetBool(StandHash, Stand);
        Animator.SetBool(JumpFlagHash, Jump);
        Animator.SetBool(Attack1Hash, Attack1);
        Animator.SetBool(DamagedHash, Damaged);
        Animator.SetBool(FallHash, Fall);
        Animator.SetBool(StunnedHash, Stun);
        Animator.SetBool(HashIDsAnimal.Action, Action);
        Animator.SetBool(SwimHash, Swim);
        Animator.SetInteger(HashIDsAnimal.ActionID, ActionID);
        Animator.SetInteger(IDIntHash, IdInt);
    }

    private void FireTriggers(PlayerInput input)
    {
        if (Attack1 && !input.IsAttacking)
        {
            // In a room the variant, 1 to 3, is drawn here and sent along, so that the copies can
            // show the same attack. Otherwise it is 0, and IDInt keeps what WriteParameters has
            // just set.
            int variant = LoadingSceneController.IsMultiplayerScene ? Rng.Range(1, AttackVariants + 1) : 0;
            if (variant > 0)
                Animator.SetInteger(IDIntHash, variant);
            Animator.SetTrigger(OnAttack);
            FindCopies()?.OnAttackRpc(variant);
        }

        if (Attack2 && !input.IsAttacking)
        {
            Animator.SetTrigger(OnAttack2);
            FindCopies()?.OnAttack2Rpc();
        }

        if (Action && !input.IsAction)
        {
            Log.InfoF("OnAction {0}", input.SceneObject.Name);
            Animator.SetTrigger(OnAction);
            FindCopies()?.OnActionRpc(ActionID);

            // Each request is for one action.
            Action = false;
        }
    }

    /// <summary>
    /// Null outside a multiplayer scene, and also when the component is missing, so callers use ?.
    /// and the local animation goes on either way.
    /// </summary>
    private NetworkPlayerAnimator? FindCopies()
    {
        if (!LoadingSceneController.IsMultiplayerScene)
            return null;

        NetworkPlayerAnimator? copies = Get<NetworkPlayerAnimator>();
        if (copies is null)
            Log.Err("Network animator not found");
        return copies;
    }
}
