/*
 * Builds an animator graph in which a request, turned into its trigger, can enter its state from
 * any other. Held makes states that stay until another request comes, and Once makes those that
 * play through and fall back to idle, so idle has to be made first. Graphs are kept by species and
 * by whether a player owns the body, since that changes the clips.
 */
using System.Collections.Concurrent;
using static Savannah.Game.Player.AnimalState;

namespace Savannah.Content;

/// <summary>
/// The animator graph with one trigger for each state, as <see cref="AnimalBehaviorTest"/> expects it.
/// </summary>
public static class TriggerGraph
{
    private static readonly ConcurrentDictionary<(Species, bool), AnimatorGraph> Graphs = new();

    /// <param name="isPlayer">A player's clips raise the events of bites and steps.</param>
    public static AnimatorGraph Of(Species species, bool isPlayer = false) =>
        Graphs.GetOrAdd((species, isPlayer), _ => new AnimatorGraph(graph => Build(graph, species, isPlayer)));

    private static void Build(AnimatorGraph.Builder graph, Species species, bool isPlayer)
    {
        ClipLibrary clips = species.Clips;
        AnimatorState idle = Held("Idle", clips.Idle, ANIMAL_IDLE, ANIMAL_END_EAT, ANIMAL_END_JOY, ANIMAL_END_CHEW);
        // The run clip takes over fully at 0.7 of the top speed, so at 7 for a species that runs
        // at 10.
        Motion forward = Motion.Blend(
            Animator.GroundSpeed,
            [(species.WalkSpeed, Stepping(clips.Walk)), (species.RunSpeed * 0.7f, Stepping(clips.Run))], 0.12f);
        // Walk and Run play the same blend, so the ground speed and not the request decides which
        // gait is seen.
        Held("Walk", forward, ANIMAL_WALKING);
        Held("Run", forward, ANIMAL_RUNNING);
        Held("WalkBack", Stepping(clips.WalkBack), ANIMAL_WALKING_BACK);
        Held("Dead", clips.Death, ANIMAL_DEAD);
        Held("Rest", clips.Rest, ANIMAL_LAY_DOWN, ANIMAL_WOKE_UP);
        Held("Sleep", clips.Sleep, ANIMAL_SLEEP);
        Held("Eat", clips.Eat, ANIMAL_EATING);
        Held("OpenMouth", clips.OpenMouth, ANIMAL_OPEN_MOUSE);
        Held("Chew", clips.Chew, ANIMAL_START_CHEW);
        Held("Joy", clips.Joy, ANIMAL_START_JOY);
        Held("Carried", clips.Carried, ANIMAL_CHILD_BEEN_GRABBED);
        Held("Stunned", clips.Stunned, ANIMAL_POUNCED);
        // The event comes at 0.9 of the clip, before Once leaves the state at its end.
        Once("Roar", clips.Roar.WithEvent(nameof(AnimalBehaviorTest.EndRoar), 0.9f), ANIMAL_ROARING);
        Once("Jump", clips.Jump.WithEvent(nameof(AnimalBehaviorTest.EndJump), 0.9f), ANIMAL_JUMP);
        Once("Attack 2", clips.SwipeLeft, ANIMAL_ATTACK2);
        Once("Slash", clips.Slash, ANIMAL_SLASH_ATTACK);
        AnimatorState bite = Once(
            "Attack", isPlayer ? clips.Bite.WithEvent("OnSimpleAttack", ClipLibrary.StrikeMoment) : clips.Bite,
            ANIMAL_ATTACKING);
        graph.Behaviour(() => new AttackCry(AudioClipsKeys.Attack), bite);

        AnimationClip Stepping(AnimationClip gait) => isPlayer ? CreatureGraphs.Stepping(gait) : gait;

        AnimatorState Held(string name, Motion motion, params AnimalState[] requests)
        {
            AnimatorState state = graph.State(name, motion, tag: name);
            // Each request gets a transition of its own, so several can lead to one state, as four
            // do to Idle. Each must have a trigger, because a null is not checked for.
            foreach (AnimalState request in requests)
                graph.FromAny(state).On(request.Trigger()!).Over(0.2f);
            return state;
        }

        AnimatorState Once(string name, AnimationClip clip, AnimalState request)
        {
            AnimatorState state = graph.State(name, clip, tag: name);
            // Restarting lets a repeated request begin the clip again while it is still playing,
            // which Held doesn't ask for.
            graph.FromAny(state).On(request.Trigger()!).Restarting().Over(0.08f);
            state.To(idle).After(1).Over(0.1f);
            return state;
        }
    }
}
