/*
 * Motion reaches the copies by two paths. The gait is a stream: WriteState packs five values from
 * the Animal, and ReadState unpacks them by position into Animator parameters. Single actions are
 * remote calls, sent by the public methods, bound to handlers in DeclareCalls and replayed as
 * triggers or, for death, by ShowDeath. The receiving side works on the Animator and does not
 * touch the _animal field.
 */
namespace Savannah.Game.Multiplayer;

/// <summary>
/// Streams the gait of a player built on <see cref="Animal"/> to its copies, and repeats its actions.
/// </summary>
public sealed class NetworkPlayerAnimator : RoomAnimator, IStateStream
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(NetworkPlayerAnimator));

    /// <summary>
    /// Found in OnStart. While there is none, WriteState sends an empty array.
    /// </summary>
    private Animal? _animal;

    private Animator Animator => field ??= Require<Animator>();

    internal static readonly RemoteCall<int> AttackCall = new("OnRemoteAttack");
    internal static readonly RemoteCall Attack2Call = new("OnRemoteAttack2");
    internal static readonly RemoteCall JumpCall = new("OnJump");
    internal static readonly RemoteCall DeathCall = new("OnRemoteDeath");
    internal static readonly RemoteCall<int> ActionCall = new("OnRemoteAction");

    public void OnAttackRpc(int attackId) => TellCopies(AttackCall, attackId);
    public void OnAttack2Rpc() => TellCopies(Attack2Call);
    public void OnJumpRpc() => TellCopies(JumpCall);
    public void OnDeathRpc() => TellCopies(DeathCall);
    public void OnActionRpc(int actionId) => TellCopies(ActionCall, actionId);

    /// <summary>
    /// The order is a contract with ReadState, which reads indexes 0 to 4. A new value belongs at
    /// the end, since one put in the middle would shift those after it.
    /// </summary>
    object[] IStateStream.WriteState() =>
        _animal.Exists() ? [_animal.Speed, _animal.Direction, _animal.Stand, _animal.Swim, _animal.Fall] : [];

    void IStateStream.ReadState(RoomValues state)
    {
        // The second argument covers a missing value, so an empty state shows an animal that
        // stands still and neither swims nor falls.
        Animator.SetFloat(HashIDsAnimal.VerticalHash, state.Get(0, 0f));
        Animator.SetFloat(HashIDsAnimal.HorizontalHash, state.Get(1, 0f));
        Animator.SetBool(HashIDsAnimal.StandHash, state.Get(2, true));
        Animator.SetBool(HashIDsAnimal.SwimHash, state.Get(3, false));
        Animator.SetBool(HashIDsAnimal.FallHash, state.Get(4, false));
    }

    protected override void OnStart()
    {
        base.OnStart();
        _animal = Get<Animal>();
        // A missing animal is logged just for the player's own object in a multiplayer scene,
        // where the gait would otherwise go out empty.
        if (_animal is null && IsMine && LoadingSceneController.IsMultiplayerScene)
            Log.Err("No animal on MY RealtimeView");
    }

    protected override void DeclareCalls(RemoteCalls calls)
    {
        calls.Add(AttackCall, SentBy.Owner, OnRemoteAttack);
        calls.Add(Attack2Call, SentBy.Owner, OnRemoteAttack2);
        calls.Add(JumpCall, SentBy.Owner, OnJump);
        calls.Add(DeathCall, SentBy.Owner, OnRemoteDeath);
        calls.Add(ActionCall, SentBy.Owner, OnRemoteAction);
    }

    private void OnRemoteAttack(int attackId)
    {
        // The id goes in before the trigger, so that the animator does not react to the trigger
        // with the previous attack's id. OnRemoteAction keeps the same order.
        Animator.SetInteger(HashIDsAnimal.IDIntHash, attackId);
        Animator.SetTrigger(HashIDsAnimal.OnAttack);
    }

    private void OnRemoteAttack2() => Animator.SetTrigger(HashIDsAnimal.OnAttack2);

    /// <summary>
    /// The trigger takes its name from this method, so renaming the method changes which trigger is
    /// set.
    /// </summary>
    private void OnJump() => Animator.SetTrigger(nameof(OnJump));

    /// <summary>
    /// Animal is the type here, not the field: the death is shown through a static method that
    /// needs just the Animator.
    /// </summary>
    private void OnRemoteDeath() => Animal.ShowDeath(Animator);

    private void OnRemoteAction(int actionId)
    {
        Animator.SetInteger(HashIDsAnimal.ActionID, actionId);
        Animator.SetTrigger(HashIDsAnimal.OnAction);
    }
}
