namespace Savannah.Game.Core;

/// <summary>Lets a clip hide the object that plays it.</summary>
public sealed class AnimatorEventHelper : Component, IClipEventReceiver
{
    public void Hide() => SceneObject.SetActive(false);

    public Action? HandlerFor(ClipEvent clipEvent) => clipEvent.Name == nameof(Hide) ? Hide : null;
}
