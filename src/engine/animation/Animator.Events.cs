namespace Savannah.Engine;

// Clip events, and what a content check can ask about them.
public sealed partial class Animator
{
    private readonly Queue<ClipEvent> _dueEvents = new();

    // Asking a receiver makes a delegate, and footsteps come several times a second.
    private readonly Dictionary<(IClipEventReceiver, ClipEvent), Action?> _handlers = [];

    /// <summary>Hands an event to every receiver on this object. There need not be one.</summary>
    public void Send(ClipEvent clipEvent)
    {
        for (int i = 0; i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is not IClipEventReceiver receiver)
                continue;

            if (!_handlers.TryGetValue((receiver, clipEvent), out Action? handler))
                _handlers[(receiver, clipEvent)] = handler = receiver.HandlerFor(clipEvent);
            if (handler is not null)
                Guard.Run(handler);
        }
    }

    /// <summary>The names of the graph's clip events that no component on this object answers.</summary>
    public IEnumerable<string> FindUnansweredEvents() => (Graph?.Clips ?? [])
        .SelectMany(clip => clip.Events)
        .Where(clipEvent => SceneObject.GetAll<IClipEventReceiver>().All(each => each.HandlerFor(clipEvent) is null))
        .Select(clipEvent => clipEvent.Name)
        .Distinct();

    /// <summary>The names that the graph's clips move and no object below this one bears.</summary>
    public IEnumerable<string> FindMissingTargets() => (Graph?.Tracks ?? [])
        .Select(track => track.Target)
        .Where(target => Poser.Find(Transform, target) is null)
        .Distinct();
}
