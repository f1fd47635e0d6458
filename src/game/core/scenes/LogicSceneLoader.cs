namespace Savannah.Game.Core;

/// <summary>
/// Makes a location playable: it adds the shared logic scene, spawns the player, and wakes the wildlife.
/// </summary>
public sealed class LogicSceneLoader : ArrivalLoader
{
    public const string AdultPlayerPath = "Prefabs/AnimalPlayer";
    public const string CubPlayerPath = "Prefabs/AnimalPlayerCub";
    public const string AdultMenuModelPath = "MenuModels/PlayerModel";
    public const string PlayerCubMenuModelPath = "MenuModels/PlayerCubModel";
    public const string CubMenuModelPath = "MenuModels/CubModel";

    private const string Portal = "Portal";

    private static readonly ILog Log = LogManager.GetLogger(nameof(LogicSceneLoader));

    /// <summary>The player has woken and the scene is ready. Neither the player nor the HUD has started yet.</summary>
    public event Action? OnLogicSceneInited;

    /// <summary>For workbenches: an animal to play in place of the usual one.</summary>
    public Template? StandIn { get; set; }

    public static string PlayerPath => IsCub ? CubPlayerPath : AdultPlayerPath;
    public static string PlayerMenuModelPath => IsCub ? PlayerCubMenuModelPath : AdultMenuModelPath;

    private static bool IsOnline => LoadingSceneController.IsMultiplayerScene;
    private static bool IsCub => IsOnline && RpgData.MultiplayerCharacter?.Type == PlayerType.Cub;

    protected override void OnStart() => Scenes.Load(CoreConfig.LogicScene, LoadMode.Additive);

    protected override void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        base.OnSceneLoaded(scene, mode);
        if (scene.Name != CoreConfig.LogicScene)
            return;

        SpawnPlayer();
        if (IsOnline)
            (Room.Expanse, Room.IsPaused) = (RoomExpanse.Of(TerrainCollider.Active), false);
        ConfigureHud();
        Attempt(CreatePortal);
        Attempt(CreateMenuModels);
        Attempt(PrepareAnimals);
        Attempt(ActivateSpawners);
        ConfigDailyEvents();
        OnLogicSceneInited?.Invoke();
    }

    private void SpawnPlayer()
    {
        if (IsOnline)
            Room.Instantiate(PlayerPath, Vector3.Zero, Quaternion.Identity, DescribePlayer())?.Name = "MyPlayer";
        else
            (StandIn ?? AppModel.ResourceManager.Load<Template>(PlayerPath))?.Instantiate();
    }

    /// <summary>The daily event belongs to rooms, so only the multiplayer scene starts it.</summary>
    private static void ConfigDailyEvents()
    {
        if (IsOnline)
            DailyEventAssetManager.I?.Init();
    }

    /// <summary>What the other players' games need in order to show this player's animal.</summary>
    private static object[] DescribePlayer() =>
    [
        RpgData.PlayerRawName,
        SkinManager.GetLastSkinById(RpgPlayerController.SkinOwnerId),
        RpgData.CurrentPlayerLevel,
        RpgData.ClanId,
        ChatIconUIController.CurrentIconId,

        // The back-end id that the room's server vouches for, which is what the others compare a player with.
        Room.LocalPlayer?.UserId ?? "",
        IsCub,
        RpgData.IsPlayerBoy,
    ];

    private static void ConfigureHud()
    {
        GuiLinkSaver links = RootController.Instance!.UILinkSaver;
        bool isHome = Utils.IsHomeScene();
        foreach (SceneObject? element in isHome ? links.GameSceneElements : links.HomeSceneElements)
            element.IfExists()?.Destroy();
        foreach (SceneObject? element in isHome ? links.HomeSceneElements : links.GameSceneElements)
            element.IfExists()?.SetActive(true);
        if (IsOnline)
            FamilyBarGuiController.Instance?.SceneObject.SetActive(false);
        if (IsCub)
            ActionButtonsGuiController.Instance?.CubMode(true);
    }

    // Most locations have no portal, so a missing marker is no error here.
    private static void CreatePortal()
    {
        if (Scenes.FindAll<PositionMarker>().Find(marker => marker.Tag == Portal)?.Transform is { } place)
            AppModel.ResourceManager.LoadPrefab(Portal, cache: true)?.Instantiate(place.Position, place.Rotation);
    }

    private static void CreateMenuModels()
    {
        GeneralActions commands = GeneralActions.Instance!;
        Camera2Controller viewer = commands.Camera2Animals;
        viewer.AnimalModels =
        [
            commands.PlayerMenuGO = CreateMenuModel(PlayerMenuModelPath),
            commands.SharedCubMenuGO = CreateMenuModel(CubMenuModelPath),
        ];

        SceneObject CreateMenuModel(string path) =>
            AppModel.ResourceManager.Load<Template>(path)!.Instantiate(viewer.MenuModelsTransform);
    }

    private static void PrepareAnimals()
    {
        if (Scenes.Find<AnimalDatabase>() is not { } database)
        {
            Log.Err("Animal database not found");
            return;
        }

        GeneralActions.Instance!.Camera2Animals.AnimalModels.AddRange(database.AnimalPrefs);
        database.Init();
        database.DisableAnimals();
    }

    private static void ActivateSpawners()
    {
        if (Scenes.Find<SpawnerManager>() is { } spawners)
            spawners.Activate();
        else
            Log.Err("SpawnerManager not found");
    }

    /// <summary>Runs a step whose failure should not cost the player the rest of the scene.</summary>
    private static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            // With its stack: a step fails only by a fault of ours, and the message alone doesn't say where.
            Log.Err(exception.ToString());
        }
    }
}
