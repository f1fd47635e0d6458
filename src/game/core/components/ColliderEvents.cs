namespace Savannah.Game.Core;

/// <summary>
/// Lets content bind actions to the touches of its object. Each list is named after the callback that invokes it.
/// </summary>
public sealed class ColliderEvents : Component
{
    public ActionList CollisionEntered { get; } = new();

    public ActionList CollisionStayed { get; } = new();

    public ActionList CollisionExited { get; } = new();

    public ActionList TriggerEntered { get; } = new();

    public ActionList TriggerStayed { get; } = new();

    public ActionList TriggerExited { get; } = new();

    protected override void OnCollisionEnter(Collider other) => CollisionEntered.Invoke();

    protected override void OnCollisionStay(Collider other) => CollisionStayed.Invoke();

    protected override void OnCollisionExit(Collider other) => CollisionExited.Invoke();

    protected override void OnTriggerEnter(Collider other) => TriggerEntered.Invoke();

    protected override void OnTriggerStay(Collider other) => TriggerStayed.Invoke();

    protected override void OnTriggerExit(Collider other) => TriggerExited.Invoke();
}
