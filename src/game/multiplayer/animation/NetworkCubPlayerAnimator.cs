/*
 * Each public method sends one call without arguments to the copies, and DeclareCalls ties that
 * call to the handler that replays it on the copy's own AnimalBehaviorTest. Attack and death have
 * methods of their own there, while the gaits and idling are states, requested without force.
 * Sending and declaring use the same RemoteCall fields, which keeps the names of both sides in
 * agreement.
 */
namespace Savannah.Game.Multiplayer;

/// <summary>Shows on the copies of a player's cub what the cub itself does.</summary>
public sealed class NetworkCubPlayerAnimator : RoomAnimator
{
    /// <summary>
    /// Looked up on first use and then kept.
    /// </summary>
    private AnimalBehaviorTest Animal => field ??= Require<AnimalBehaviorTest>();

    internal static readonly RemoteCall AttackCall = new("OnRemoteAttack");
    internal static readonly RemoteCall DeathCall = new("OnRemoteDeath");
    internal static readonly RemoteCall WalkCall = new("OnRemoteWalk");
    internal static readonly RemoteCall WalkBackCall = new("OnRemoteWalkBack");
    internal static readonly RemoteCall RunCall = new("OnRemoteRun");
    internal static readonly RemoteCall IdleCall = new("OnRemoteIdle");

    public void OnAttackRpc() => TellCopies(AttackCall);
    public void OnDeathRpc() => TellCopies(DeathCall);
    public void OnWalkRpc() => TellCopies(WalkCall);
    public void OnWalkBackRpc() => TellCopies(WalkBackCall);
    public void OnRunRpc() => TellCopies(RunCall);
    public void OnIdleRpc() => TellCopies(IdleCall);

    /// <summary>
    /// A new action takes four parts: a RemoteCall field, a method that sends it, a handler, and a
    /// line here that binds them, with the owner as sender.
    /// </summary>
    protected override void DeclareCalls(RemoteCalls calls)
    {
        calls.Add(AttackCall, SentBy.Owner, OnRemoteAttack);
        calls.Add(DeathCall, SentBy.Owner, OnRemoteDeath);
        calls.Add(WalkCall, SentBy.Owner, OnRemoteWalk);
        calls.Add(WalkBackCall, SentBy.Owner, OnRemoteWalkBack);
        calls.Add(RunCall, SentBy.Owner, OnRemoteRun);
        calls.Add(IdleCall, SentBy.Owner, OnRemoteIdle);
    }

    private void OnRemoteAttack() => Animal.Attack();
    private void OnRemoteDeath() => Animal.Die();
    private void OnRemoteWalk() => Animal.EnableState(AnimalState.ANIMAL_WALKING, force: false);
    private void OnRemoteWalkBack() => Animal.EnableState(AnimalState.ANIMAL_WALKING_BACK, force: false);
    private void OnRemoteRun() => Animal.EnableState(AnimalState.ANIMAL_RUNNING, force: false);
    private void OnRemoteIdle() => Animal.EnableState(AnimalState.ANIMAL_IDLE, force: false);
}
