namespace Savannah.Game.Tests;

/// <summary>
/// The real player and logic scene on a test ground: a plain at height 1 that, north of z = 10, slopes into a lake
/// whose surface is at 0.
/// </summary>
internal sealed class Arena
{
    private const string SceneName = "Arena";

    private readonly TestWorld _world;

    /// <param name="playerConfig">Changes to the player's balance, as JSON.</param>
    /// <param name="sceneName">The name that the test ground goes by, such as the home's.</param>
    /// <param name="furnish">Adds to the test ground what the logic scene's windows should find as they start.</param>
    public Arena(
        TestWorld world, string playerConfig = "{}", string sceneName = SceneName, Action<Scene>? furnish = null)
    {
        _world = world;
        GameContent.Install();
        Json.Populate(playerConfig, AppModel.GameState.PlayerConfig);
        Scenes.Register(SceneRecipe.Of(sceneName, scene =>
        {
            Build(scene);
            furnish?.Invoke(scene);
        }));
        Scenes.Load(sceneName);
        world.Run(0.5f);
    }

    public static Vector3 Start => Vector3.Up;

    public RpgPlayerController Player => RpgPlayerController.Instance!;

    public static float HeightAt(float z) => Math.Clamp(1 - (z - 10) * 0.2f, -3, 1);

    public void Hold(Key key, float seconds)
    {
        _world.World.Input.Post(InputEvent.KeyDown(key));
        _world.Run(seconds);
        _world.World.Input.Post(InputEvent.KeyUp(key));
        _world.Step(2);
    }

    /// <summary>Puts the player somewhere on the plain, and lets the zones notice.</summary>
    public void MoveTo(float x, float z)
    {
        Player.Transform.Position = new Vector3(x, HeightAt(z), z);
        _world.Run(0.1f);
    }

    /// <summary>A harmless wild animal of 1,000 health that stands on the plain, and faces a compass bearing.</summary>
    public MobAi AddAnimal(float x, float z, float yaw = 180, BossType boss = BossType.None)
    {
        SceneObject animal = new Template("Animal", root =>
        {
            root.Layer = Layers.Animal;
            Grazers.Gazelle.Build(root, Grazers.Gazelle.WildGraph);
            root.Add<CharacterController>(body => (body.Center, body.Radius, body.Height) = (Vector3.Up / 2, 0.4f, 1));
            root.Add<Stats>(stats => (stats.MaxHealth, stats.SenseDistance, stats.RewardCoinsMin) = (1000, 20, 1));
            root.Add<LiveSystem>();
            root.Add<AnimalMotor>();
            root.Add<MobAi>(mob =>
                (mob.GrabPossition, mob.BossType, mob.AutoTrack) = (root.AddChild("Grab").Transform, boss, false));
        }).Instantiate(new Vector3(x, 1, z), Quaternion.Euler(0, yaw, 0));
        _world.Step(3);
        return animal.Require<MobAi>();
    }

    private static void Build(Scene scene)
    {
        SceneObject ground = scene.Add("Ground");
        ground.Layer = Layers.Ground;
        ground.Add<TerrainCollider>(terrain => terrain.Field = HeightField.Generate(120, 2, (_, z) => HeightAt(z)));

        SceneObject water = scene.Add("Water", Vector3.Down * 5);
        water.Layer = Layers.Water;
        water.Add<BoxCollider>(slab => (slab.Size, slab.IsTrigger) = (new Vector3(120, 10, 120), true));

        SceneObject wildlife = scene.Add("Wildlife");
        wildlife.Tag = MobAi.AnimalGroupTag;
        wildlife.Add<SpawnerManager>();
        wildlife.Add<AnimalDatabase>(database =>
        {
            database.AnimalsContainer = wildlife.AddChild("Models");
            database.AnimalsIconsAtlas = WildKinds.All.ToDictionary(kind => kind.Name, kind => kind.Icon);
        });
        scene.Add("Start", Start).Add<PlayerPosMarker>();
        scene.Add("Loader").Add<LogicSceneLoader>();
    }
}
