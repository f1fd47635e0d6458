namespace Savannah.Content;

/// <summary>Takes the blows of a walker's clips, which it shares with a player and which here hit nothing.</summary>
public sealed class Harmless : Component, IClipEventReceiver
{
    public Action? HandlerFor(ClipEvent clipEvent) =>
        clipEvent.Name is "OnSimpleAttack" or "OnTripleAttack" or "OnPounce" ? static () => { }
    : null;
}
