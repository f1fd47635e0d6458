namespace Savannah.Engine;

/// <summary>Code that runs along with one state, or a group of states. Each animator has its own instance.</summary>
public abstract class StateBehaviour
{
    public Animator Animator { get; internal set; } = null!;

    /// <summary>Before <see cref="OnEnter"/>, when the animator comes from a state that this doesn't watch.</summary>
    protected internal virtual void OnGroupEnter(StateInfo state) { }

    /// <summary>When the blend into a watched state begins.</summary>
    protected internal virtual void OnEnter(StateInfo state) { }

    /// <summary>Every frame in which a watched state plays, blends included.</summary>
    protected internal virtual void OnFrame(StateInfo state) { }

    /// <summary>
    /// When the blend out of a watched state ends; the animator's next state is still the one that follows.
    /// </summary>
    protected internal virtual void OnExit(StateInfo state) { }

    /// <summary>After <see cref="OnExit"/>, when no watched state plays any more.</summary>
    protected internal virtual void OnGroupExit(StateInfo state) { }
}
