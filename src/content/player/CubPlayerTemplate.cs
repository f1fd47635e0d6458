/*
 * Registers the cub's template and assembles it on a bare root: the species' model first, then
 * stats, body, skins and the components that move and animate it. MakePlayable comes last, as it
 * takes the finished model.
 */
namespace Savannah.Content;

/// <summary>The cub that a player can be in a room.</summary>
public static class CubPlayerTemplate
{
    public static void Install() => Assets.RegisterTemplate(LogicSceneLoader.CubPlayerPath, Build);

    public static void Build(SceneObject root)
    {
        const float Radius = 0.3f;
        Species species = Bolgriths.Cub;
        (root.Tag, root.Layer) = (RpgPlayerController.Tag, Layers.Player);
        CreatureModel model = species.Build(root, TriggerGraph.Of(species, isPlayer: true));
        PlayerTemplates.AddStats(root)
            .With(stats => (stats.WalkSpeed, stats.RunSpeed, stats.TurnSpeed) = (5, 7.5f, 5.5f));
        // The height is twice the radius, so the capsule is a ball, 0.6 m high, that rests on the
        // root's origin.
        root.Add<CharacterController>(body =>
            (body.Center, body.Radius, body.Height) = (Vector3.Up * Radius, Radius, Radius * 2));
        root.AddSkins<PlayerCubSkinChanger>(species);
        root.Add<GroundSnap>();
        root.Add<AnimalMotor>();
        root.Add<AnimalBehaviorTest>();
        root.Add<NetworkCubPlayerAnimator>();
        root.Add<CubPlayerInput>();
        PlayerTemplates.MakePlayable(root, species, model);
    }
}
