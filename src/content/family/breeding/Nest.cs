/*
 * Registers a builder under "Family/Nest" that assembles the woven twigs, the egg with a cub
 * inside, a countdown above and a zooming camera. The clutch and the countdown both start out of
 * sight and are handed to CubBirthView, which holds them as Root and BirthTimer. The twig mesh is
 * woven once and shared between nests.
 */
namespace Savannah.Content;

/// <summary>The nest at home, with the egg, its countdown and the camera that first shows it.</summary>
internal static class Nest
{
    private const int TwigCount = 70;

    public static ParticleEffect Glimmer { get; } = new()
    {
        Material = new Material { Shading = Shading.Additive },
        Shape = EmitterShape.Cone,
        Loops = true,
        Rate = 10,
        Radius = 0.7f,
        Speed = (0.2f, 0.45f),
        Lifetime = (1.6f, 2.6f),
        Size = (0.05f, 0.11f),
        Colors = [Theme.Gold, Theme.Cream],
        SizeOverLife = [0.2f, 1, 0.4f],
    };

    /// <summary>
    /// Woven on first use and then kept. If threads race here, Weave may run more than once, but
    /// all callers get the one mesh that was stored.
    /// </summary>
    public static Mesh Twigs => LazyInitializer.EnsureInitialized(ref field, Weave);

    public static void Install() => Placeable.Register("Family/Nest", (nest, _) => Build(nest));

    private static void Build(SceneObject nest)
    {
        nest.AddChild("Twigs").Add<MeshRenderer>(twigs => twigs.Mesh = Twigs);
        nest.Add<CubBirthController>();
        nest.Add<CubBirthView>(view => (view.Root, view.BirthTimer) = (AddClutch(nest), AddCountdown(nest)));

        SceneObject camera = nest.AddChild("EggCamera", new Vector3(0.8f, 1.5f, 3.8f));
        // The direction is target minus position, so the camera looks at a point 0.48 above the
        // nest's middle; a camera moved elsewhere still aims there.
        camera.Transform.LocalRotation = Quaternion.Look(Vector3.Up * 0.48f - camera.Transform.LocalPosition);
        CubCameras.Lens(camera, 55);
        // The zoom starts from the 55 that the lens was just given, so there is no jump; change
        // both together.
        camera.Add<CubHatchPreviewCamera>(zoom => (zoom.InitialFov, zoom.TargetFov, zoom.Duration) = (55, 24, 5));
    }

    private static SceneObject AddClutch(SceneObject nest)
    {
        SceneObject clutch = nest.AddChild("Clutch", Vector3.Up * 0.08f);
        Transform egg = Egg.Build(clutch, Paint.Of(0xFFEFD0, 0xFFF9EA), Paint.Of(0xE3953F)).Transform;
        // The cub goes inside the object that Egg.Build made under the name Egg.Hatchling, so the
        // egg has to be built first. A missing child would fail here, as the ! checks nothing at
        // run time.
        Bolgriths.Cub.Build(egg.Find(Egg.Hatchling)!.SceneObject, AnimatorGraph.Playing(Bolgriths.Cub.Clips.Joy));
        clutch.Emitter("Glimmer", Glimmer, Vector3.Up * 0.2f);
        clutch.SetActive(false);
        return clutch;
    }

    private static Timer AddCountdown(SceneObject nest)
    {
        WorldAnchor anchor = nest.Overhead("EggTimer", 1.45f).Hidden();
        (anchor.MinScale, anchor.MaxDistance) = (0.8f, 90);
        Label time = anchor.Plate("Plate", Place.Sized(176, 46)).Amount("Time", "egg", Place.Fill(), 22);
        return anchor.SceneObject.Add<Timer>(timer => timer.TimerLabel = time);
    }

    private static Mesh Weave()
    {
        var nest = new Sculpture(5);
        // The outline is a run of (radius, height) pairs from the outer foot over the rim to the
        // hollow. It ends in the middle at height 0.08, which is where AddClutch sets the egg.
        nest.Lathe(Vector3.Zero, 12, Paint.Of(0xB98F45, 0xE2C170), 0.05f,
            (0.95f, -0.05f), (0.84f, 0.17f), (0.64f, 0.2f), (0.45f, 0.1f), (0, 0.08f));
        Paint[] woods = [Paint.Of(0x7A4E2A, 0x9A6A3A), Paint.Of(0xC9A050, 0xE8CB7A), Paint.Of(0x96632F, 0xB98545)];
        for (int i = 0; i < TwigCount; i++)
        {
            // The float 360 keeps the division from truncating: 70 twigs stand about 5.14 degrees
            // apart, where whole numbers would give uneven steps.
            float bearing = i * 360f / TwigCount;
            float radius = nest.Between(0.66f, 0.92f), height = nest.Between(0.1f, 0.27f);
            // Each twig reaches 28 degrees to either side of its bearing, so it crosses many
            // neighbours. Its ends lie 0.06 and 0.08 further out than its middle and taper to
            // nothing, which makes them stick out of the weave.
            nest.Limb(4, woods[i % woods.Length], 0.1f,
                new Girth(Sculpture.Toward(bearing - 28, radius + 0.06f, height - nest.Between(0, 0.12f)), 0),
                new Girth(Sculpture.Toward(bearing, radius, height), 0.04f),
                new Girth(Sculpture.Toward(bearing + 28, radius + 0.08f, height + nest.Between(-0.06f, 0.08f)), 0));
        }

        return nest.Build();
    }
}
