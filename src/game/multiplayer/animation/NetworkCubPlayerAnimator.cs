namespace Savannah.Game.Multiplayer;

/// <summary>Shows on the copies of a player's cub what the cub itself does.</summary>
public sealed class NetworkCubPlayerAnimator : RoomAnimator
{
    private AnimalBehaviorTest Animal => field ??= Require<AnimalBehaviorTest>();

    public void OnAttackRpc() => TellCopies(nameof(OnRemoteAttack));
    public void OnDeathRpc() => TellCopies(nameof(OnRemoteDeath));
    public void OnWalkRpc() => TellCopies(nameof(OnRemoteWalk));
    public void OnWalkBackRpc() => TellCopies(nameof(OnRemoteWalkBack));
    public void OnRunRpc() => TellCopies(nameof(OnRemoteRun));
    public void OnIdleRpc() => TellCopies(nameof(OnRemoteIdle));

    protected override void DeclareCalls(RemoteCalls calls)
    {
        calls.Add(nameof(OnRemoteAttack), SentBy.Owner, OnRemoteAttack);
        calls.Add(nameof(OnRemoteDeath), SentBy.Owner, OnRemoteDeath);
        calls.Add(nameof(OnRemoteWalk), SentBy.Owner, OnRemoteWalk);
        calls.Add(nameof(OnRemoteWalkBack), SentBy.Owner, OnRemoteWalkBack);
        calls.Add(nameof(OnRemoteRun), SentBy.Owner, OnRemoteRun);
        calls.Add(nameof(OnRemoteIdle), SentBy.Owner, OnRemoteIdle);
    }

    private void OnRemoteAttack() => Animal.Attack();
    private void OnRemoteDeath() => Animal.Die();
    private void OnRemoteWalk() => Animal.EnableState(AnimalState.ANIMAL_WALKING, force: false);
    private void OnRemoteWalkBack() => Animal.EnableState(AnimalState.ANIMAL_WALKING_BACK, force: false);
    private void OnRemoteRun() => Animal.EnableState(AnimalState.ANIMAL_RUNNING, force: false);
    private void OnRemoteIdle() => Animal.EnableState(AnimalState.ANIMAL_IDLE, force: false);
}
