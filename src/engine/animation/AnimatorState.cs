namespace Savannah.Engine;

/// <summary>One state of a graph: what it plays, and the ways out of it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, string tag, Motion motion, int[][] slots)
    {
        (Name, Tag, Motion, Slots) = (name, tag, motion, slots);
        (NameHash, TagHash) = (Animator.Hash(name), Animator.Hash(tag));
    }

    public string Name { get; }

    public string Tag { get; }

    internal int NameHash { get; }
    internal int TagHash { get; }
    internal Motion Motion { get; }
    internal float Speed { get; init; }
    internal string SpeedParameter { get; init; } = "";
    internal List<Transition> Transitions { get; } = [];

    /// <summary>For each clip, the slot of the pose that each of its tracks fills.</summary>
    internal int[][] Slots { get; }

    internal bool Loops => Motion.Clips[0].Loops;

    /// <summary>Adds a way out, while the graph is being built. Ways are tried in the order of their making.</summary>
    public Transition To(AnimatorState target)
    {
        Transitions.Add(new Transition(target));
        return Transitions[^1];
    }
}

/// <summary>A state as it is being played. The default value stands for no state, and has no name or tag.</summary>
/// <param name="State">The state, if any.</param>
/// <param name="NormalizedTime">Passes played in this state. It runs on past 1, also without a loop.</param>
public readonly record struct StateInfo(AnimatorState? State, float NormalizedTime)
{
    public int NameHash => State?.NameHash ?? 0;

    public int TagHash => State?.TagHash ?? 0;

    public bool IsName(string name) => State?.Name == name;

    public bool HasTag(string tag) => State?.Tag == tag;

    public bool HasTag(int tag) => State?.TagHash == tag;
}
