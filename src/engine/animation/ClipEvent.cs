namespace Savannah.Engine;

/// <summary>A named moment of a clip, such as the bite of an attack or the fall of a foot.</summary>
public sealed record ClipEvent(string Name, float Argument = 0)
{
    /// <summary>When it happens, as 0..1 of the clip.</summary>
    public float Phase { get; init; }
}

/// <summary>A component that answers the clip events of the animator on its object, whether enabled or not.</summary>
public interface IClipEventReceiver
{
    /// <summary>
    /// What to do on an event, or null when it is not for this component. The answer is remembered, so it must depend
    /// on the event alone: <c>clipEvent.Name switch { "OnStepDown" => OnStepDown, _ => null }</c>.
    /// </summary>
    Action? HandlerFor(ClipEvent clipEvent);
}
