/*
 * Registers a scene with two separate benches: a turntable of animals and a padlock on a board.
 * AddPreview builds one model per species, shows the first and leaves the switching of models and
 * clips to ShowAnimation, which its buttons call. AddPadlock gives DebugLock four animators made
 * by Scaling, whose graphs all watch the same state parameter, so that one state poses the whole
 * padlock.
 */
namespace Savannah.Content;

/// <summary>Animals on a turntable with their clips, and a padlock with its animations.</summary>
public static class ModelWorkbench
{
    public const string SceneName = nameof(ModelWorkbench);

    /// <summary>Every model is scaled to this length from corner to corner, in metres.</summary>
    private const float ModelSize = 3;

    public static void Install() => Scenes.Register(SceneRecipe.Of(SceneName, Build));

    private static void Build(Scene scene)
    {
        Workbenches.AddEssentials(scene);
        SceneObject lens = scene.Add("Camera", new Vector3(0, 1.4f, -4.6f));
        // Tilted down by 6 degrees from 4.6 metres back, the camera is aimed about 0.9 metres
        // above the scene's origin.
        lens.Transform.Rotate(6, 0, 0);
        lens.Add<Camera>(camera =>
            (camera.FieldOfView, camera.Backdrop, camera.BackdropColor) = (40, Backdrop.Color, Color.Hex(0x7FA6B8)));

        Panel screen = scene.Add("Bench").Screen();
        AddPreview(scene.Add("Turntable"), screen);
        AddPadlock(screen.Board("Padlock", Place.Right(20, 0, 240, 460)));
    }

    private static void AddPreview(SceneObject turntable, Panel screen)
    {
        turntable.Transform.Rotate(0, 120, 0);
        turntable.Add<GizmoVisualizer>();
        var preview = turntable.Add<ShowAnimation>();
        Species[] kinds = [Bolgriths.Male, Bolgriths.Cub, Grazers.Zebra, Hunters.Hyena, Heavyweights.Elephant];
        // Only the first species supplies the names, so the clips of the others must bear the same
        // ones for the list to fit them.
        preview.Clips = [.. ClipsOf(kinds[0]).Select(clip => clip.Name)];
        foreach (Species species in kinds)
        {
            SceneObject model = turntable.AddChild(species.Name);
            // Divides by the diagonal of the mesh's bounds, so a mesh of 4 by 2 by 4 metres, 6
            // from corner to corner, is scaled by 0.5.
            model.Transform.LocalScale = new Vector3(ModelSize / species.Mesh.Bounds.Size.Length());
            // The graph gets states but no transitions, so nothing in it leads from one clip to
            // the next.
            species.Build(model, new AnimatorGraph(graph =>
                Array.ForEach(ClipsOf(species), clip => graph.State(clip.Name, clip))));
            model.SetActive(species == kinds[0]);
            preview.AinObjs.Add(model);
        }

        AddButton("NextModel", 110, 150, preview.ShowNextModel);
        AddButton("NextClip", 210, 90, preview.PlayNextClip);
        AddButton("PreviousClip", 260, 90, preview.PlayPreviousClip);
        AddButton("RepeatClip", 310, 90, preview.RepeatClip);

        // One name makes both the widget's name and its text key: NextModel gives NextModelButton
        // and BenchNextModelKey.
        void AddButton(string name, float y, float width, Action click) => screen
            .Button($"{name}Button", $"Bench{name}Key", Place.TopLeft(10, y, width, 30), click)
            .Caption!.With(caption => (caption.FontSize, caption.Place) = (12, Place.Fill(3, 0, 3, 4)));
    }

    // No gaits: they follow the ground, and so stand still on a turntable.
    private static AnimationClip[] ClipsOf(Species species) =>
    [
        species.Clips.Idle, species.Clips.Attack, species.Clips.Roar, species.Clips.Eat, species.Clips.Sit,
        species.Clips.Sleep, species.Clips.Death,
    ];

    private static void AddPadlock(Widget board) => board.SceneObject.Add<DebugLock>(padlock =>
    {
        Widget prize = board.Box("Prize", Place.Top(0, 24, 190, 210));
        // Each scale belongs to the state with the same index. The light, the lock and the price
        // list only two, so state 2 does not move them; they vanish then because their parent, the
        // prize, shrinks to 0.
        padlock.Animator = Scaling(prize, 1, 1, 0);
        padlock.LockLightAnimator = Scaling(prize.Image("Light", Shapes.Glow, Place.Sized(190, 190), Theme.Gold), 0, 1);
        padlock.LockAnimator = Scaling(prize.Icon("lock", Place.Sized(100, 100)), 1, 1.3f);

        Widget price = prize.Box("Price", Place.Bottom(0, 0, 110, 36));
        price.Amount("Coins", "coin", Place.Sized(110, 36)).Text = "100";
        price.SceneObject.Add<TestMoney>();
        padlock.CoinTextAnimator = Scaling(price, 1, 0);

        Grid buttons = board.Column("Buttons", Place.BottomRow(20, 190));
        AddButton("Idle", padlock.Idle);
        AddButton("Unlock", padlock.Unlock);
        AddButton("Unlocked", padlock.Unlocked);

        void AddButton(string name, Action click) =>
            buttons.Button($"{name}Button", $"Bench{name}Key", Place.Sized(190, 52), click);
    });

    /// <summary>An animator that eases a widget to one scale for each of the padlock's states.</summary>
    private static Animator Scaling(Widget widget, params float[] scales) =>
        widget.SceneObject.Add<Animator>(animator => animator.Graph = new AnimatorGraph(graph =>
        {
            foreach ((int state, float scale) in scales.Index())
            {
                string name = $"{(DebugLock.LockState)state}";
                // The pose ignores time, so the motion comes from the 0.3-second blend into the
                // state and not from the clip.
                AnimationClip pose = new ClipBuilder(name, 1).Scale(ClipBuilder.Self, _ => new Vector3(scale)).Build();
                graph.FromAny(graph.State(name, pose)).When(DebugLock.StateParameter, state).Over(0.3f);
            }
        }));
}
