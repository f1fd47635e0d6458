/*
 * Poses creatures as still models and takes screenshots of them; nothing here asserts a result.
 * Show first loads an empty studio, where Sheet lays out Sitters in a grid, has each one pose
 * itself, takes the shot and destroys the lot before the next sheet. Strips feeds Sheet with the
 * frames of a graph's clips. InTheWild comes last because it loads a land of its own, and it
 * builds its animals straight from their species, without Sitters.
 */
using Savannah.Content;
using Savannah.Game.Wild;

namespace Savannah.Journeys;

/// <summary>The gallery's creatures: sheets of every species and coat, and strips of clips frame by frame.</summary>
internal static class CreatureGallery
{
    private const float Side = 90, ThreeQuarters = 135, Behind = 20;
    private const int StripFrames = 8;
    private const int StripsOnSheet = 5;

    /// <summary>How far the camera looks down, in degrees.</summary>
    private const float Pitch = 15;

    /// <summary>The width of a sheet's cell, in metres. Every creature is scaled to fit one.</summary>
    private const float Cell = 1;

    public static void Show(Player player)
    {
        Scenes.Register(SceneRecipe.Of("Studio", _ => { }));
        Scenes.Load("Studio");
        player.WaitUntil(() => Scenes.Active.Name == "Studio");

        Sheet(player, "side", 6, Bestiary.All.Select(species => new Sitter(species, Side)));
        Sheet(player, "three-quarters", 6, Bestiary.All.Select(species => new Sitter(species, ThreeQuarters)));
        Sheet(player, "far", 6, Bestiary.All.Select(species => new Sitter(species, ThreeQuarters) { IsFar = true }));
        foreach (Species species in (Species[])[Bolgriths.Male, Bolgriths.Female, Bolgriths.Cub])
        {
            IEnumerable<Sitter> coats =
                species.Coats.Select(coat => new Sitter(species, ThreeQuarters) { Coat = coat });
            Sheet(player, $"coats-{species}", 4, [.. coats, new(species, Side), new(species, Behind)]);
        }

        Strips(player, Bolgriths.Male, Bolgriths.Male.PlayerGraph);
        Strips(player, Grazers.Gazelle, Grazers.Gazelle.WildGraph);
        InTheWild(player);
    }

    /// <summary>
    /// A family and its neighbours on the plain, by day and by night, to judge their colours and sizes by the land.
    /// </summary>
    internal static void InTheWild(Player player)
    {
        Location land = LocationGallery.LoadLand(player, "savannah");
        // Places in the cast are offsets from this point, X to the side and Y into the distance,
        // as the camera looks along Z from 4.5 metres behind it. The zebra at (-5, 8) stands 12.5
        // metres ahead of the camera and 5 to its left.
        var origin = new Vector2(0, -140);
        (Species Species, Vector2 Place, float Yaw)[] cast =
        [
            (Bolgriths.Male, new(0, 0), 10), (Bolgriths.Female, new(-2.2f, 0.8f), 130),
            (Bolgriths.Cub, new(1.5f, -0.4f), 230), (SmallGame.Meerkat, new(3.6f, 1.6f), 200),
            (Grazers.Gazelle, new(3.5f, 6), 260), (Grazers.Zebra, new(-5, 8), 100), (Grazers.Giraffe, new(-5, 24), 80),
            (Heavyweights.Warthog, new(7, 5), 240), (SmallGame.Ostrich, new(-11, 11), 110),
            (Heavyweights.Elephant, new(7, 18), 235), (Grazers.Wildebeest, new(0, 14), 100),
        ];
        foreach ((Species species, Vector2 place, float yaw) in cast)
        {
            var animal = new SceneObject(species.Name);
            animal.Transform.SetPose(land.SurfaceAt(origin + place), Quaternion.Euler(0, yaw, 0));
            species.Build(animal);
        }

        DayNightCycle day = Scenes.Find<DayNightCycle>()!;
        day.IsRealTime = false;
        new SceneObject("Camera").Add<Camera>().Transform
            .SetPose(land.SurfaceAt(origin) + new Vector3(0, 2.3f, -4.5f), Quaternion.Euler(12, 0, 0));
        player.Wait(1);
        player.Screenshot("gallery-creatures-in-the-wild");

        // By night too, where a coat must still tell one animal from another.
        day.Progress = 1;
        player.Wait(1);
        player.Screenshot("gallery-creatures-in-the-wild-at-night");
    }

