namespace Savannah.Game.Player;

/// <summary>The zone in which the <see cref="IEatable"/> above it can be eaten. Disabling it ends the offer.</summary>
public sealed class Eatable : PlayerZone
{
    /// <summary>The object that is eaten.</summary>
    public SceneObject? RootObject => (GetInParents<IEatable>() as Component)?.SceneObject;

    public void OnEaten() => GetInParents<IEatable>()?.OnEaten();

    protected override void OnPlayerEnter(RpgPlayerController player) => player.RegisterEatableObject(this);

    protected override void OnPlayerExit(RpgPlayerController player) => player.UnregisterEatableObject(this);

    protected override void OnDisable() => RpgPlayerController.Instance?.UnregisterEatableObject(this);
}
