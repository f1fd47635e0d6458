/*
 * Registers a scene with a tabbed board for older windows and a zebra watched by older cameras.
 * Build sets up the cameras first, then adds one page after another through AddPage and hands each
 * to the code that fills it. Components that need an object outside their page add it to the
 * scene. Install also registers the quest data, which the first page relies on.
 */
namespace Savannah.Content;

/// <summary>A scene for the older windows, widgets and cameras, which the game itself doesn't show.</summary>
public static class WindowWorkbench
{
    public const string SceneName = nameof(WindowWorkbench);

    public static void Install()
    {
        // The quests are registered before the scene, so they are in place however soon it is
        // built.
        QuestChainBench.Install();
        Scenes.Register(SceneRecipe.Of(SceneName, Build));
    }

    private static void Build(Scene scene)
    {
        scene.Add("Loader").Add<AdditiveSceneLoader>();
        PlayerCameras.AddTo(scene);
        AddOlderCameras(scene);

        Widget body = scene.Add("Bench").Screen().Board("Board", Place.Sized(1080, 620)).Box("Body", Place.Fill(28));
        // The tabs come before the pages because AddPage adds a tab to this group for each page it
        // makes.
        ToggleGroup tabs = body.Tabs("Tabs", Place.TopRow(0, 48));
        QuestChainBench.Build(AddPage("Chain", "QuestHelpKey"), scene);
        SettingsPage.AddSlidersAndQuality<SettingsWindowTabController>(
            AddPage("Settings", "SettingsTabKey").Column("Rows", Place.Fill()), scene);
        AddAcademy(AddPage("Academy", "AcademyTabKey"), scene);
        AddAchievement(AddPage("Achievements", "AchievementsTabKey"), scene);
        OlderWidgets.Build(AddPage("Widgets", "WidgetsKey"), scene);
        AddFriends(AddPage("Friends", "FriendsTabKey"), scene);

        // Makes a page with its tab and returns the page to be filled, so the order of the calls
        // is the order of the tabs. A page starts at 60, which is 12 below the tabs.
        Widget AddPage(string name, string term) => body.Box($"{name}Page", Place.TopRow(60, 484))
            .With(page => tabs.Tab($"{name}Tab", term, 190, page));
    }

    private static void AddAcademy(Widget page, Scene scene)
    {
        Camera2Controller viewer = ModelViewer.AddTo(scene);
        SceneObject model = viewer.MenuModelsTransform.SceneObject.AddChild("Model");
        model.Layer = Layers.Preview;
        WildAnimals.BuildModel(model, WildKinds.Find("Hyena")!);
        // The button below asks for object 0, the hyena, which is the one model added here. A
        // further animal needs its model and its button's number kept in step.
        viewer.AnimalModels.Add(model);

        Widget icons = page.Box("Animals", Place.Fill());
        var details = AcademyPage.AddDetails<DetailsInfoWindowTabController>(page, icons, viewer);
        icons.Button("HyenaButton", "Hyena", Place.Sized(220, 56), () => details.ShowObject(0));
    }

    private static void AddAchievement(Widget page, Scene scene)
    {
        // The description is built while the controller is added, before its Root is used below.
        AchivmentController panel = scene.Add("Achievement").Add<AchivmentController>(
            description => Achievements.BuildDescription(description, page.Box("Side", Place.RightColumn(0, 340))));
        // Takes the first badge, so the table must hold at least one.
        BadgeData badge = BadgeConfig.Data[0];
        Sprite picture = page.Icon(badge.ImageName, Place.Left(240, 0, 160, 160)).Named("BadgeButton");
        // A click does two things: this handler fills the description, and the one added below
        // activates the panel's root. The badge is shown as opened whatever the player has earned.
        Button button = picture.Clickable(() => panel.SetDescription(picture, badge, isOpened: true));
        button.Clicked.Add(panel.Root.Add<ActivateGuiTrigger>().Activate);
    }

    // The game fills this list from nowhere, so its page brings two friends of its own.
    private static void AddFriends(Widget page, Scene scene)
    {
        Widget list = page.Box("List", Place.Fill(0, 0, 0, 80));
        SceneObject owner = scene.Add("OlderFriends");
        ContactLists.AddOlderFriends(owner, list, page.Box("Unread", Place.TopRight(0, 0, 28, 28)).Badge());
        page.Button("FillButton", "FriendsTabKey", Place.BottomRow(0, 56, 0, 820), () =>
        {
            FriendListTabView friends = owner.Require<FriendListTabView>();
            // Clearing first makes a repeated press start from an empty list.
            friends.ClearFriendsList();
            // One friend is online and one is not, so both looks can be compared. Each raw name
            // carries the friend's id after a plus sign.
            friends.Init([Friend("1", "Ada+1", isOnline: true), Friend("2", "Bo+2", isOnline: false)]);
        });

        static FriendDto Friend(string id, string rawName, bool isOnline) =>
            new() { SocialId = id, Data = new() { RawName = rawName, Level = 3 }, IsOnline = isOnline };
    }

    // All of them run, and the orbit draws on top.
    private static void AddOlderCameras(Scene scene)
    {
        // The zebra is made first because the follow and orbit cameras take its transform as their
        // target.
        SceneObject zebra = scene.Add("Zebra");
        Grazers.Zebra.Build(zebra);
        scene.Add("Ambience").Add<AmbientLightSetter>();
        AddCamera("DesktopCamera", depth: 0).Add<DesktopCameraConfig>();
        AddCamera("TouchCamera", depth: 1).Add<TouchCamera>();
        AddCamera("FollowCamera", depth: 2).Add<RpgCameraFollow>(
            follow => (follow.Target, follow.Dz) = (zebra.Transform, -4));
        AddCamera("OrbitCamera", depth: 3).Add<RpgCameraController>(orbit =>
        {
            (orbit.Target, orbit.Radius, orbit.Height, orbit.CamGroundAngle) = (zebra.Transform, 4, 2, 15);
            (orbit.LeftTrigger, orbit.RightTrigger) = (Key.Q, Key.E);
        });

        // The cameras start from the same point and differ in depth and in the component added to
        // the returned object. To draw over the orbit camera, a new one needs a depth above 3.
        SceneObject AddCamera(string name, int depth)
        {
            SceneObject lens = scene.Add(name, new Vector3(0, 1, -4));
            lens.Add<Camera>(camera => camera.Depth = depth);
            lens.Add<CameraMarker>();
            return lens;
        }
    }
}
