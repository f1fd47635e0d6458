/*
 * Builds the animator graph for a body moved by its clips, and keeps one for each species. On a
 * miss, Of runs the constructor over the builder, which makes the standing, moving and dead states
 * first, because the Add methods hang their transitions on them. Parameters such as Stand,
 * Vertical and IDInt then steer the finished graph, while triggers start blows and actions.
 */
using System.Collections.Concurrent;

namespace Savannah.Content;

/// <summary>The animator graph of a body that its clips move, as <see cref="Animal"/> expects it.</summary>
internal sealed class TrellicGraph
{
    /// <summary>The share of each gait's speed that is in its clip. The controller or an agent adds the rest.</summary>
    public const float RootShare = 0.6f;

    /// <summary>
    /// Goes to the SleepBehavior on Rest together with SLEEP, the value of IDInt that opens the way
    /// from Rest to Sleep.
    /// </summary>
    private const int RestCycles = 4;

    /// <summary>
    /// Bodies of one species share a graph, so nothing that belongs to a single animal may be
    /// captured in it. Threads that miss together may each build one, but only one is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Species, AnimatorGraph> Graphs = new();

    private readonly AnimatorGraph.Builder _graph;
    private readonly ClipLibrary _clips;
    private readonly AnimatorState _idle, _locomotion, _death;

    private TrellicGraph(AnimatorGraph.Builder graph, Species species)
    {
        (_graph, _clips) = (graph, species.Clips);
        _idle = graph.State("Idle", _clips.Idle, "Idle");
        _locomotion = graph.State("Locomotion", Gaits(species), "Locomotion");
        _death = graph.State("Death", _clips.Death, "Death");
        graph.Behaviour(() => new ActivateConstraintsBehaviors(), _idle, _locomotion);
        // The two transitions test opposite values of Stand, so they can't both hold and flicker
        // between the states.
        _locomotion.To(_idle).When("Stand").Over(0.25f);
        _idle.To(_locomotion).When("Stand", false).Over(0.2f);

        AddDeath();
        AddBlows();
        AddActions();
        AddAirAndWater(species);
        AddRest();
    }

    public static AnimatorGraph Of(Species species) =>
        Graphs.GetOrAdd(species, _ => new AnimatorGraph(graph => new TrellicGraph(graph, species)));

    /// <summary>
    /// The midpoint, so 2 and 8 give 5. The body's builder reads it too, which keeps the
    /// controller's share of the trot in step with the clip's.
    /// </summary>
    public static float TrotSpeed(Species species) => (species.WalkSpeed + species.RunSpeed) / 2;

    /// <summary>
    /// A gait of 5 metres a second puts 5 * 0.6 = 3 into the clip. A negative speed carries the
    /// body backwards.
    /// </summary>
    private static AnimationClip Moving(AnimationClip clip, float speed) =>
        clip.WithRootVelocity(Vector3.Forward * speed * RootShare);

    /// <summary>
    /// Vertical picks the gait, from -1 for backing at half the walking speed to 3 for a full run.
    /// At 0 the walk clip gets no added velocity, so the root's speed grows from there towards 1.
    /// </summary>
    private Motion Gaits(Species species) => Motion.Blend("Vertical",
    [
        (-1, Moving(_clips.WalkBack, -species.WalkSpeed / 2)),
        (0, _clips.Walk),
        (1, Moving(_clips.Walk, species.WalkSpeed)),
        (2, Moving(_clips.Trot, TrotSpeed(species))),
        (3, Moving(_clips.Run, species.RunSpeed)),
    ]);

    private void AddDeath()
    {
        AnimatorState revive = _graph.State("Revive", _clips.Revive);
        _graph.FromAny(_death).On("Death");
        _graph.Behaviour(() => new StayStillBehavior { Enter = true, Exit = true }, _death);
        _graph.Behaviour(() => new NoCollidersBehavior(), _death);
        // Movement input, not a trigger, raises the dead, and the threshold keeps a Vertical of
        // about zero from doing it.
        _death.To(revive).When("Vertical", speed => speed > 0.05f).Over(0.1f);
        revive.To(_idle).After(0.9f);
    }

    private void AddBlows()
    {
        // The event names must match what the body's receivers handle. Harmless lists the same
        // ones for walkers.
        AnimatorState bite = Once(_clips.Bite.WithEvent("OnSimpleAttack", ClipLibrary.StrikeMoment), "Attack Melee");
        AnimatorState slash = Once(_clips.Slash.WithEvent("OnTripleAttack", ClipLibrary.StrikeMoment), "Attack Melee");
        _graph.FromAny(bite).On("OnAttack").Over(0.08f);
        _graph.FromAny(slash).On("OnAttack2").Over(0.08f);
        _graph.Behaviour(() => new StateBehavior { State = nameof(Animal.Attacking) }, bite, slash);
        _graph.Behaviour(() => new SoundBehavior { Sounds = [AnimalSounds.Attack] }, bite);
        _graph.Behaviour(() => new SoundEffectStateBehaviour { AudioKey = AudioClipsKeys.AttackSpecial }, slash);

        AnimatorState hurt = Once(_clips.Hurt, "Damage");
        // Damaged is a condition that may last, so without the exception for hurt the state could
        // keep entering itself. The one for death keeps a corpse from flinching.
        _graph.FromAny(hurt).When("Damaged").Except(_death, hurt).Over(0.05f);
        _graph.Behaviour(() => new DamagedBehavior(), hurt);
    }

