namespace Savannah.Engine;

/// <summary>The progress of one state: its clock, and the weights of its clips.</summary>
internal sealed class Playback(AnimatorGraph graph)
{
    /// <summary>Below this many metres a second a gait goes by the clock: in a preview, or treading water.</summary>
    private const float StandingSpeed = 0.05f;

    /// <summary>The slowest and fastest that travel may drive a gait, against its own pace.</summary>
    private const float SlowestGait = 0.3f, FastestGait = 3.5f;

    /// <summary>
    /// Puts the start of a pass just after the moment before it, so that an event at the start fires.
    /// </summary>
    private const double Instant = 1e-9;

    private readonly float[] _weights = new float[graph.WidestBlend];
    private Vector2 _blendPoint;
    private double _before;
    private double _time;
    private bool _fresh;

    public AnimatorState State { get; private set; } = graph.States[0];

    public StateInfo Info => new(State, (float)_time);

    public float Phase => (float)(State.Loops ? _time - Math.Floor(_time) : Math.Min(_time, 1));

    public bool IsGait => State.Loops && Heaviest.Stride > 0;

    public ReadOnlySpan<float> Weights => _weights.AsSpan(0, State.Motion.Clips.Length);

    /// <summary>
    /// The root motion of the last advance: metres along the object's axes, and degrees about the vertical.
    /// </summary>
    public Vector4 RootMotion { get; private set; }

    private AnimationClip Heaviest
    {
        get
        {
            int heaviest = 0;
            for (int i = 1; i < Weights.Length; i++)
                heaviest = _weights[i] > _weights[heaviest] ? i : heaviest;
            return State.Motion.Clips[heaviest];
        }
    }

    public void Begin(AnimatorState state, float time, AnimatorParameters parameters)
    {
        (State, _time, _before, _fresh) = (state, time, time, true);
        _blendPoint = BlendTarget(parameters);
        state.Motion.Weigh(_blendPoint, _weights);
    }

    /// <param name="seconds">Time on the world's clock.</param>
    /// <param name="speed">The animator's own pace.</param>
    /// <param name="groundSpeed">How fast the object travels, in metres a second at scale 1.</param>
    /// <param name="parameters">The animator's parameters.</param>
    public void Advance(float seconds, float speed, float groundSpeed, AnimatorParameters parameters)
    {
        Motion motion = State.Motion;
        if (motion.Clips.Length > 1)
        {
            float follow = motion.Smoothing > 0 ? 1 - MathF.Exp(-seconds / motion.Smoothing) : 1;
            _blendPoint = Vector2.Lerp(_blendPoint, BlendTarget(parameters), follow);
            motion.Weigh(_blendPoint, _weights);
        }

        (float length, float stride, Vector4 rootVelocity) = (0, 0, default);
        for (int i = 0; i < motion.Clips.Length; i++)
        {
            AnimationClip clip = motion.Clips[i];
            length += clip.Length * _weights[i];
            stride += clip.Stride * _weights[i];
            rootVelocity += new Vector4(clip.RootVelocity, clip.RootTurn) * _weights[i];
        }

        speed *= State.Speed;
        if (State.SpeedParameter != "")
            speed *= parameters.Get(Animator.Hash(State.SpeedParameter), unset: 1);
        if (speed > 0 && stride > 0 && groundSpeed > StandingSpeed)
            speed = Math.Clamp(groundSpeed * length / stride, SlowestGait, FastestGait);

        float played = seconds * MathF.Max(speed, 0);
        RootMotion = State.Loops || _time < 1 ? rootVelocity * played : default;
        _before = _fresh ? _time - Instant : _time;
        _time += played / length;
        _fresh = false;
    }

    public bool HasReached(float exitTime) => State.Loops && exitTime <= 1
        ? _time >= exitTime && Math.Floor(_time - exitTime) > Math.Floor(_before - exitTime)
        : _time >= exitTime;

    /// <summary>Lists the events that the last advance went past. Of a blend, only the heaviest clip speaks.</summary>
    public void CollectEvents(Queue<ClipEvent> due)
    {
        ClipEvent[] events = Heaviest.EventsInOrder;
        (double first, double last) = State.Loops ? (Math.Max(Math.Floor(_before), 0), _time) : (0, 0);
        for (double pass = first; pass <= last && events.Length > 0; pass++)
        {
            foreach (ClipEvent clipEvent in events)
            {
                if (pass + clipEvent.Phase > _before && pass + clipEvent.Phase <= _time)
                    due.Enqueue(clipEvent);
            }
        }
    }

    private Vector2 BlendTarget(AnimatorParameters parameters) =>
        new(parameters.Get(State.Motion.ParameterX), parameters.Get(State.Motion.ParameterY));
}
