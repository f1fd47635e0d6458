using Savannah.Content;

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
        Scenes.Register(new SceneRecipe("Studio", _ => { }));
        Scenes.Load("Studio");
        player.WaitUntil(() => Scenes.Active.Name == "Studio");

        Sheet(player, "side", 7, Bestiary.All.Select(species => new Sitter(species, Side)));
        Sheet(player, "three-quarters", 7, Bestiary.All.Select(species => new Sitter(species, ThreeQuarters)));
        Sheet(player, "far", 7, Bestiary.All.Select(species => new Sitter(species, ThreeQuarters) { IsFar = true }));
        foreach (Species species in (Species[])[Bolgriths.Male, Bolgriths.Female, Bolgriths.Cub])
        {
            IEnumerable<Sitter> coats = species.Coats.Select(coat => new Sitter(species, ThreeQuarters) { Coat = coat });
            Sheet(player, $"coats-{species}", 4, [.. coats, new(species, Side), new(species, Behind)]);
        }

        Strips(player, Bolgriths.Male, Bolgriths.Male.PlayerGraph);
        Strips(player, Grazers.Gazelle, Grazers.Gazelle.WildGraph);
    }

    private static void Strips(Player player, Species species, AnimatorGraph graph)
    {
        foreach ((int page, AnimationClip[] clips) in graph.Clips.Chunk(StripsOnSheet).Index())
        {
            IEnumerable<Sitter> frames = clips.SelectMany(clip => Enumerable.Range(0, StripFrames).Select(frame =>
                new Sitter(species, Side) { Clip = clip, Phase = frame / (StripFrames - (clip.Loops ? 0f : 1f)) }));
            Sheet(player, $"clips-{species}-{page + 1}", StripFrames, frames);
        }
    }

    private static void Sheet(Player player, string name, int columns, IEnumerable<Sitter> all)
    {
        Sitter[] sitters = [.. all];
        int rows = (sitters.Length + columns - 1) / columns;
        float height = columns * Cell * Application.ScreenSize.Y / Application.ScreenSize.X;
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
            var place = new Vector3((i % columns - (columns - 1) / 2f) * Cell, 0, (rows / 2f - i / columns - 0.85f) * rowDepth);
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
            float scale = MathF.Min(Cell / across, cellHeight * 0.82f / bounds.Max.Y);
            cell.Transform.LocalScale = new Vector3(scale);
            cell.Transform.Rotation = Quaternion.Euler(0, Yaw, 0);
            cell.Transform.Translate(-bounds.Center.Flat * scale);

            AnimationClip clip = Clip ?? Species.Clips.Idle;
            CreatureModel model = Species.Build(cell, AnimatorGraph.Playing(clip), Coat);
            model.Skin.FarDistance = IsFar ? 0 : float.PositiveInfinity;
            model.Animator.Play(clip.Name, Phase);
            model.Animator.Advance(0);
            model.Animator.Enabled = false;
        }
    }
}
