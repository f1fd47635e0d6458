/*
 * Runs two playbacks that swap roles: Current plays, while _other is blended in and becomes
 * Current once the blend ends. An advance enters the first state if none has been entered, takes
 * at most one transition, moves the clocks and queues due events, then has the poser write the
 * mixed pose. Watchers hear of a new state when its blend begins and of the old one's exit when it
 * ends, so both count as playing in between.
 */
namespace Savannah.Engine;

/// <summary>One animator's walk through its graph: the state it is in, and the one it is blending into.</summary>
internal sealed class StateMachine
{
    private readonly AnimatorGraph _graph;
    private readonly AnimatorParameters _parameters;
    private readonly StateWatcher[] _watchers;
    private readonly Poser _poser;
    private Playback _other;
    private bool _entered;
    private bool _blending;
    private bool _fromHeldPose;
    private float _blendLength;
    private float _blendTime;

    public StateMachine(Animator animator, AnimatorGraph graph, AnimatorParameters parameters)
    {
        (_graph, _parameters) = (graph, parameters);
        (Current, _other) = (new Playback(graph), new Playback(graph));
        _poser = new Poser(graph, animator.Transform);
        _watchers = [.. graph.Behaviours.Select(entry =>
        {
            StateBehaviour behaviour = entry.Make();
            behaviour.Animator = animator;
            return new StateWatcher(behaviour, entry.States);
        })];
    }

    public Playback Current { get; private set; }

    public Playback? Next => _blending ? _other : null;

    /// <summary>
    /// Outside a blend the share is 0, so the motion left over in _other has no effect.
    /// </summary>
    public Vector4 RootMotion => Vector4.Lerp(Current.RootMotion, _other.RootMotion, Share);

    /// <summary>The state that counts for what happens next.</summary>
    public Playback Leading => Next ?? Current;

    private float Share => _blending ? Maths.SmoothStep(0, _blendLength, _blendTime) : 0;

    public void Advance(float seconds, float speed, float groundSpeed, Queue<ClipEvent> due)
    {
        if (!_entered)
            Enter(_graph.States[0], 0, 0);
        // An open transition from any state beats the leading state's own, even one whose trigger
        // is older.
        if ((Choose(_graph.FromAnyState) ?? Choose(Leading.State.Transitions)) is { } transition)
            Take(transition);

        Advance(Current, seconds, speed, groundSpeed, due);
        if (Next is { } next)
        {
            Advance(next, seconds, speed, groundSpeed, due);
            // Blends follow the animator's speed: at speed 2, a blend of 0.2 is over in 0.1 s.
            _blendTime += seconds * speed;
            if (_blendTime >= _blendLength)
                FinishBlend();
        }

        _poser.Show(_blending && _fromHeldPose ? null : Current, Next, Share);
    }

    public void Enter(AnimatorState state, float time, float blendLength)
    {
        // Read before FinishBlend clears _blending. A cut-short blend occupies both playbacks and
        // the new state needs one, so the mixed pose is frozen and the new blend starts from that.
        _fromHeldPose = _blending;
        if (_blending)
        {
            _poser.Hold();
            FinishBlend();
        }

        // The first entry has nothing to blend from: it uses Current, and _blending below takes
        // the old, false _entered.
        Playback playback = _entered ? _other : Current;
        playback.Begin(state, time, _parameters);
        (_blending, _entered, _blendLength, _blendTime) = (_entered, true, blendLength, 0);
        foreach (StateWatcher watcher in _watchers)
            watcher.Enter(playback.Info);
        if (blendLength <= 0)
            FinishBlend();
    }

    /// <summary>Leaves whatever plays. The next advance begins in the first state.</summary>
    public void Reset()
    {
        // Brings a state that is blending in to Current, so that both states get their exit, the
        // older first.
        FinishBlend();
        if (_entered)
            Exit(Current);
        _entered = false;
        Current.Begin(_graph.States[0], 0, _parameters);
    }

    private void Advance(Playback playback, float seconds, float speed, float groundSpeed, Queue<ClipEvent> due)
    {
        playback.Advance(seconds, speed, groundSpeed, _parameters);
        playback.CollectEvents(due);
        foreach (StateWatcher watcher in _watchers)
            watcher.Frame(playback.Info);
    }

    // The oldest trigger goes first, so that requests which arrive together end in the last one's state.
    private Transition? Choose(List<Transition> transitions)
    {
        (Transition? chosen, int chosenRank) = (null, int.MaxValue);
        foreach (Transition transition in transitions)
        {
            // Otherwise a transition without a trigger into the leading state could win every
            // frame and shut out the rest. One with a trigger stays, so that Take consumes the
            // trigger.
            if (transition.Trigger is null && IsIdle(transition))
                continue;

            // With triggers [A, B], A ranks 0 and B ranks 1; an absent trigger gives -1 and is
            // passed over. Transitions without a trigger come last, and among equals the first
            // listed wins.
            int rank = transition.Trigger is { } trigger ? _parameters.Triggers.IndexOf(trigger) : int.MaxValue - 1;
            if (rank >= 0 && rank < chosenRank && transition.IsOpen(Leading, _parameters))
                (chosen, chosenRank) = (transition, rank);
        }

        return chosen;
    }

    private bool IsIdle(Transition transition) => transition.Target == Leading.State && !transition.Restarts;

    private void Take(Transition transition)
    {
        if (transition.Trigger is { } trigger)
            _parameters.Triggers.Remove(trigger);
        if (IsIdle(transition))
            return;

        // One gait takes over another's phase, or the legs would cross during the blend.
        bool keepsStep = Leading.IsGait && transition.Target.Motion.Clips[0].Stride > 0;
        Enter(transition.Target, keepsStep ? Leading.Phase : 0, transition.Duration);
    }

    private void FinishBlend()
    {
        if (!_blending)
            return;

        Exit(Current);
        // Exit runs behaviours. Had one of them ended this blend already, a second swap would
        // bring the old playback back.
        if (_blending)
            (Current, _other, _blending) = (_other, Current, false);
    }

    private void Exit(Playback playback)
    {
        foreach (StateWatcher watcher in _watchers)
            watcher.Exit(playback.Info);
    }
}
