namespace Savannah.Content;

/// <summary>The tutorial's valley, with signs that act when walked into, and a few animals that are counted.</summary>
public static class TriggerWorkbench
{
    public const string SceneName = nameof(TriggerWorkbench);

    public static void Install() => Scenes.Register(Workbenches.Valley(SceneName, scene =>
    {
        Location valley = scene.Require<Location>();
        Panel screen = scene.Add("Bench").Screen();
        screen.AddLog(Place.Top(0, 90, 520, 110), lines: 4);

        var actions = scene.Add("Actions").Add<TriggerActionsList>();
        actions.ActionButton = screen
            .PrimaryButton("TownButton", "BenchTownKey", Place.Bottom(0, 120, 220, 56), actions.TeleportUser)
            .Hidden().SceneObject;
        AddSign(scene, "Flower", "star", valley.Place("Trail"))
            .Add<ColliderEvents>(events => events.TriggerEntered.Add(actions.FlowerCollected));
        AddSign(scene, "Town", "home", valley.Place("Meadow")).Add<ColliderEvents>(events =>
        {
            events.TriggerEntered.Add(actions.ShowActionButton);
            events.TriggerExited.Add(actions.HideActionButton);
        });
        AddDownload(AddSign(scene, "Gate", "globe", valley.Place("PoolBank")));

        // Outside a room an animal has no stream of its own to be counted by. Each is one that a pounce may aim at.
        foreach (int aside in (int[])[-3, 0, 3])
        {
            SceneObject gazelle = WildKinds.Find("Gazelle")!.Template
                .Instantiate(valley.Place("FarMeadow") + Vector3.Right * aside, Quaternion.Identity);
            gazelle.Add<MobRealtimeSync>();
            gazelle.Add<PounceTargetMarker>();
        }

        scene.Add("Census").Add<TestMoveAnimal>();
    }));

    private static SceneObject AddSign(Scene scene, string name, string icon, Vector3 place)
    {
        // A sign is a round zone, so whichever way it faces acts the same.
        SceneObject sign = Workbenches.AddTrigger(scene.Add(name, place), 2);
        sign.Add<RandomRotation>();
        sign.Overhead("Sign", 1.6f).Icon(icon, Place.Sized(56, 56));
        return sign;
    }

    private static void AddDownload(SceneObject gate) => gate.Add<LocationTest>(test =>
    {
        gate.Add<LocationsController>();
        test.BundleUrl = NetworkUtils.GetBundleUrl(NetworkConfig.ServerUrl1, Bundles.Forest);
        test.Version = NetworkConfig.Version;

        WindowParts window = gate.Window("BenchLocationKey", 420, 210, () => test.Window.SetActive(false));
        Place button = Place.Bottom(0, 10, 240, 56);
        test.Window = window.Root;
        test.ProgressBar = window.Body.Bar("Progress", Place.TopRow(16, 24), Theme.Green);
        test.DownloadButton =
            window.Body.PrimaryButton("FetchButton", "BenchFetchKey", button, test.StartDownload).SceneObject;
        test.PlayButton =
            window.Body.PrimaryButton("EnterButton", "BenchEnterKey", button, test.PlayScene).Hidden().SceneObject;
    });
}
