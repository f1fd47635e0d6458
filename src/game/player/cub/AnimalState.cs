/*
 * Names the states that can be requested and maps each to the animator trigger that starts it.
 * EnableState looks the trigger up through the extension method and records the state itself for
 * comparison with the next request.
 */
namespace Savannah.Game.Player;

/// <summary>What <see cref="AnimalBehaviorTest"/> can ask of an animator.</summary>
public enum AnimalState
{
    /// <summary>
    /// Must stay first, as a new AnimalBehaviorTest takes the zero value for its State.
    /// </summary>
    ANIMAL_IDLE,
    ANIMAL_WALKING,
    ANIMAL_RUNNING,
    ANIMAL_WALKING_BACK,
    ANIMAL_ROARING,
    ANIMAL_ATTACKING,
    ANIMAL_DEAD,
    ANIMAL_LAY_DOWN,
    ANIMAL_EATING,
    /// <summary>
    /// Counts as an action of its own, which replaces ANIMAL_EATING.
    /// </summary>
    ANIMAL_END_EAT,
    ANIMAL_SLEEP,
    /// <summary>
    /// Requested by LayDown when the animal is asleep.
    /// </summary>
    ANIMAL_WOKE_UP,
    ANIMAL_JUMP,
    ANIMAL_OPEN_MOUSE,
    ANIMAL_START_JOY,
    ANIMAL_END_JOY,
    ANIMAL_START_CHEW,
    ANIMAL_END_CHEW,
    ANIMAL_ATTACK2,
    ANIMAL_SLASH_ATTACK,
    ANIMAL_CHILD_BEEN_GRABBED,
    ANIMAL_POUNCED,
}

/// <summary>
/// The strings have to match the animator's parameters and can't be worked out from the state
/// names: ANIMAL_SLASH_ATTACK fires StartAttack3, and ANIMAL_POUNCED fires StartStan. A new state
/// without an entry yields null, so EnableState records it but leaves the animator alone.
/// </summary>
public static class AnimalStateExtensions
{
    /// <summary>The animator trigger that leads to a state.</summary>
    public static string? Trigger(this AnimalState state) => state switch
    {
        AnimalState.ANIMAL_IDLE => "StartIdle",
        AnimalState.ANIMAL_WALKING => "StartWalk",
        AnimalState.ANIMAL_RUNNING => "StartRun",
        AnimalState.ANIMAL_WALKING_BACK => "StartWalkBack",
        AnimalState.ANIMAL_ROARING => "StartRoar",
        AnimalState.ANIMAL_ATTACKING => "StartAttack",
        AnimalState.ANIMAL_DEAD => "StartDead",
        AnimalState.ANIMAL_LAY_DOWN => "StartLayDown",
        AnimalState.ANIMAL_EATING => "StartEating",
        AnimalState.ANIMAL_END_EAT => "EndEating",
        AnimalState.ANIMAL_SLEEP => "StartSleeping",
        AnimalState.ANIMAL_WOKE_UP => "StartWokeUp",
        AnimalState.ANIMAL_JUMP => "StartJump",
        AnimalState.ANIMAL_OPEN_MOUSE => "StartOpenMouse",
        AnimalState.ANIMAL_START_JOY => "StartJoy",
        AnimalState.ANIMAL_END_JOY => "EndJoy",
        AnimalState.ANIMAL_START_CHEW => "StartChew",
        AnimalState.ANIMAL_END_CHEW => "EndChew",
        AnimalState.ANIMAL_ATTACK2 => "StartAttack2",
        AnimalState.ANIMAL_SLASH_ATTACK => "StartAttack3",
        AnimalState.ANIMAL_CHILD_BEEN_GRABBED => "BeenGrabbed",
        AnimalState.ANIMAL_POUNCED => "StartStan",
        _ => null,
    };
}