    private void AddActions()
    {
        // The three actions share one trigger, and IDAction tells them apart, so it has to be set
        // by the time OnAction fires.
        _graph.FromAny(Once(_clips.Eat, "Eat")).On("OnAction").When("IDAction", TrellicPlayerInput.EAT);
        _graph.FromAny(Once(_clips.Drink, "Drink")).On("OnAction").When("IDAction", TrellicPlayerInput.DRINK);
        _graph.FromAny(Once(_clips.Roar, "Roar")).On("OnAction").When("IDAction", TrellicPlayerInput.ROAR);
    }

    private void AddAirAndWater(Species species)
    {
        AnimationClip leap = _clips.Jump.WithEvent("OnPounce", ClipLibrary.StrikeMoment);
        AnimatorState jump = _graph.State("Jump", Moving(leap, species.RunSpeed), "Jump");
        AnimatorState fall = _graph.State("Fall", _clips.Fall, "Fall"), land = Once(_clips.Land, "Recover");
        AnimatorState swim = _graph.State("Swim", _clips.Swim, "Swim");
        _graph.Behaviour(() => new JumpBehavior { StartJump = 0.25f, FinishJump = 0.75f }, jump);
        _graph.Behaviour(() => new FallBehavior(), fall);
        _graph.Behaviour(() => new RecoverBehavior(), land);
        _graph.Behaviour(() => new SoundEffectStateMachineBehaviour { AudioKey = AudioClipsKeys.Swim }, swim);

        _graph.FromAny(swim).When("Swim").Except(_death, swim).Over(0.3f);
        swim.To(land).When("Swim", false).Over(0.3f);
        // Falls and jumps start from these two states alone. A pausing or lying animal has to come
        // back to one of them first.
        foreach (AnimatorState standing in (AnimatorState[])[_idle, _locomotion])
        {
            standing.To(fall).When("Fall");
            standing.To(jump).When("_Jump").Over(0.08f);
            standing.To(jump).On("OnJump").Over(0.08f);
        }

        // Tested at 0.6 of the jump, ahead of the ordinary exit at 0.9, so a leap over a drop
        // turns into a fall before it can end in a gait.
        jump.To(fall).When("IDInt", JumpBehavior.IntoDrop).After(0.6f);
        jump.To(_locomotion).After(0.9f).Over(0.1f);
        fall.To(land).When("Fall", false).Over(0.1f);
    }

    // Left alone, the animal looks about a few times, lies down, and in the end sleeps.
    private void AddRest()
    {
        // Plays the same clip as Idle, but as a state of its own, so that going there and back
        // enters Idle afresh, with its SleepBehavior, on each round.
        AnimatorState pause = _graph.State("Pause", _clips.Idle, "Idle");
        AnimatorState lieDown = _graph.State("LieDown", _clips.LieDown), rest = _graph.State("Rest", _clips.Rest);
        AnimatorState sleep = _graph.State("Sleep", _clips.Sleep, "Sleep");
        AnimatorState wake = Once(_clips.WakeUp, "Wake");
        _graph.Behaviour(() => new SleepBehavior { CyclesFromController = true }, _idle);
        _graph.Behaviour(
            () => new SleepBehavior { Cycles = RestCycles, TransitionID = TrellicPlayerInput.SLEEP }, rest);

        _idle.To(lieDown).When("IDInt", TrellicPlayerInput.LAY_DOWN).After(0.9f).Over(0.3f);
        _idle.To(pause).After(0.95f).Over(0.3f);
        pause.To(_locomotion).When("Stand", false).Over(0.2f);
        pause.To(_idle).After(0.95f).Over(0.3f);
        lieDown.To(rest).After(0.95f);
        rest.To(sleep).When("IDInt", TrellicPlayerInput.SLEEP).Over(0.8f);
        // Restarting makes each pass through the clip a new entry into Rest, where the
        // SleepBehavior sits.
        rest.To(rest).After(0.95f).Restarting();
        foreach (AnimatorState lying in (AnimatorState[])[lieDown, rest, sleep])
            lying.To(wake).When("Stand", false);
    }

    /// <summary>A state that plays through and returns to standing.</summary>
    private AnimatorState Once(AnimationClip clip, string tag)
    {
        // The way back leads to Idle even for a moving animal. If Stand is false, Idle passes it
        // on to Locomotion.
        AnimatorState state = _graph.State(clip.Name, clip, tag);
        state.To(_idle).After(0.9f).Over(0.12f);
        return state;
    }
}
