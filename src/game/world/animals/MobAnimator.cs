namespace Savannah.Game.Wild;

/// <summary>
/// Turns a wild animal's wishes into animator triggers, repeats them to the room, and reports how far an attack or the
/// death has come.
/// </summary>
public sealed class MobAnimator : NetworkBehaviour
{
    public static readonly int StartIdle = Animator.Hash(nameof(StartIdle));
    public static readonly int StartWalk = Animator.Hash(nameof(StartWalk));
    public static readonly int StartRun = Animator.Hash(nameof(StartRun));
    public static readonly int StartAttack = Animator.Hash(nameof(StartAttack));
    public static readonly int StartDead = Animator.Hash(nameof(StartDead));

    internal static readonly RemoteCall<int> SetTriggerCall = new("SetTriggerRpc");

    private static readonly ILog Log = LogManager.GetLogger(nameof(MobAnimator));
    private static readonly int[] Triggers = [StartIdle, StartWalk, StartRun, StartAttack, StartDead];

    private int _lastState;
    private bool _isAlive = true;

    public event Action? OnAttackMiddle;

    public event Action? OnAttackEnded;

    public event Action? OnDeathAnimationPlayed;

    public bool IsAttacking { get; private set; }

    private Animator Animator => field ??= Require<Animator>();

    public void Idle() => EnableState(StartIdle, force: false);

    public void Walk(bool force) => EnableState(StartWalk, force);

    public void Run() => EnableState(StartRun, force: false);

    /// <summary>Sets a trigger, unless an attack is playing or, without force, it was the last one set.</summary>
    public void EnableState(int trigger, bool force)
    {
        if (!(_isAlive && IsAttacking) && (force || trigger != _lastState))
            SetTrigger(trigger);
    }

    public void Attack()
    {
        if (IsAttacking)
            return;

        SetTrigger(StartAttack);
        StartRoutine(AnimationMoment.AttackMiddle.Watch(Animator, () => OnAttackMiddle?.Invoke()));
        StartRoutine(AnimationMoment.AttackEnd.Watch(Animator, EndAttack));
        IsAttacking = true;
    }

    public void Die()
    {
        if (!_isAlive)
            return;

        _isAlive = false;
        EnableState(StartDead, force: false);
        StartRoutine(AnimationMoment.DeathEnd.Watch(Animator, () => OnDeathAnimationPlayed?.Invoke()));
    }

    /// <summary>Sets a trigger on this copy alone, and keeps no record of it.</summary>
    public void SetAnimatorTrigger(int trigger) => Animator.SetTrigger(trigger);

    protected override void DeclareCalls(RemoteCalls calls) => calls.Add(SetTriggerCall, SentBy.Owner, SetTriggerRpc);

    protected override void OnWake()
    {
        if (LoadingSceneController.IsMultiplayerScene && View is null)
            Log.InfoF("{0} has no network view", SceneObject.Name);
    }

    // Deactivation ends the watchers and resets the animator, so nothing is playing any more.
    protected override void OnDisable() => (IsAttacking, _lastState) = (false, 0);

    private void SetTriggerRpc(int trigger)
    {
        if (Triggers.Contains(trigger))
            SetAnimatorTrigger(trigger);
    }

    private void SetTrigger(int trigger)
    {
        SetAnimatorTrigger(trigger);
        if (LoadingSceneController.IsMultiplayerScene && IsMine)
            Call(SetTriggerCall, CallTarget.Others, trigger);
        _lastState = trigger;
    }

    private void EndAttack()
    {
        IsAttacking = false;
        OnAttackEnded?.Invoke();
    }
}
