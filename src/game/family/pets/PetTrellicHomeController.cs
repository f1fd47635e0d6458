namespace Savannah.Game.Family;

/// <summary>Sends a root-motion walker to one of the home's spots, at a walk or at a run.</summary>
public sealed class PetTrellicHomeController : Component, IClipEventReceiver
{
    public Destination? Destination { get; private set; }

    public void ChangeDestination()
    {
        Destination = CubesManager.Instance?.PickDestinationOtherThan(Destination) ?? Destination;
        if (!Destination.Exists() || Get<NavAgent>() is not { IsActiveAndEnabled: true } agent)
            return;

        agent.ResetPath();
        var control = Require<AnimalAIControl>();
        control.SetTarget(
            Destination.Transform, Rng.Range(0, 2) == 0 ? control.Animal.WalkSpeed : control.Animal.RunSpeed);
    }

    /// <summary>Its steps are silent.</summary>
    public void OnStepDown() { }

    Action? IClipEventReceiver.HandlerFor(ClipEvent clipEvent) =>
        clipEvent.Name == nameof(OnStepDown) ? OnStepDown : null;

    protected override void OnStart() => ChangeDestination();
}
