/*
 * Switches between a window's overlays by index, and passes its own enabling and disabling on as
 * events.
 */
namespace Savannah.Game.Shop;

/// <summary>Shows one of several groups of shop buttons that lie over a window.</summary>
public sealed class OverlayStoreButtonsController : Component
{
    public event Action? OnEnabled;

    public event Action? OnDisabled;

    public List<SceneObject> Overlays { get; set; } = [];

    public SceneObject? CurrentObject { get; private set; }

    public void SetActiveOverlay(int index)
    {
        if (index >= Overlays.Count)
            EngineLog.Error($"Current index: {index} is greater than array lenght");

        // An index outside the list, negative ones included, gives null here, and the loop then
        // hides the overlays. The error above is only logged and doesn't stop this.
        CurrentObject = Overlays.ElementAtOrDefault(index);
        foreach (SceneObject overlay in Overlays)
            overlay.IfExists()?.SetActive(overlay == CurrentObject);
    }

    protected override void OnEnable() => OnEnabled?.Invoke();

    protected override void OnDisable() => OnDisabled?.Invoke();
}
