namespace Savannah.Game.Family;

/// <summary>Leaves a cub with its life at home or its life as a companion, as the scene calls for.</summary>
public sealed class CubSceneConfigurator : Component
{
    /// <summary>Destroyed away from home.</summary>
    public List<SceneObject> CubHomeElements { get; set; } = [];

    protected override void OnWake()
    {
        Component[] homeLife = [Require<NavAgent>(), Require<CubController>(), Require<CubEmotionsController>()];
        if (Utils.IsHomeScene())
        {
            Get<PetAi>()?.Destroy();
            Get<CharacterController>()?.Enabled = false;
            Array.ForEach(homeLife, part => part.Enabled = true);
            return;
        }

        Array.ForEach(homeLife, part => part.Destroy());
        Get<CapsuleCollider>()?.Destroy();
        CubHomeElements.ForEach(element => element.Destroy());
        Get<RigidBody>()?.UseGravity = false;
    }
}
