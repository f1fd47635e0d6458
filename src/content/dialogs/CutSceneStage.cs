/*
 * Builds what a cut-scene needs and hands the pieces to its CutScenePlayer. AddTo puts the
 * controllers on the HUD, and Build then adds the voice, a small studio where a camera films the
 * elder into a texture, and the screen that shows this picture with the bars and the text box. The
 * studio must come before the screen, which reads the camera's target. An animator slides the
 * parts listed in Wings in and out on the player's triggers.
 */
namespace Savannah.Content;

/// <summary>How a cut-scene looks: bars close in, and the elder leans in from the left beside his words.</summary>
public static class CutSceneStage
{
    private const int Depth = Depths.Tutorial + 30;
    private const int PicturePixels = 900;
    private const float BarHeight = 64;

    /// <summary>In seconds.</summary>
    private const float SlideTime = 0.6f;

    /// <summary>Far below any land, and out of the model viewer's sight.</summary>
    private static readonly Vector3 Site = new(100, -300, 0);

    /// <summary>
    /// The names must match the images made in Build, as both the search there and the animation
    /// clips go by them. Away is the offset from a part's shown place, which counts as zero.
    /// </summary>
    private static readonly (string Part, Vector3 Away)[] Wings =
        [("TopBar", new(0, BarHeight, 0)), ("BottomBar", new(0, -BarHeight, 0)), ("Speaker", new(-1200, 0, 0))];

    public static void AddTo(Hud hud)
    {
        if (!hud.Includes(HudScope.Home | HudScope.Tutorial))
            return;

        SceneObject owner = hud.Scene.Add("CutScene");
        owner.Add<UITutorialSpriteMoveController>(sprites => sprites.IsTutorialMode = hud.Includes(HudScope.Tutorial));
        owner.Add<CutSceneGuiController>(Build);
    }

    public static void Build(CutScenePlayer player)
    {
        SceneObject owner = player.SceneObject;
        owner.Add<SoundSource>(voice => (voice.Clip, voice.Loops) = (SignalSounds.Speech, true));
        AddStudio(player);

        Panel root = owner.Screen(depth: Depth).Hidden().With(panel => panel.IsModal = true);
        root.Image("TopBar", null, Place.TopRow(0, BarHeight), Theme.Well);
        // Its foot is at 60, 4 units below the top edge of the bottom bar, so no gap opens between
        // them.
        root.Image("Speaker", null, Place.Bottom(-400, BarHeight - 4, 560, 560)).Texture = player.RenderCamera.Target;
        root.Image("BottomBar", null, Place.BottomRow(0, BarHeight), Theme.Well);
        // Starts the parts where the Hidden pose holds them. First throws if a part has no direct
        // child of that name under the root.
        foreach ((string part, Vector3 away) in Wings)
            root.Transform.Children.First(child => child.SceneObject.Name == part).LocalPosition = away;
        player.Animator = root.SceneObject.Add<Animator>(animator => animator.Graph = new AnimatorGraph(BuildGraph));

        // A click anywhere goes on, so the button in the box is only a picture of one.
        player.NextBtn = root.Hotspot("DialogNextButton", Place.Fill(), Key.Space);
        // A hotspot takes one key, so Enter gets another inside the first and passes its click on.
        // Listeners need to know just NextBtn.
        player.NextBtn.Widget.Shortcut(Key.Enter, player.NextBtn.Click);
        Sprite box = root.Image("TextBox", Shapes.Panel, Place.Bottom(205, 30, 790, 176)).PoppingIn().Hidden();
        box.Image("Banner", Shapes.Banner, Place.TopLeft(30, -26, 230, 52))
            .Text("ElderNameKey", Place.Fill(30, 4, 30, 4), Theme.HeadingSize).Bold();
        player.TextBoxObj = box.SceneObject;
        player.BoxText = box.Value("Phrase", Place.Fill(36, 42, 36, 40), 24, Alignment.TopLeft).Verbatim();
        Sprite next = box.Image("Next", Shapes.ButtonOf(ButtonStyle.Primary), Place.BottomRight(28, -4, 150, 50));
        next.Text("NextPhraseKey", Place.Fill(10, 2, 10, 10)).Bold().Tinted(Theme.Ink);
        next.KeyHint(Key.Space);
    }

    private static void AddStudio(CutScenePlayer player)
    {
        SceneObject speaker = player.SceneObject.AddChild("Elder", Site);
        // He starts switched off, and nothing in this class switches him on.
        speaker.SetActive(false);
        // The camera draws this layer alone, so on another he would be missing from the picture.
        speaker.Layer = Layers.Preview;
        speaker.Transform.LocalEulerAngles = new Vector3(0, 158, 0);
        player.MasterAnimator = Elder.Species.Build(speaker, Elder.Graph).Animator;

        // Four units away, a field of 22 degrees takes in about 2 × 4 × tan 11° = 1.55 units. The
        // square target makes that both height and width, and the far clip of 10 lies well behind
        // him.
        SceneObject lens = player.SceneObject.AddChild("SpeakerCamera", Site + new Vector3(0.16f, 1.12f, -4));
        player.RenderCamera = lens.Add<Camera>(camera =>
        {
            (camera.FieldOfView, camera.FarClip, camera.VisibleLayers) = (22, 10, LayerMask.Of(Layers.Preview));
            (camera.Backdrop, camera.BackdropColor) = (Backdrop.Color, Color.Clear);
            camera.Atmosphere = new Atmosphere { ToSun = Vector3.Normalize(new Vector3(0.5f, 0.6f, -0.7f)) };
            camera.Target = new RenderTexture(PicturePixels, PicturePixels);
        }).Hidden();
    }

    private static void BuildGraph(AnimatorGraph.Builder graph)
    {
        AnimatorState hidden = graph.State("Hidden", Pose("Hidden", 1)), shown = graph.State("Shown", Pose("Shown", 0));
        graph.FromAny(shown).On(CutScenePlayer.ShowTrigger).Over(SlideTime);
        // Leaving takes 1.2 seconds, twice as long as coming in.
        graph.FromAny(hidden).On(CutScenePlayer.HideTrigger).Over(SlideTime * 2);

        // A pose holds still, as its position ignores the time; the movement comes from the blend
        // between the two states. The speaker is at -1200 with away 1 and at 0 with away 0.
        static AnimationClip Pose(string name, float away) => Wings.Aggregate(
            new ClipBuilder(name, SlideTime), (clip, wing) => clip.Position(wing.Part, _ => wing.Away * away)).Build();
    }
}
