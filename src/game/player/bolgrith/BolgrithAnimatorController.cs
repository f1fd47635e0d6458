/*
 * Turns requests for a state into animator triggers, and repeats them to the animal's copies in a
 * room. Idle, Walk and their like go through EnableState, which does nothing if the state is
 * already playing or being entered, so callers may ask on every frame. Attack skips that test.
 * Remote calls end in SetAnimatorTrigger and SetAttack, which act on the local animator alone, so
 * a received change is not sent on again.
 */
namespace Savannah.Game.Player;

/// <summary>The values of the animator's "AttackId".</summary>
public enum BolgrithAttack
{
    /// <summary>
    /// The numbers are passed to the animator and drive the random choice of a bite, so a change of
    /// order changes which attack plays.
    /// </summary>
    FirstBite,
    SecondBite,
    ThirdBite,
    Swimming,
    Rage,
    Pounce,
}

/// <summary>
/// The only way in which the grown animal changes its animation. In a room it repeats each change to the animal's
/// copies, and streams the turning input to them.
/// </summary>
public sealed class BolgrithAnimatorController : NetworkBehaviour, IStateStream
{
    /// <summary>
    /// These hashes have to stay above AnimHashToTag. Static fields are initialised in the order of
    /// the text, so a table placed first would be built from zeros and end up with a single entry.
    /// </summary>
    public static readonly int StartIdle = Animator.Hash("OnIdle");
    public static readonly int StartWalk = Animator.Hash("OnWalk");
    public static readonly int StartWalkBack = Animator.Hash("OnWalkBack");
    public static readonly int StartRun = Animator.Hash("OnRun");
    public static readonly int StartSwim = Animator.Hash("OnSwim");
    public static readonly int StartAttack = Animator.Hash("OnAttack");
    public static readonly int StartDeath = Animator.Hash("OnDeath");
    public static readonly int StartEat = Animator.Hash("OnEat");
    public static readonly int StartGrab = Animator.Hash("OnGrab");
    public static readonly int Horizontal = Animator.Hash("Horizontal");
    public static readonly int AttackId = Animator.Hash("AttackId");

    internal static readonly RemoteCall<int> SetTriggerCall = new("SetTriggerRpc");
    internal static readonly RemoteCall<BolgrithAttack> SetAttackCall = new("SetAttackRpc");

    /// <summary>For each trigger, the tag of the states that it leads to.</summary>
    public static readonly IReadOnlyDictionary<int, string> AnimHashToTag = new Dictionary<int, string>
    {
        [StartIdle] = "Idle",
        [StartWalk] = "Walk",
        [StartWalkBack] = "WalkBack",
        [StartRun] = "Run",
        [StartSwim] = "Swim",
        [StartAttack] = "Attack Melee",
        [StartDeath] = "Death",
        [StartEat] = "Eat",
        [StartGrab] = "Grab",
    };

    private Animator Animator => field ??= Require<Animator>();

    public void Idle() => EnableState(StartIdle);
    public void Walk() => EnableState(StartWalk);
    public void WalkBack() => EnableState(StartWalkBack);
    public void Run() => EnableState(StartRun);
    public void Swim() => EnableState(StartSwim);
    public void Die() => EnableState(StartDeath);
    public void Eat() => EnableState(StartEat);
    public void Grab() => EnableState(StartGrab);

    /// <summary>
    /// There is no test for an attack in progress, so a rage or a pounce can be triggered during a
    /// bite. The caller holds back simple attacks itself.
    /// </summary>
    public void Attack(int attackType)
    {
        SetAttack(attackType);
        AttackRpc(attackType);
    }

    public void SetAttack(int type)
    {
        Animator.SetTrigger(StartAttack);
        Animator.SetInteger(AttackId, type);
    }

    public void SetHorizontal(float value) => Animator.SetFloat(Horizontal, value);

    public void SetTrigger(int trigger)
    {
        SetAnimatorTrigger(trigger);
        TriggerRpc(trigger);
    }

    /// <summary>Fires a trigger on this copy alone.</summary>
    public void SetAnimatorTrigger(int trigger) => Animator.SetTrigger(trigger);

    public void AttackRpc(int attackType) => TellCopies(SetAttackCall, (BolgrithAttack)attackType);

    public void TriggerRpc(int trigger) => TellCopies(SetTriggerCall, trigger);

    /// <summary>Whether the animator is in, or on its way into, a state that a trigger leads to.</summary>
    public bool IsInState(int trigger) =>
        AnimHashToTag.TryGetValue(trigger, out string? tag) && Animator.IsInOrEntering(tag);

    /// <summary>
    /// A copy without a BolgrithAnimal on its object writes an empty state.
    /// </summary>
    object[] IStateStream.WriteState() => Get<BolgrithAnimal>() is { } animal ? [animal.HorizontalInput] : [];

    /// <summary>
    /// The value comes from another client, so it is brought into the range of the axis: 3 becomes
    /// 1. A missing value is read as 0.
    /// </summary>
    void IStateStream.ReadState(RoomValues state) => SetHorizontal(Math.Clamp(state.Get(0, 0f), -1, 1));

    protected override void DeclareCalls(RemoteCalls calls)
    {
        // Both calls are declared for the owner as sender, as it is the owner's input that moves
        // the animal.
        calls.Add(SetTriggerCall, SentBy.Owner, SetAnimatorTrigger);
        calls.Add(SetAttackCall, SentBy.Owner, attack => SetAttack((int)attack));
    }

    private void EnableState(int trigger)
    {
        // Without this test, a caller that asks on every frame would fire the trigger and send a
        // remote call each time. A trigger that AnimHashToTag lacks counts as not playing, and so
        // is fired on each request.
        if (!IsInState(trigger))
            SetTrigger(trigger);
    }

    private void TellCopies<T>(RemoteCall<T> call, T value) where T : notnull
    {
        // Outside a multiplayer scene nothing is sent, and the change stays local.
        if (LoadingSceneController.IsMultiplayerScene)
            Call(call, CallTarget.Others, value);
    }
}
