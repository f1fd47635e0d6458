/*
 * Turns requests from the cub and companion code into animator triggers. Those such as Walk go
 * through EnableState, which sets no trigger if the state with the matching tag plays or is being
 * entered, so callers may repeat them on every step. MakeAction and Attack also set a number that
 * picks the variant. Attack ignores further calls until its routine sees the state end and raises
 * OnAttackEnded.
 */
namespace Savannah.Game.Family;

/// <summary>The values of the animator's "ActionId".</summary>
public enum CubAction
{
    /// <summary>
    /// The animator receives the position as a number, from 0 for Rest to 4 for OpenMouth, so a new
    /// order would change which action plays.
    /// </summary>
    Rest,
    Sleep,
    Roar,
    Chew,
    OpenMouth,
}

/// <summary>Drives the animator of a cub or a mate. Asking for what already plays changes nothing.</summary>
public sealed class CubMateAnimatorController : Component
{
    /// <summary>The seconds that the animator is given to enter an attack.</summary>
    private const float AttackLeadIn = 0.4f;

    /// <summary>
    /// Through nameof the field's name is also the animator parameter's name, so renaming one of
    /// these fields breaks the link.
    /// </summary>
    private static readonly int OnIdle = Animator.Hash(nameof(OnIdle));
    private static readonly int OnWalk = Animator.Hash(nameof(OnWalk));
    private static readonly int OnRun = Animator.Hash(nameof(OnRun));
    private static readonly int OnSwim = Animator.Hash(nameof(OnSwim));
    private static readonly int OnAttack = Animator.Hash(nameof(OnAttack));
    private static readonly int OnDeath = Animator.Hash(nameof(OnDeath));
    private static readonly int OnEat = Animator.Hash(nameof(OnEat));
    private static readonly int OnEndEat = Animator.Hash(nameof(OnEndEat));
    private static readonly int OnAction = Animator.Hash(nameof(OnAction));
    private static readonly int OnGrabbed = Animator.Hash(nameof(OnGrabbed));
    private static readonly int OnStartJoy = Animator.Hash(nameof(OnStartJoy));
    private static readonly int OnEndJoy = Animator.Hash(nameof(OnEndJoy));
    private static readonly int AttackId = Animator.Hash(nameof(AttackId));
    private static readonly int ActionId = Animator.Hash(nameof(ActionId));

    /// <summary>
    /// Static fields are set in the order in which they stand, so this must stay below the hashes.
    /// Above them every key would still be 0, and the entries would overwrite one another.
    /// </summary>
    private static readonly Dictionary<int, string> AnimHashToTag = new()
    {
        [OnIdle] = "Idle",
        [OnWalk] = "Walk",
        [OnRun] = "Run",
        [OnSwim] = "Swim",
        [OnAttack] = "Attack Melee",
        [OnDeath] = "Death",
        [OnEat] = "Eat",
        [OnAction] = "Action",
        [OnGrabbed] = "BeenGrabbed",
        [OnStartJoy] = "Joy",
        [OnEndJoy] = "EndJoy",
    };

    private CubAction? _currentAction;
    private bool _isAttacking;

    public event Action? OnAttackEnded;

    private Animator Animator => field ??= Require<Animator>();

    public void Idle() => EnableState(OnIdle);

    public void Walk() => EnableState(OnWalk);

    public void Run() => EnableState(OnRun);

    public void Swim() => EnableState(OnSwim);

    public void Die() => EnableState(OnDeath);

    public void Eat() => EnableState(OnEat);

    /// <summary>
    /// OnEndEat has no tag in AnimHashToTag, so IsInState is false for it and each call sets the
    /// trigger.
    /// </summary>
    public void EndEat() => EnableState(OnEndEat);

    public void Grabbed() => EnableState(OnGrabbed);

    public void Joy() => EnableState(OnStartJoy);

    public void EndJoy() => EnableState(OnEndJoy);

    public void MakeAction(CubAction action)
    {
        // _currentAction keeps its value after the action ends, so the state is checked too.
        // Otherwise a cub that had slept could not sleep again before doing another action.
        if (action == _currentAction && IsInState(OnAction))
            return;

        _currentAction = action;
        SetTrigger(OnAction);
        Animator.SetInteger(ActionId, (int)action);
    }

    public void Attack(int attackType)
    {
        if (_isAttacking)
            return;

        SetTrigger(OnAttack);
        Animator.SetInteger(AttackId, attackType);
        _isAttacking = true;
        StartRoutine(WaitForAttackToEnd());
    }

    public void EnableState(int trigger)
    {
        if (!IsInState(trigger))
            SetTrigger(trigger);
    }

    /// <summary>Whether the state that a trigger asks for plays or is being entered.</summary>
    public bool IsInState(int trigger) =>
        AnimHashToTag.TryGetValue(trigger, out string? tag) && Animator.IsInOrEntering(tag);

    public void SetTrigger(int trigger) => Animator.SetTrigger(trigger);

    private IEnumerator<Wait> WaitForAttackToEnd()
    {
        // IsInState may be false until the animator enters the attack, and without this wait the
        // attack could be reported as over at once.
        yield return Wait.Seconds(AttackLeadIn);
        while (IsInState(OnAttack))
            yield return Wait.Frame;

        // Cleared before the event, so that a handler can start the next attack straight away.
        _isAttacking = false;
        OnAttackEnded?.Invoke();
    }
}
