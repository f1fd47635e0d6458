namespace Savannah.Game.Player;

/// <summary>A trigger zone that takes notice of the player's own animal and of nothing else.</summary>
public abstract class PlayerZone : Component
{
    protected abstract void OnPlayerEnter(RpgPlayerController player);

    protected virtual void OnPlayerExit(RpgPlayerController player) { }

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (RpgUtils.IsPlayer(other.SceneObject))
            OnPlayerEnter(RpgPlayerController.Instance!);
    }

    protected sealed override void OnTriggerExit(Collider other)
    {
        if (RpgUtils.IsPlayer(other.SceneObject))
            OnPlayerExit(RpgPlayerController.Instance!);
    }
}
