/*
 * Wires a ClipLibrary's clips into state machines: one for the player's animal, one for wild
 * animals and one for fliers. Game code drives them through named triggers and parameters, and
 * states carry tags that other code can test, as TurnBend does with "Death". Clips come without
 * events, so the player's graph adds those for hits, steps and strokes here, while the other two
 * play theirs as baked.
 */
namespace Savannah.Content;

/// <summary>The animator graphs of the player's animal, of wild animals and of pets.</summary>
internal static class CreatureGraphs
{
    private const string AttackTag = "Attack Melee";

    public static AnimatorGraph Player(ClipLibrary clips) => new(graph =>
    {
        AnimatorState idle = graph.State("Idle", clips.Idle, "Idle");
        // The "Horizontal" parameter runs from -1 to 1 and mixes the two turning strokes with the
        // straight one.
        Motion swimming = Motion.Blend(
            "Horizontal",
            [(-1, Splashing(clips.SwimLeft)), (0, Splashing(clips.Swim)), (1, Splashing(clips.SwimRight))], 0.2f);
        AnimatorState swim = graph.State("Swim", swimming, "Swim");
        AnimatorState eat = graph.State("Eat", clips.Eat, "Eat");
        AnimatorState grab = graph.State("Grab", clips.Grab, "Grab");
        AnimatorState death = graph.State("Death", clips.Death, "Death");
        // Tagged "Idle", so anything that tests tags takes a reviving animal for an idle one.
        AnimatorState revive = graph.State("Revive", clips.Revive, "Idle");

        graph.FromAny(death).On("OnDeath").Over(0.15f);
        // OnIdle is the way back from death: it leads through Revive, which goes on to Idle by
        // itself.
        death.To(revive).On("OnIdle").Over(0.1f);
        revive.To(idle).After(0.9f).Over(0.15f);

        (AnimationClip Clip, string Event)[] attacks =
        [
            (clips.Bite, "OnSimpleAttack"), (clips.SwipeLeft, "OnSimpleAttack"), (clips.SwipeRight, "OnSimpleAttack"),
            (clips.SwimBite, "OnSimpleAttack"), (clips.Slash, "OnTripleAttack"), (clips.Pounce, "OnPounce"),
        ];
        // The place in the array is the AttackId that selects an attack, from 0 for Bite to 5 for
        // Pounce, so reordering the entries changes which one the game gets.
        foreach ((int id, (AnimationClip clip, string hit)) in attacks.Index())
        {
            AnimatorState attack = graph.State(clip.Name, clip.WithEvent(hit, ClipLibrary.StrikeMoment), AttackTag);
            graph.FromAny(attack).On("OnAttack").When("AttackId", id).Over(0.08f);
            graph.Behaviour(
                () => new AttackCry(clip == clips.Slash ? AudioClipsKeys.AttackSpecial : AudioClipsKeys.Attack),
                attack);
            // A bite made in the water must return to swimming, or the animal would stand up in it
            // for a moment.
            attack.To(clip == clips.SwimBite ? swim : idle).After(0.82f).Over(0.12f);
        }

        // A player covers ground at a gallop. Turning on the spot, or held up by a trunk, the animal walks.
        Motion forward = Motion.Blend(
            Animator.GroundSpeed,
            [(clips.WalkSpeed, Stepping(clips.Walk)), (clips.RunSpeed * 0.7f, Stepping(clips.Run))], 0.12f);
        // Death is left out because it answers OnIdle itself; without this the animal could skip
        // its revival.
        graph.FromAny(idle).On("OnIdle").Except(death).Over(0.2f);
        // Walk and Run play the same blend, so ground speed picks the gait and the two states
        // differ only in name, tag and trigger. The full gallop is reached at 0.7 of RunSpeed.
        graph.FromAny(graph.State("Walk", forward, "Walk")).On("OnWalk").Over(0.18f);
        graph.FromAny(graph.State("WalkBack", Stepping(clips.WalkBack), "WalkBack")).On("OnWalkBack").Over(0.18f);
        graph.FromAny(graph.State("Run", forward, "Run")).On("OnRun").Over(0.18f);
        graph.FromAny(swim).On("OnSwim").Over(0.3f);
        graph.FromAny(eat).On("OnEat").Over(0.25f);
        graph.FromAny(grab).On("OnGrab").Over(0.1f);
        eat.To(idle).After(1).Over(0.25f);
        grab.To(idle).After(0.85f).Over(0.12f);
    });

    /// <summary>
    /// Dead is final: no transition leads out of it, and the other triggers except it.
    /// </summary>
    public static AnimatorGraph Wild(ClipLibrary clips) => new(graph =>
    {
        AnimatorState idle = graph.State("Idle", clips.Idle, "Idle");
        AnimatorState graze = graph.State("Graze", clips.Graze, "Idle");
        AnimatorState attack = graph.State("Attack", clips.Attack, AttackTag);
        AnimatorState dead = graph.State("Dead", clips.Death, "Death");

        graph.FromAny(dead).On("StartDead").Over(0.12f);
        // A fresh StartAttack during an attack plays it again from the beginning.
        graph.FromAny(attack).On("StartAttack").Except(dead).Restarting().Over(0.1f);
        graph.FromAny(idle).On("StartIdle").Except(dead).Over(0.3f);
        graph.FromAny(graph.State("Walk", clips.Walk, "Walk")).On("StartWalk").Except(dead).Over(0.3f);
        graph.FromAny(graph.State("Run", clips.Run, "Run")).On("StartRun").Except(dead).Over(0.2f);
        idle.To(graze).After(0.5f).Over(0.4f);
        graze.To(idle).After(0.97f).Over(0.3f);
        attack.To(idle).After(1).Over(0.1f);
    });

    /// <summary>
    /// The "Moving" flag alone switches between the two states, which borrow the tags "Idle" and
    /// "Walk".
    /// </summary>
    public static AnimatorGraph Flier(ClipLibrary clips) => new(graph =>
    {
        AnimatorState hover = graph.State("Hover", clips.Hover, "Idle"), fly = graph.State("Fly", clips.Fly, "Walk");
        hover.To(fly).When("Moving", true).Over(0.25f);
        fly.To(hover).When("Moving", false).Over(0.25f);
    });

    /// <summary>
    /// Adds one OnStepDown for each footfall, two in a cycle.
    /// </summary>
    public static AnimationClip Stepping(AnimationClip gait) =>
        gait.WithEvent("OnStepDown", [.. ClipLibrary.Footfalls]);

    private static AnimationClip Splashing(AnimationClip stroke) => stroke.WithEvent("OnSwim", 0.25f);
}
