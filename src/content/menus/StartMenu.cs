/*
 * Registers the start menu's scene and builds it when its recipe is used. Build anchors an object
 * at the player's marker and hangs the camera and the cub from it, so that both keep their places
 * relative to the animal. The buttons go on a separate screen panel and call the controller that
 * sits on the anchor.
 */
namespace Savannah.Content;

/// <summary>The menu that the home opens on: the title, beside a close view of the player's animal and a cub.</summary>
internal static class StartMenu
{
    // All from where the animal stands, facing along z.
    private static readonly Vector3 Eye = new(3.2f, 0.95f, 4.0f);
    private static readonly Vector3 Aim = new(0.9f, 0.95f, -0.3f);
    private static readonly Vector3 CubPlace = new(1.35f, 0, 0.75f);

    public static void Install()
    {
        Placeable.Register("Scene/StartMenu", (owner, _) => owner.Add<MainMenuLogicLoader>());
        Scenes.Register(SceneRecipe.Of(CoreConfig.MainMenuLogicScene, Build));
    }

    private static void Build(Scene scene)
    {
        // The marker must exist before this scene is built, since its position places everything
        // in the view.
        SceneObject menu = scene.Add(nameof(StartMenu), Scenes.Find<PlayerPosMarker>()!.Transform.Position);
        SceneObject lens = menu.AddChild("MenuCamera", Eye);
        lens.Tag = Camera.MainTag;
        // Aim is an offset from the anchor, while LookAt takes a point in the world, hence the
        // sum.
        lens.Transform.LookAt(menu.Transform.Position + Aim);
        // Signs are masked out of the scenery, so this camera does not draw that layer.
        lens.Add<Camera>(camera => (camera.FieldOfView, camera.VisibleLayers) =
            (42, PlayerCameras.Scenery & ~LayerMask.Of(Layers.Signs)));
        lens.Add<HomeCameraConfig>();

        SceneObject cub = menu.AddChild("MenuCub", CubPlace);
        Bolgriths.Cub.Build(cub, CubGraph(Bolgriths.Cub.Clips));

        Panel screen = scene.Add("Title").Screen(depth: Depths.SidePanels);
        AddButtons(screen, menu.Add<StartSceneController>());
        RewardContent.AddToStartMenu(scene, screen);
    }

    private static void AddButtons(Panel screen, StartSceneController controller)
    {
        screen.IsModal = true;
        Widget column = screen.Box("Column", Place.Left(50, 10, 520, 480)).FadingIn(0.5f);
        PetClearance.Logo = column.Icon("logo", Place.TopRow(0, 260));
        column.PrimaryButton("PlayButton", "PlayKey", Place.Top(0, 300, 300, 80), controller.PlayBtnAction, "play")
            .WithKey(Key.Enter).Caption.FontSize = 32;
        // The quit window is looked up at each click rather than now, so the menu can be built
        // before it exists. Without one, the click does nothing.
        column.Button(
            "QuitButton", "QuitKey", Place.Top(0, 410, 220, 54), () => QuitGameGuiWindow.I?.OnClick(), icon: "exit")
            .OnBackKey();
    }

    private static AnimatorGraph CubGraph(ClipLibrary clips) => new(graph =>
    {
        AnimatorState idle = graph.State("Idle", clips.Idle);
        // The behaviour's own constants name the triggers below, which keeps what it fires and
        // what the transitions await the same.
        graph.Behaviour(() => new StartSceneCubAnimBehavior(), idle);
        AddPastime(StartSceneCubAnimBehavior.JoyTrigger, clips.Joy);
        AddPastime(StartSceneCubAnimBehavior.RestTrigger, clips.Sit);
        AddPastime(StartSceneCubAnimBehavior.JumpTrigger, clips.Jump);

        void AddPastime(string trigger, AnimationClip clip)
        {
            AnimatorState pastime = graph.State(clip.Name, clip);
            // Pastimes link only to idle, so one never leads straight into another. Leaving idle
            // takes a trigger; the way back needs none.
            idle.To(pastime).On(trigger).After(0.4f).Over(0.3f);
            pastime.To(idle).After(0.95f).Over(0.3f);
        }
    });
}
