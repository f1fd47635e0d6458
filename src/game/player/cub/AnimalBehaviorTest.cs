/*
 * Turns requests for actions into animator triggers and remembers two things about them. State is
 * the last state asked for and filters out repeats, while _action is what the animal is busy with
 * and feeds the Is... properties. Begin sets both, but End and TurnAllStatesOff clear only the
 * action. An attack blocks other triggers until its end is seen in the animator, and EndRoar and
 * EndJump arrive as clip events.
 */
using static Savannah.Game.Player.AnimalState;

namespace Savannah.Game.Player;

/// <summary>
/// Drives an animator that has one trigger for each state: that of a cub as a player, or of a home walker.
/// </summary>
public sealed class AnimalBehaviorTest : Component, IClipEventReceiver
{
    private const int LastExit = 3;
    private const int UsualJoyExit = 2;

    /// <summary>The action that is under way. Beginning one ends any other.</summary>
    private AnimalState? _action;

    public event Action? OnAttackMiddle;
    public event Action? OnAttackEnded;

    /// <summary>
    /// Starts as ANIMAL_IDLE, the enum's zero value, so an unforced request for idle does nothing
    /// until another state has been asked for.
    /// </summary>
    public AnimalState State { get; private set; }
    public bool IsAlive { get; private set; } = true;

    public bool IsAttacking => _action == ANIMAL_ATTACKING;
    public bool IsEat => _action == ANIMAL_EATING;
    public bool IsEndEat => _action == ANIMAL_END_EAT;
    public bool IsSleep => _action == ANIMAL_SLEEP;
    public bool IsRoar => _action == ANIMAL_ROARING;
    public bool IsJump => _action == ANIMAL_JUMP;
    public bool IsLayDown => _action == ANIMAL_LAY_DOWN;

    private Animator Animator => field ??= Require<Animator>();

    /// <summary>
    /// Asks for a state, unless an attack is playing or, without force, it was the last one asked for.
    /// </summary>
    public void EnableState(AnimalState s, bool force)
    {
        if (IsAttacking || (s == State && !force))
            return;

        if (s == ANIMAL_SLASH_ATTACK)
            EngineLog.Info("[AnimalBehaviorTest] EnableState StartAttack3");
        if (s.Trigger() is { } trigger)
            Animator.SetTrigger(trigger);
        State = s;
    }

    public void TurnAllStatesOff() => _action = null;

    public void Attack()
    {
        // Keeps a second call from starting another pair of watchers, which would raise both
        // events twice.
        if (IsAttacking)
            return;

        Begin(ANIMAL_ATTACKING, force: true);
        StartRoutine(AnimationMoment.AttackMiddle.Watch(Animator, () => OnAttackMiddle?.Invoke()));
        StartRoutine(AnimationMoment.AttackEnd.Watch(Animator, () =>
        {
            // Clears the action only if it is still the attack, so one begun in the meantime
            // survives.
            End(ANIMAL_ATTACKING);
            OnAttackEnded?.Invoke();
        }));
    }

    public void Eat() => Begin(ANIMAL_EATING, force: true);
    public void EndEat() => Begin(ANIMAL_END_EAT, force: false);
    public void Sleep() => Begin(ANIMAL_SLEEP, force: true);
    public void Roar() => Begin(ANIMAL_ROARING, force: true);
    public void Jump() => Begin(ANIMAL_JUMP, force: false);
    /// <summary>
    /// A sleeping animal gets the trigger StartWokeUp instead of StartLayDown, yet the action
    /// recorded is lying down, so IsLayDown holds and IsSleep no longer does.
    /// </summary>
    public void LayDown() => Begin(ANIMAL_LAY_DOWN, force: true, shownAs: IsSleep ? ANIMAL_WOKE_UP : null);
    public void EndRoar() => End(ANIMAL_ROARING);
    public void EndJump() => End(ANIMAL_JUMP);

    public void BeenPounced() => EnableState(ANIMAL_POUNCED, force: false);
    public void Grabbed() => EnableState(ANIMAL_CHILD_BEEN_GRABBED, force: false);
    public void OpenMouse() => EnableState(ANIMAL_OPEN_MOUSE, force: false);
    public void Chew() => EnableState(ANIMAL_START_CHEW, force: false);

    public void Joy()
    {
        // Set ahead of the trigger, so the animator has an exit to use even if EndJoy never names
        // one.
        SetExitJoy(UsualJoyExit);
        EnableState(ANIMAL_START_JOY, force: false);
    }

    public void EndJoy(int id)
    {
        SetExitJoy(id);
        EnableState(ANIMAL_END_JOY, force: false);
    }

    /// <summary>Goes through even in the middle of an attack.</summary>
    public void Die()
    {
        (_action, IsAlive) = (null, false);
        // Gets past the attack check in EnableState only because the action was cleared just
        // before.
        EnableState(ANIMAL_DEAD, force: true);
    }

    public void SetExitJoy(int id) => Animator.SetInteger("EndJoyID", id);
    /// <summary>
    /// The method's name doubles as the animator's parameter, so renaming it means renaming that
    /// too.
    /// </summary>
    public void ExitFromJump(int state) => SetUpExit(nameof(ExitFromJump), state);
    public void ExitFromAttack(int state) => SetUpExit(nameof(ExitFromAttack), state);
    public void ChangeAnimatorSpeed(float speed) => Animator.Speed = speed;

    public void SetUpExit(string parameter, int state)
    {
        // A number outside 0 to 3 is ignored, and the parameter keeps its earlier value.
        if (state is >= 0 and <= LastExit)
            Animator.SetInteger(parameter, state);
    }

    Action? IClipEventReceiver.HandlerFor(ClipEvent clipEvent) => clipEvent.Name switch
    {
        nameof(EndRoar) => EndRoar,
        nameof(EndJump) => EndJump,
        _ => null,
    };

    private void Begin(AnimalState action, bool force, AnimalState? shownAs = null)
    {
        if (_action == action)
            return;

        // Must come before the action is stored: with _action already set to attacking,
        // EnableState would refuse the attack's own trigger.
        EnableState(shownAs ?? action, force);
        _action = action;
    }

    private void End(AnimalState action)
    {
        if (_action == action)
            _action = null;
    }
}
