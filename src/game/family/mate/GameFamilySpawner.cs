using System.Globalization;

namespace Savannah.Game.Family;

/// <summary>Places the mate, and away from home the cubs, when a scene starts and after every respawn.</summary>
public sealed class GameFamilySpawner : Component
{
    public const string CubPath = "Family/AnimalCub";
    public const string HomeMatePath = "Family/MateHome";
    public const string GameMatePath = "Family/MateGame";

    public const string CubsMarker = "CubsPos";
    public const string MateFoundMarker = "MateFoundPos";
    public const string MateNotFoundMarker = "MateNotFoundPos";

    private readonly List<SceneObject> _createdObjects = [];

    public event Action? OnMateCreated;

    public static GameFamilySpawner? Instance { get => field.IfExists(); private set; }

    public static string MatePath => Utils.IsHomeScene() ? HomeMatePath : GameMatePath;

    /// <summary>False where no mate is to be found, so that the place for one isn't missed.</summary>
    public bool HasWaitingPlace { get; set; } = true;

    /// <summary>The mate that was placed last.</summary>
    public SceneObject? Mate { get => field.IfExists(); private set; }

    public Transform? SpawnCubsPoint { get; set; }

    public Transform? SpawnMateFoundPoint { get; private set; }

    public Transform? SpawnMateNotFoundPoint { get; private set; }

    public void FindPositions()
    {
        SpawnCubsPoint = Utils.FindMarkerTransform(CubsMarker);
        SpawnMateFoundPoint = Utils.FindMarkerTransform(MateFoundMarker);
        SpawnMateNotFoundPoint = HasWaitingPlace ? Utils.FindMarkerTransform(MateNotFoundMarker) : null;
    }

    public void InitFamilyState() => PlaceFamily(SpawnMateFoundPoint, SpawnCubsPoint);

    public void CreateFamilyInPos(Transform pos) => PlaceFamily(pos, pos);

    /// <summary>Starts the family again from its own places.</summary>
    public void RespawnPellumarsInGame()
    {
        DeleteCreatedPellumars();
        InitFamilyState();
    }

    /// <summary>Starts the family again beside someone.</summary>
    public void RespawnPellumarsInGame(Transform around)
    {
        DeleteCreatedPellumars();
        CreateFamilyInPos(around);
    }

    public void CreateUnfounedMate() => CreateMate(SpawnMateNotFoundPoint);

    public void CreateAlreadyFoundMate() => CreateMate(SpawnMateFoundPoint);

    /// <summary>A scene without a place for a found mate has no mate at all.</summary>
    public void CreateMate(Transform? point)
    {
        if (SpawnMateFoundPoint is null || point is null)
            return;

        Mate = Create(MatePath, point.Position, point.Rotation);
        OnMateCreated?.Invoke();
    }

    /// <summary>Lines the cubs up on a diagonal, a metre apart along both axes.</summary>
    public void CreateCubs(Vector3 pos)
    {
        foreach ((int place, int id) in CubSystem.GetCubIds().Index())
        {
            SceneObject? cub = Create(CubPath, pos + new Vector3(place + 0.5f, 0, place + 0.5f), Quaternion.Identity);
            cub?.Require<CubIdHolder>().Id = id.ToString(CultureInfo.InvariantCulture);
            cub?.GetInChildren<Label>()?.Text = CubSystem.GetCubeById(id).CubName;
        }
    }

    public void CreateCubsInGameScene()
    {
        if (SpawnCubsPoint is not null)
            CreateCubs(SpawnCubsPoint.Position);
    }

    public void DeleteMate() => Mate?.Destroy();

    /// <summary>Deletes all that this has placed, the mate included.</summary>
    public void DeleteCreatedPellumars()
    {
        _createdObjects.ForEach(member => member.IfExists()?.Destroy());
        _createdObjects.Clear();
    }

    protected override void OnWake()
    {
        if (Instance is not null)
        {
            EngineLog.Info($"[{SceneObject.Name}] deleted the copy of instance");
            Destroy();
            return;
        }

        Instance = this;
        FindPositions();
    }

    protected override void OnStart() => InitFamilyState();

    private void PlaceFamily(Transform? matePoint, Transform? cubsPoint)
    {
        if (LoadingSceneController.IsMultiplayerScene)
            return;

        if (!RpgData.FindMate)
            CreateUnfounedMate();
        else if (RpgData.IsHuntingWithFamily)
            CreateMate(matePoint);

        // The cubs at home are the creator's, and stay through a respawn.
        if (RpgData.IsHuntingWithFamily && !Utils.IsHomeScene() && cubsPoint is not null)
            CreateCubs(cubsPoint.Position);
    }

    private SceneObject? Create(string path, Vector3 position, Quaternion rotation)
    {
        SceneObject? member = AppModel.ResourceManager.Load<Template>(path)?.Instantiate(position, rotation);
        if (member is not null)
            _createdObjects.Add(member);
        return member;
    }
}
