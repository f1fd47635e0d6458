/*
 * Builds the animator graphs of the family's animals. Member's graph is driven from outside:
 * triggers reach most states from any other, and AttackId or ActionId picks the variant. Lounging
 * and Courting need no triggers, as their states follow each other after a number of passes
 * through a clip.
 */
using System.Collections.Concurrent;

namespace Savannah.Content;

/// <summary>The animator graphs of the cubs and the mate.</summary>
internal static class FamilyGraphs
{
    public const string RoarEvent = "PellumarRoar";

    private const string Action = "Action";

    /// <summary>
    /// One graph is kept for each species and shared by its animals. Threads that race may build it
    /// twice, but all get the one that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<Species, AnimatorGraph> Members = [];

    /// <summary>Answers to all that <see cref="CubMateAnimatorController"/> asks for.</summary>
    public static AnimatorGraph Member(Species species) => Members.GetOrAdd(species, static kind => new(graph =>
    {
        ClipLibrary clips = kind.Clips;
        AnimatorState idle = graph.State("Idle", clips.Idle, "Idle");
        graph.FromAny(idle).On("OnIdle").Over(0.25f);
        graph.FromAny(idle).On("OnEndEat").Over(0.25f);
        if (kind == Bolgriths.Cub)
        {
            // Only the cub breaks up its idling: 0.6 of a pass of idling, then 0.95 of a pass of
            // play, and back.
            AnimatorState frolic = graph.State("Frolic", clips.Play, "Idle");
            idle.To(frolic).After(0.6f).Over(0.25f);
            frolic.To(idle).After(0.95f).Over(0.25f);
        }

        // Walk and Run use the same blend, so the legs follow the real ground speed whichever
        // trigger fired. The run clip sits at 0.7 of its own speed: at 7 for a clip made for 10.
        Motion gait = Motion.Blend(
            Animator.GroundSpeed, [(clips.WalkSpeed, clips.Walk), (clips.RunSpeed * 0.7f, clips.Run)], 0.15f);
        graph.FromAny(graph.State("Walk", gait, "Walk")).On("OnWalk").Over(0.25f);
        graph.FromAny(graph.State("Run", gait, "Run")).On("OnRun").Over(0.25f);
        graph.FromAny(graph.State("Swim", clips.Swim, "Swim")).On("OnSwim").Over(0.3f);
        graph.FromAny(graph.State("Eat", clips.Eat, "Eat")).On("OnEat").Over(0.25f);
        graph.FromAny(graph.State("Death", clips.Death, "Death")).On("OnDeath").Over(0.15f);
        graph.FromAny(graph.State("Carried", clips.Carried, "BeenGrabbed")).On("OnGrabbed").Over(0.15f);
        graph.FromAny(graph.State("Joy", clips.Joy, "Joy")).On("OnStartJoy").Over(0.15f);

        AnimatorState leap = graph.State("Leap", clips.Jump, "EndJoy");
        graph.FromAny(leap).On("OnEndJoy").Over(0.1f);
        leap.To(idle).After(0.95f).Over(0.2f);

        // The place in this array is the AttackId: 0 bites, 1 and 2 swipe, 3 bites while swimming.
        // Reordering it changes which attack an id plays.
        AnimationClip[] attacks = [clips.Bite, clips.SwipeLeft, clips.SwipeRight, clips.SwimBite];
        foreach ((int id, AnimationClip clip) in attacks.Index())
        {
            AnimationClip blow = clip.WithEvent(nameof(PetAi.OnSimpleAttack), ClipLibrary.StrikeMoment);
            AnimatorState attack = graph.State(clip.Name, blow, "Attack Melee");
            graph.FromAny(attack).On("OnAttack").When("AttackId", id).Over(0.1f);
            attack.To(idle).After(1).Over(0.3f);
        }

        // Returns the state so that the caller can chain what follows. OpenMouth has nothing
        // chained, so it lasts until another trigger.
        AnimatorState Act(CubAction action, AnimationClip clip, float blend)
        {
            AnimatorState state = graph.State(action.ToString(), clip, Action);
            graph.FromAny(state).On("OnAction").When("ActionId", (int)action).Over(blend);
            return state;
        }

        // Resting and sleeping begin with the same clip and part ways after it. Lying and Asleep
        // have no timed way out, so only a trigger ends them.
        Act(CubAction.Rest, clips.LieDown, 0.2f).To(graph.State("Lying", clips.Rest, Action)).After(0.95f).Over(0.2f);
        Act(CubAction.Sleep, clips.LieDown, 0.2f).To(graph.State("Asleep", clips.Sleep, Action)).After(1).Over(0.9f);
        Act(CubAction.Roar, clips.Roar.WithEvent(RoarEvent, 0.25f), 0.2f)
            .To(graph.State("Sitting", clips.Sit, Action)).After(0.95f).Over(0.5f);
        Act(CubAction.Chew, clips.Chew, 0.1f).To(idle).After(2).Over(0.3f);
        Act(CubAction.OpenMouth, clips.OpenMouth, 0.15f);
    }));

    /// <summary>Sits, lies down, dozes and stretches, round and round.</summary>
    public static AnimatorGraph Lounging(Species species) => new(graph =>
    {
        ClipLibrary clips = species.Clips;
        AnimatorState[] round =
        [
            graph.State("Sit", clips.Sit), graph.State("Rest", clips.Rest), graph.State("Sleep", clips.Sleep),
            graph.State("WakeUp", clips.WakeUp),
        ];
        // The remainder closes the circle: step 3 leads to (3 + 1) % 4, which is step 0.
        foreach ((int step, float passes) in ((float[])[3, 3, 4, 0.95f]).Index())
            round[step].To(round[(step + 1) % round.Length]).After(passes).Over(0.8f);
    });

    /// <summary>Plays a clip a number of times, and then sits down.</summary>
    public static AnimatorGraph Courting(Species species, AnimationClip display, float passes) => new(graph =>
        graph.State("Display", display).To(graph.State("Sit", species.Clips.Sit)).After(passes).Over(0.6f));
}
