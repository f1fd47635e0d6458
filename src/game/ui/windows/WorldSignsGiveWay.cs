namespace Savannah.Game.Ui;

/// <summary>
/// Takes what hangs in the world (building sites' signs and countdowns, names, bubbles) off the screen while a window,
/// a cut-scene or a phrase dialog is up, where a sign would lie on a face or read as a part of the window.
/// </summary>
public sealed class WorldSignsGiveWay : Component
{
    protected override void OnLateFrame() => Canvas.HidesWorldAnchors = WindowScreen.AnyOpen
        || WindowQueue.IsSomeoneSpeaking;

    protected override void OnDisable() => Canvas.HidesWorldAnchors = false;
}
