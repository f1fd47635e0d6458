/*
 * Keeps one roster per stepping callback and moves components between them as they are enabled,
 * started and disabled. A newly enabled component waits among the unstarted; each Run method
 * empties that list first, and Component.Start then joins the rosters whose callbacks run.
 * Disabling leaves them all, while a later enable joins directly, since a component starts once.
 * Destruction only marks and queues a member until CompleteDestruction runs.
 */
using System.Reflection;

namespace Savannah.Engine;

/// <summary>Starts, steps and destroys components, each at its moment of the frame.</summary>
internal sealed class LifeCycle
{
    private readonly Roster<Component> _unstarted = new();
    private readonly Roster<Component> _physicsStep = new();
    private readonly Roster<Component> _frame = new();
    private readonly Roster<Component> _lateFrame = new();
    private readonly Dictionary<Type, Roster<Component>[]> _rostersByType = [];
    private readonly Queue<SceneMember> _doomed = new();
    private readonly PriorityQueue<SceneMember, double> _doomedLater = new();

    /// <summary>Wakes all of the components, and only then enables them, so that each finds the others awake.</summary>
    public static void Awaken(List<Component> components)
    {
        // OrderBy is stable, so equal orders keep their hierarchy order: 0, -1, 0 wakes the
        // second, then the first, then the third. The caller's list is left unsorted.
        if (components.Exists(static component => component.WakeOrder != 0))
            components = [.. components.OrderBy(static component => component.WakeOrder)];

        foreach (Component component in components)
            component.Wake();
        foreach (Component component in components)
            component.SyncEnabled();
    }

    public void AwaitStart(Component component) => _unstarted.Add(component);

    public void Join(Component component)
    {
        foreach (Roster<Component> roster in RostersOf(component))
            roster.Add(component);
    }

    public void Leave(Component component)
    {
        // A component disabled before its start is still waiting here; enabling it again puts it
        // back.
        _unstarted.Remove(component);
        foreach (Roster<Component> roster in RostersOf(component))
            roster.Remove(component);
    }

    public void RunStarts()
    {
        // An OnStart may enable further components, so this repeats until none wait.
        while (_unstarted.Count > 0)
        {
            foreach (Component component in _unstarted)
            {
                // Removal comes before the test, or a doomed component would keep the outer loop
                // running forever.
                _unstarted.Remove(component);
                if (!component.IsDoomed && !component.SceneObject.IsDoomed)
                    component.Start();
            }
        }
    }

    public void RunPhysicsStep()
    {
        RunStarts();
        foreach (Component component in _physicsStep)
            component.RunPhysicsStep();
    }

    public void RunFrame()
    {
        RunStarts();
        foreach (Component component in _frame)
            component.RunFrame();
    }

    public void RunLateFrame()
    {
        RunStarts();
        foreach (Component component in _lateFrame)
            component.RunLateFrame();
    }

    public void Destroy(SceneMember member)
    {
        if (member.IsDoomed)
            return;

        // The mark takes effect at once: it blocks enabling and starting, and makes repeated
        // requests harmless.
        member.IsDoomed = true;
        _doomed.Enqueue(member);
    }

    public void Destroy(SceneMember member, float delay) =>
        _doomedLater.Enqueue(member, World.Current.Clock.Now + delay);

    public void CompleteDestruction()
    {
        // Due members join the queue first, so they go in this same pass.
        while (_doomedLater.TryPeek(out _, out double due) && due <= World.Current.Clock.Now)
            Destroy(_doomedLater.Dequeue());
        // Members that an OnDestroy dooms are also taken by this loop.
        while (_doomed.TryDequeue(out SceneMember? member))
            member.DestroyNow();
    }

    // Most components have no per-frame work, so each joins only the rosters of the callbacks that it overrides.
    private Roster<Component>[] RostersOf(Component component)
    {
        Type type = component.GetType();
        if (_rostersByType.TryGetValue(type, out Roster<Component>[]? known))
            return known;

        List<Roster<Component>> rosters = [];
        if (Overrides(type, "OnPhysicsStep"))
            rosters.Add(_physicsStep);
        if (Overrides(type, "OnFrame"))
            rosters.Add(_frame);
        if (Overrides(type, "OnLateFrame"))
            rosters.Add(_lateFrame);
        return _rostersByType[type] = [.. rosters];
    }

    /// <summary>
    /// Reflection returns the most derived version, so an override inherited from an intermediate
    /// class counts too. The name must match a parameterless, non-public method of Component, or
    /// the lookup yields null.
    /// </summary>
    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
        != typeof(Component);
}
