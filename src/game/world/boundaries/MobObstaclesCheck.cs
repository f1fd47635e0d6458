namespace Savannah.Game.Wild;

/// <summary>A wild animal's feeler: a trigger that turns it round when it touches an obstacle.</summary>
public sealed class MobObstaclesCheck : Component
{
    public LayerMask ObstaclesMask { get; set; } = LayerMask.Of(Layers.Obstacle);

    protected override void OnTriggerEnter(Collider other)
    {
        if (ObstaclesMask.Contains(other.SceneObject.Layer))
            GetInParents<MobAi>()?.TurnBack();
    }
}
