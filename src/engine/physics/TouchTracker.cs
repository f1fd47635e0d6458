namespace Savannah.Engine;

/// <summary>
/// Compares the pairs that touch in this step with those of the last, and tells the enabled components on both sides.
/// A pair ends without a word when one of its colliders is disabled or destroyed, and begins anew on re-enabling.
/// </summary>
internal sealed class TouchTracker(
    Action<Component, Collider> enter, Action<Component, Collider> stay, Action<Component, Collider> exit)
{
    private readonly List<Component> _listeners = [];
    private Dictionary<long, (ColliderEntry, ColliderEntry)> _now = [];
    private Dictionary<long, (ColliderEntry, ColliderEntry)> _before = [];

    /// <summary>Also tells the object of the body that a collider is a part of.</summary>
    public bool TellsOwners { get; init; }

    public void Note(Collider first, Collider second)
    {
        (ColliderEntry a, ColliderEntry b) = (first.Entry!, second.Entry!);
        _now.TryAdd((long)Math.Min(a.Id, b.Id) << 32 | (uint)Math.Max(a.Id, b.Id), (a, b));
    }

    // Exits come first, so that going from one zone straight into the next ends up in the next.
    public void Report()
    {
        foreach ((long key, (ColliderEntry a, ColliderEntry b)) in _before)
        {
            if (!_now.ContainsKey(key))
                TellBoth(exit, a, b);
        }

        foreach ((long key, (ColliderEntry a, ColliderEntry b)) in _now)
            TellBoth(_before.ContainsKey(key) ? stay : enter, a, b);

        (_before, _now) = (_now, _before);
        _now.Clear();
    }

    private void TellBoth(Action<Component, Collider> news, ColliderEntry a, ColliderEntry b)
    {
        if (a.IsRemoved || b.IsRemoved)
            return;

        Tell(news, a.Collider, b.Collider);
        Tell(news, b.Collider, a.Collider);
    }

    private void Tell(Action<Component, Collider> news, Collider own, Collider other)
    {
        // A copy, because a listener may add components.
        _listeners.AddRange(own.SceneObject.ComponentSpan);
        if (TellsOwners && own.Owner is { } owner && owner.SceneObject != own.SceneObject)
            _listeners.AddRange(owner.SceneObject.ComponentSpan);

        foreach (Component listener in _listeners)
        {
            // What is about to be destroyed hears no more, so a pick-up can't pay twice.
            if (listener is { IsActiveAndEnabled: true, IsDoomed: false, SceneObject.IsDoomed: false })
                Guard.Run((news, listener, other), static call => call.news(call.listener, call.other));
        }

        _listeners.Clear();
    }
}
