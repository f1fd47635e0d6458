namespace Savannah.Game.Player;

/// <summary>Keeps its object where the player is, without turning with the animal.</summary>
public sealed class PlayerPositionFollow : Component
{
    protected override void OnPhysicsStep()
    {
        if (RpgPlayerController.Instance is { } player)
            Transform.Position = player.Transform.Position;
    }
}
