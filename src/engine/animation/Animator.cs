namespace Savannah.Engine;

/// <summary>
/// Plays a graph on the objects below it, each frame between routines and the late frame, seen or not. Disabling it
/// freezes it; deactivating its object sends it back to the first state with its parameters cleared.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>A parameter that the animator sets itself: how fast its object travels, in metres a second.</summary>
    public const string GroundSpeed = nameof(GroundSpeed);

    private static readonly int GroundSpeedHash = Hash(GroundSpeed);

    private StateMachine? _machine;
    private Speedometer _speedometer;

    /// <summary>The pose in which the objects stand when the graph first plays is their rest pose.</summary>
    public AnimatorGraph? Graph
    {
        get;
        set
        {
            _machine?.Reset();
            _machine = null;
            field = value;
        }
    }

    /// <summary>Multiplies the pace of states and blends. A gait that follows the ground heeds only 0.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Lets the clips move the object.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Plays on at any time scale, as windows must.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>The state that plays; during a transition, the one being left.</summary>
    public StateInfo CurrentState => _machine?.Current.Info ?? new StateInfo(Graph?.States[0], 0);

    /// <summary>The state being blended into, or no state.</summary>
    public StateInfo NextState => _machine?.Next?.Info ?? default;

    public bool IsInTransition => _machine?.Next is not null;

    private StateMachine? Machine => _machine ??= Graph is null ? null : new StateMachine(this, Graph, _parameters);

    /// <summary>Whether the current or the next state has a tag.</summary>
    public bool IsInOrEntering(string tag) => CurrentState.HasTag(tag) || NextState.HasTag(tag);

    /// <summary>Goes to a state whatever the transitions say, blending over some seconds.</summary>
    public void Play(string state, float normalizedTime = 0, float blend = 0) => Machine?.Enter(
        Graph!.States.FirstOrDefault(each => each.Name == state)
            ?? throw new ArgumentException($"{this} has no state {state}.", nameof(state)),
        MathF.Max(normalizedTime, 0),
        blend);

    /// <summary>Starts the state that plays from its beginning.</summary>
    public void Rewind() => _machine?.Enter(_machine.Leading.State, 0, 0);

    /// <summary>Plays some seconds at once. The world does this every frame; 0 just shows the present pose.</summary>
    public void Advance(float seconds)
    {
        if (Machine is not { } machine)
            return;

        _speedometer.Measure(Transform.Position, seconds);
        float scale = MathF.Abs(Transform.WorldScale.Z);
        float groundSpeed = ApplyRootMotion || scale == 0 ? 0 : _speedometer.Speed / scale;
        SetFloat(GroundSpeedHash, groundSpeed);
        machine.Advance(seconds, MathF.Max(Speed, 0), groundSpeed, _dueEvents);

        if (ApplyRootMotion && machine.RootMotion is var motion && motion != Vector4.Zero)
        {
            Transform.Translate(motion.AsVector3() * scale);
            Transform.Rotate(0, motion.W, 0);
        }

        while (_dueEvents.TryDequeue(out ClipEvent? clipEvent))
            Send(clipEvent);
    }

    internal static void AdvanceAll(Roster<Animator> animators)
    {
        foreach (Animator animator in animators)
            Guard.Run(animator, static each => each.Advance(each.UsesRealTime ? Time.RealDelta : Time.Delta));
    }

    protected override void OnEnable() => World.Current.Animators.Add(this);

    protected override void OnDisable()
    {
        World.Current.Animators.Remove(this);
        _speedometer = default;
        if (!Enabled)
            return;

        _parameters.Clear();
        _machine?.Reset();
    }
}