    private static void Strips(Player player, Species species, AnimatorGraph graph)
    {
        // A clip fills one row, as the sheet has as many columns as a strip has frames. Twelve
        // clips would make pages of five, five and two.
        foreach ((int page, AnimationClip[] clips) in graph.Clips.Chunk(StripsOnSheet).Index())
        {
            // A looping clip ends where it begins, so its phases run from 0 to 7/8 and repeat no
            // pose; one that does not loop runs from 0 to 7/7 and shows its last pose.
            IEnumerable<Sitter> frames = clips.SelectMany(clip => Enumerable.Range(0, StripFrames).Select(frame =>
                new Sitter(species, Side) { Clip = clip, Phase = frame / (StripFrames - (clip.Loops ? 0f : 1f)) }));
            Sheet(player, $"clips-{species}-{page + 1}", StripFrames, frames);
        }
    }

    private static void Sheet(Player player, string name, int columns, IEnumerable<Sitter> all)
    {
        Sitter[] sitters = [.. all];
        int rows = (sitters.Length + columns - 1) / columns;
        // The view is as wide as the columns, and its height follows from the screen's shape: six
        // columns at 1280 by 720 give 3.375 metres.
        float height = columns * Cell * Application.ScreenSize.Y / Application.ScreenSize.X;
        // The low camera shortens the ground by the sine of its pitch, so rows stand further apart
        // to fill their share of the picture. With three rows in 3.375 metres, 1.125 / sin 15° is
        // about 4.35 metres.
        float rowDepth = height / rows / MathF.Sin(Pitch * Maths.DegreesToRadians);

        var sheet = new SceneObject("Sheet");
        var ground = new MeshBuilder();
        ground.AddQuad(new(-15, 0, -15), new(-15, 0, 15), new(15, 0, 15), new(15, 0, -15), Color.Hex(0x93A06A));
        sheet.Add<MeshRenderer>(renderer => renderer.Mesh = ground.Build());
        var view = Quaternion.Euler(Pitch, 0, 0);
        sheet.AddChild("Camera").Add<Camera>(camera => camera.OrthographicSize = height / 2)
            .Transform.SetPose(view * Vector3.Back * 13, view);
        foreach ((int i, Sitter sitter) in sitters.Index())
        {
            // Columns are centred on zero, from -2.5 to 2.5 for six. The first row is the farthest
            // and so the highest in the picture, and 0.85 puts the feet that far down the cell,
            // which leaves the room above them for the body.
            var place =
                new Vector3((i % columns - (columns - 1) / 2f) * Cell, 0, (rows / 2f - i / columns - 0.85f) * rowDepth);
            sitter.Pose(sheet.AddChild(sitter.Species.Name, place), height / rows);
        }

        player.Wait(0.1f);
        player.Screenshot($"gallery-creatures-{name}".ToLowerInvariant());
        sheet.Destroy();
    }

    private sealed record Sitter(Species Species, float Yaw)
    {
        public Coat? Coat { get; init; }
        public AnimationClip? Clip { get; init; }
        public float Phase { get; init; }
        public bool IsFar { get; init; }

        public void Pose(SceneObject cell, float cellHeight)
        {
            Bounds bounds = Species.Mesh.Bounds;
            float across = MathF.Max(bounds.Size.Z, bounds.Size.X) * (Yaw == Side ? 1.08f : 0.9f);
            // The tighter limit wins: a long animal is held by the cell's width, a tall one by 82
            // per cent of its height.
            float scale = MathF.Min(Cell / across, cellHeight * 0.82f / Species.Height);
            cell.Transform.LocalScale = new Vector3(scale);
            cell.Transform.Rotation = Quaternion.Euler(0, Yaw, 0);
            cell.Transform.Translate(-bounds.Center.Flat * scale);

            AnimationClip clip = Clip ?? Species.Clips.Idle;
            CreatureModel model = Species.Build(cell, AnimatorGraph.Playing(clip), Coat);
            model.Skin.FarDistance = IsFar ? 0 : float.PositiveInfinity;
            model.Animator.Play(clip.Name, Phase);
            // A step of no time applies the phase just set. The animator is then turned off, or
            // the clip would run on during the wait before the screenshot.
            model.Animator.Advance(0);
            model.Animator.Enabled = false;
        }
    }
}
