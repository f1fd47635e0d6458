namespace Savannah.Game.Family;

/// <summary>Marks the zone for picking up a cub. The <see cref="Grabbable"/> beside it does the work.</summary>
public sealed class GrabCubTrigger : Component;

/// <summary>Takes the clip events that a cub or a mate has no use for.</summary>
public sealed class StubForCubAnimatorEvents : Component, IClipEventReceiver
{
    Action? IClipEventReceiver.HandlerFor(ClipEvent clipEvent) =>
        clipEvent.Name is "OnAttack" or "EndJump" or "PellumarRoar" or "OnStepDown" ? static () => { }
    : null;
}
