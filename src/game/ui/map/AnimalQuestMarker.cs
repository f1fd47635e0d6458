namespace Savannah.Game.Ui;

/// <summary>
/// Keeps the marker on its object over the nearest animal of the kind that the present quest asks for.
/// </summary>
public sealed class AnimalQuestMarker : Component
{
    public const string Path = "Prefabs/AnimalQuestMapIcon";

    private static AnimalQuestMarker? _instance;

    private readonly List<AnimalMapMarker> _trackedAnimals = [];
    private AnimalMapMarker? _trackedAnimal;
    private string? _wanted;
    private SimpleQuestSystem? _quests;

    public static AnimalQuestMarker I => _instance = _instance.IfExists()
        ?? Scenes.Find<AnimalQuestMarker>()
        ?? AppModel.ResourceManager.Load<Template>(Path)!.Instantiate().Require<AnimalQuestMarker>();

    /// <summary>Null in a scene without a map.</summary>
    private MapGuiMarker? Marker => Get<MapGuiMarker>();

    public void StartTracking(SceneObject go)
    {
        if (go.Get<AnimalMapMarker>() is not { } animal)
            return;

        _trackedAnimals.Add(animal);

        // A quest may have begun before any of its animals was about.
        if (animal.Kind == _wanted && (!_trackedAnimal.Exists() || DistanceTo(animal) < DistanceTo(_trackedAnimal)))
            _trackedAnimal = animal;
    }

    public void StopTracking(SceneObject go) => _trackedAnimals.RemoveAll(animal => animal.SceneObject == go);

    /// <summary>
    /// Turns to the nearest animal of a kind, other than the one that is followed now. With none about, the marker
    /// stays lit where it last was.
    /// </summary>
    public void FindNearestAnimal(string animalName)
    {
        _trackedAnimals.RemoveAll(static animal => !animal.Exists());
        _wanted = animalName;
        _trackedAnimal = _trackedAnimals
            .Where(animal => animal.Kind == animalName && animal != _trackedAnimal)
            .MinBy(DistanceTo);
        Marker?.IsActive = true;
    }

    public void DisableMarker()
    {
        (_wanted, _trackedAnimal) = (null, null);
        Marker?.IsActive = false;
    }

    public void CheckTracking()
    {
        if (!SimpleQuestSystem.QuestsAreLocked() && _quests?.CurrentIds is [int head, ..])
            QuestTrack(head);
    }

    public void QuestTrack(int questId)
    {
        DisableMarker();
        if (_quests?.GetQuestById(questId) is { Type: not QuestType.NotRepeatable } quest)
            FindNearestAnimal(quest.ItemNAme);
    }

    public void QuestUpdated(int questId)
    {
        if (_wanted is not null && _quests is not null)
            FindNearestAnimal(_quests.GetQuestById(questId).ItemNAme);
    }

    protected override void OnStart()
    {
        Marker?.IsActive = false;
        if ((_quests = SimpleQuestSystem.Instance) is null)
            return;

        _quests.OnQuestTrackUpdated += QuestUpdated;
        _quests.OnQuestsTrack += QuestTrack;
        _quests.OnQuestsLocked += DisableMarker;
        CheckTracking();
    }

    protected override void OnDestroy()
    {
        _quests?.OnQuestTrackUpdated -= QuestUpdated;
        _quests?.OnQuestsTrack -= QuestTrack;
        _quests?.OnQuestsLocked -= DisableMarker;
    }

    protected override void OnLateFrame()
    {
        if (_trackedAnimal.Exists())
            Transform.Position = _trackedAnimal.Transform.Position;
    }

    private static float DistanceTo(AnimalMapMarker animal) => RpgUtils.DistanceToPlayer(animal.SceneObject);
}
