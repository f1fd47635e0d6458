/*
 * Registers two scenes set in the same valley, which differ in the player and in what is set out
 * on the ground. Register hands the player's builder to the logic scene's loader as a template,
 * places a warthog by the meadow and then calls the scene's own furnishing. The cub's scene adds
 * nothing more; the other assembles a player with stats, input, a hit box and footprints, and sets
 * out a walker, thorns and a drinking place.
 */
namespace Savannah.Content;

/// <summary>The tutorial's valley, played as a cub, or as a grown animal on the root-motion controller.</summary>
public static class AnimalWorkbench
{
    public const string CubScene = "CubWorkbench";
    public const string RootMotionScene = "RootMotionWorkbench";

    private static readonly ParticleEffect Prints = new()
    {
        LiesFlat = true,
        Lifetime = 6,
        Speed = 0,
        Size = 0.16f,
        Colors = [Color.Hex(0x4A2F1B) with { A = 0.5f }],
    };

    public static void Install()
    {
        Register(CubScene, CubPlayerTemplate.Build, (_, _) => { });
        Register(RootMotionScene, BuildPlayer, Furnish);
    }

    private static void Register(string name, Action<SceneObject> player, Action<Scene, Location> furnish) =>
        Scenes.Register(Workbenches.Valley(name, scene =>
        {
            scene.Require<LogicSceneLoader>().StandIn = new Template(name, player);
            Location valley = scene.Require<Location>();
            WildKinds.Find("Warthog")!.Template.Instantiate(
                valley.Place("Meadow") + Vector3.Left * 6, Quaternion.Identity);
            furnish(scene, valley);
        }));

    private static void BuildPlayer(SceneObject root)
    {
        Species species = Bolgriths.Male;
        (root.Tag, root.Layer) = (RpgPlayerController.Tag, Layers.Player);
        // The body comes first: the calls below look up the Animal with Require and use the model
        // that this returns.
        CreatureModel model = TrellicBody.Build(root, species);
        root.Require<Animal>().StartSpeed = Ground.Trot;
        PlayerTemplates.AddStats(root);
        root.Add<NetworkPlayerAnimator>();
        root.Add<TrellicPlayerInput>();
        PlayerTemplates.MakePlayable(root, species, model);

        Workbenches.AddTrigger(model.Mouth.SceneObject.AddChild("HeadHitBox"), 0.5f).Add<MakeDamage>();
        root.Add<StepsManager>(steps =>
        {
            (steps.GroundLayer, steps.Clips, steps.DustParticles) =
                (LayerMask.Of(Layers.Ground), [AnimalSounds.Step], 2);
            steps.Tracks = root.AddChild("Tracks").Add<ParticleEmitter>(tracks => tracks.Effect = Prints);
            // Require needs Footfalls to be on the root already, so the steps are set up after the
            // body and MakePlayable.
            steps.Dust = root.Require<Footfalls>().Dust;
        });
        // Takes the shoulder's position with the height replaced by 0.1, so the trigger is down
        // where a foot meets the ground.
        Workbenches.AddTrigger(root.AddChild("Foot", species.ShoulderPosition with { Y = 0.1f }), 0.2f)
            .Add<StepTrigger>();
    }

    // A walker that T sends to and fro, thorns that hurt, and a place to drink.
    private static void Furnish(Scene scene, Location valley)
    {
        SceneObject walker = scene.Add("Walker", valley.Place("Trail"));
        TrellicBody.BuildWalker(walker, Bolgriths.Female);
        walker.Add<ChangeTarget>(change => change.Targets = [Mark("Trail"), Mark("Meadow")]);
        scene.Add("Navigation").Add<NavSurface>(surface =>
            (surface.GroundLayers, surface.ObstacleLayers) =
                (LayerMask.Of(Layers.Ground), LayerMask.Of(Layers.Obstacle)));

        Workbenches.AddTrigger(scene.Add("Thorns", valley.Place("FarMeadow")), 1.5f).Add<MakeDamage>();
        Workbenches.AddTrigger(scene.Add("Drinking", valley.Place("PoolBank")), 4)
            .Add<ActionZone>(zone => (zone.ID, zone.HeadOnly) = (TrellicPlayerInput.DRINK, true));

        // Adds a marker object at a named place, since the walker's targets are transforms and not
        // positions.
        Transform Mark(string place) => scene.Add($"{place}Mark", valley.Place(place)).Transform;
    }
}
