namespace Savannah.Game.Ui;

/// <summary>A tab's button, which wears an overlay while its tab is chosen.</summary>
public sealed class TabButtonController : Component
{
    public SceneObject Overlay { get; set; } = null!;

    public void SetOverlayState(bool state) => Overlay.SetActive(state);
}
