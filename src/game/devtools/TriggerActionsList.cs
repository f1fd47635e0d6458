/*
 * Handlers without arguments, to be wired to events: two switch ActionButton, which must be
 * assigned first, on and off, and the other two only write to the general log.
 */
namespace Savannah.Game.DevTools;

/// <summary>Simple things for a trigger's events to do.</summary>
public sealed class TriggerActionsList : Component
{
    private static readonly ILog Log = LogManager.GetLogger(LogManager.GeneralCategory);

    public SceneObject ActionButton { get; set; } = null!;

    public void ShowActionButton() => ActionButton.SetActive(true);

    public void HideActionButton() => ActionButton.SetActive(false);

    public void TeleportUser() => Log.Info("Taking user to town....");

    public void FlowerCollected() => Log.Info("===> Flower collected");
}
