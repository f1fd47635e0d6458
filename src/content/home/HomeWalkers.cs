/*
 * Populates the home with animals that aren't for sale. Build creates a gazelle and a hare that
 * share one list of grazing spots, a small zebra that a Rounds routine sends on at intervals, and
 * two meerkats kept near their burrow. The meerkats' limit works through a pair of parts: each
 * carries a small "YardSense" zone, and the YardFence on the yard reacts when that leaves.
 */
namespace Savannah.Content;

/// <summary>The tame neighbours that bring the home to life.</summary>
internal static class HomeWalkers
{
    /// <summary>How far the meerkats stray from their burrow, in metres.</summary>
    private const float Yard = 3.5f;

    /// <summary>
    /// Points on the ground plane; GroundAt turns each into a position on the terrain. The gazelle
    /// starts at the first and the hare at the fourth, so at least four must remain.
    /// </summary>
    private static readonly Vector2[] GrazingSpots = [new(-15, 5), new(-15, -11), new(13, -13), new(16, 1), new(7, 20)];
    private static readonly Vector2 Burrow = new(10, -7);

    public static void Build(SceneObject root, Location home)
    {
        // Both grazers get this same list, not a copy each.
        List<Transform> spots = [.. GrazingSpots.Select(point => AddSpot(root, home.GroundAt(point)))];
        AddGrazer(Add(root, "Gazelle", spots[0].Position), Grazers.Gazelle, spots);
        AddGrazer(Add(root, "Hare", spots[3].Position), SmallGame.Hare, spots);

        SceneObject zebra = Add(root, "Foal", home.GroundAt(new Vector2(-9, 4)));
        zebra.Transform.LocalScale = new Vector3(0.6f);
        TrellicBody.BuildWalker(zebra, Grazers.Zebra);
        zebra.Add<PetTrellicHomeController>();
        // Rounds looks up the PetTrellicHomeController on its own object, so the two must stay
        // together.
        zebra.Add<Rounds>();

        SceneObject yard = Prop.AddZone(root, "Yard", Yard);
        yard.Transform.Position = home.GroundAt(Burrow);
        yard.Add<YardFence>();
        // They start 0.7 to either side of the burrow, at x 9.3 and 10.7, well inside the yard's
        // radius of 3.5.
        foreach (float offset in (float[])[-0.7f, 0.7f])
            AddMeerkat(Add(root, "Meerkat", home.GroundAt(Burrow + new Vector2(offset, 0))));
    }

    private static SceneObject Add(SceneObject root, string name, Vector3 place)
    {
        SceneObject walker = root.AddChild(name);
        (walker.Layer, walker.Transform.Position) = (Layers.Cubs, place);
        return walker;
    }

    /// <summary>
    /// Returns the transform, as the walkers need only the position of a spot; its HomeAITrigger
    /// covers a radius of 0.8 around it.
    /// </summary>
    private static Transform AddSpot(SceneObject root, Vector3 place)
    {
        SceneObject spot = Prop.AddZone(root, "GrazingSpot", 0.8f);
        spot.Transform.Position = place;
        return spot.Add<HomeAITrigger>().Transform;
    }

    /// <summary>
    /// The body is kinematic, so forces don't push the animal and its movement is left to the
    /// agent. The sphere's centre lies one radius up, so it touches the ground at the animal's
    /// feet.
    /// </summary>
    private static void AddGrazer(SceneObject walker, Species species, List<Transform> spots)
    {
        species.Build(walker, TriggerGraph.Of(species));
        walker.Add<SphereCollider>(body => (body.Center, body.Radius) = (Vector3.Up * 0.3f, 0.3f));
        walker.Add<RigidBody>(body => body.IsKinematic = true);
        walker.Add<NavAgent>();
        walker.Add<AnimalBehaviorTest>();
        walker.Add<HomePetAI>(ai => ai.Destinations = spots);
    }

    private static void AddMeerkat(SceneObject pet)
    {
        SmallGame.Meerkat.Build(pet, SmallGame.Meerkat.WildGraph);
        pet.Transform.LocalScale = new Vector3(1.3f);
        // With a height of twice the radius the capsule is a plain ball, reaching from the feet to
        // 0.4.
        pet.Add<CharacterController>(body => (body.Center, body.Radius, body.Height) = (Vector3.Up * 0.2f, 0.2f, 0.4f));
        pet.Add<MobAnimator>();
        pet.Add<HomePetMotor>(motor => (motor.WalkSpeed, motor.RunSpeed) = (0.7f, 2));
        pet.Add<SimpleHomePet>();
        // This is what YardFence recognises. Without it a meerkat would leave the yard unnoticed.
        Prop.AddZone(pet, "YardSense", 0.1f).Add<HomePetWaterSystem>();
    }

    /// <summary>Turns back a pet that leaves this zone.</summary>
    private sealed class YardFence : Component
    {
        protected override void OnTriggerExit(Collider other)
        {
            // Other things that cross the edge, such as a player walking out, have no
            // HomePetWaterSystem and are ignored.
            if (RpgUtils.IsHomePetWaterSystem(other.SceneObject, out HomePetWaterSystem? pet))
                pet.OnExitAction();
        }
    }

    /// <summary>Sends a walker on to another spot every so often.</summary>
    private sealed class Rounds : Component
    {
        /// <summary>In seconds.</summary>
        private const float Interval = 25;

        protected override void OnEnable() => StartRoutine(SendOn());

        /// <summary>
        /// Waits before it acts, so the walker keeps its first destination for a full interval.
        /// </summary>
        private IEnumerator<Wait> SendOn()
        {
            while (true)
            {
                yield return Wait.Seconds(Interval);
                Require<PetTrellicHomeController>().ChangeDestination();
            }
        }
    }
}
