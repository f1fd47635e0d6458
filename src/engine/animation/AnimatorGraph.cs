namespace Savannah.Engine;

/// <summary>
/// The states of an animator and the ways between them. It is built once and then shared; a parameter exists by being
/// named in a condition or a blend.
/// </summary>
public sealed class AnimatorGraph
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<Track> _tracks = [];

    public AnimatorGraph(Action<Builder> build)
    {
        build(new Builder(this));
        if (_states.Count == 0)
            throw new ArgumentException("A graph needs a state to start in.", nameof(build));

        Tracks = [.. _tracks];
        WidestBlend = _states.Max(state => state.Motion.Clips.Length);
        Triggers = [.. _states.SelectMany(state => state.Transitions).Concat(FromAnyState)
            .Select(transition => transition.Trigger).OfType<int>()];
    }

    /// <summary>An animator starts in the first.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    public IEnumerable<AnimationClip> Clips => _states.SelectMany(state => state.Motion.Clips).Distinct();

    /// <summary>Everything that any of the clips moves. A pose has one slot for each.</summary>
    internal Track[] Tracks { get; }

    internal int WidestBlend { get; }
    internal HashSet<int> Triggers { get; }
    internal List<Transition> FromAnyState { get; } = [];
    internal List<(Func<StateBehaviour> Make, AnimatorState[] States)> Behaviours { get; } = [];

    /// <summary>A graph that plays one clip and nothing else.</summary>
    public static AnimatorGraph Playing(AnimationClip clip) => new(graph => graph.State(clip.Name, clip));

    private int SlotOf(Track track)
    {
        if (!_tracks.Contains(track))
            _tracks.Add(track);
        return _tracks.IndexOf(track);
    }

    /// <summary>Adds to a graph while it is being made.</summary>
    public sealed class Builder
    {
        private static readonly AnimationClip Rest = new ClipBuilder("Rest", 1).Build();

        private readonly AnimatorGraph _graph;

        internal Builder(AnimatorGraph graph) => _graph = graph;

        /// <param name="name">What code asks for the state by.</param>
        /// <param name="motion">A clip or a blend; without one the state shows the rest pose.</param>
        /// <param name="tag">What the state has in common with others.</param>
        /// <param name="speed">Multiplies the pace of the clips.</param>
        /// <param name="speedParameter">A float parameter that multiplies it further; 1 until it is set.</param>
        public AnimatorState State(
            string name, Motion? motion = null, string tag = "", float speed = 1, string speedParameter = "")
        {
            motion ??= Rest;
            int[][] slots = [.. motion.Clips.Select(clip => clip.Tracks.Select(_graph.SlotOf).ToArray())];
            var state = new AnimatorState(name, tag, motion, slots) { Speed = speed, SpeedParameter = speedParameter };
            _graph._states.Add(state);
            return state;
        }

        /// <summary>A way into a state from wherever the animator is. These are tried before a state's own.</summary>
        public Transition FromAny(AnimatorState target)
        {
            _graph.FromAnyState.Add(new Transition(target));
            return _graph.FromAnyState[^1];
        }

        /// <summary>Gives each animator a behaviour of its own that watches one state, or a group of them.</summary>
        public void Behaviour(Func<StateBehaviour> make, params AnimatorState[] states) =>
            _graph.Behaviours.Add((make, states));
    }
}
