namespace Savannah.Game.Wild;

/// <summary>Sits on a piece's animated model, and makes the piece collectable once it has landed.</summary>
public sealed class LootAnimationEvent : Component, IClipEventReceiver
{
    public void EnableTrigger() => GetInParents<Collider>()?.Enabled = true;

    public Action? HandlerFor(ClipEvent clipEvent) => clipEvent.Name == nameof(EnableTrigger) ? EnableTrigger : null;
}
