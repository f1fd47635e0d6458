namespace Savannah.Game.Wild;

/// <summary>Offline, switches animals off while the player is far from them, so that they cost nothing.</summary>
public sealed class AnimalEnabler : Component
{
    /// <summary>In metres.</summary>
    public const float EnableDistance = 40;

    /// <summary>In metres. The gap keeps an animal on the border from flickering.</summary>
    public const float DisableDistance = 55;

    /// <summary>In seconds.</summary>
    private const float CheckInterval = 0.5f;

    private static readonly ILog Log = LogManager.GetLogger(nameof(AnimalEnabler));
    private static AnimalEnabler? _instance;

    private readonly List<SceneObject> _trackedAnimals = [];

    /// <summary>The scene's own, or else one that is made for it.</summary>
    public static AnimalEnabler I => _instance.IfExists()
        ?? Scenes.Find<AnimalEnabler>()
        ?? new SceneObject(nameof(AnimalEnabler)).Add<AnimalEnabler>();

    public void StartTracking(SceneObject animal) => _trackedAnimals.Add(animal);

    public void StopTracking(SceneObject animal) => _trackedAnimals.Remove(animal);

    protected override void OnWake()
    {
        if (_instance.Exists())
        {
            Destroy();
            Log.ErrF("Copy destroyed, object {0}", SceneObject.Name);
            return;
        }

        _instance = this;
        StartRoutine(KeepChecking());
    }

    private IEnumerator<Wait> KeepChecking()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckInterval);
            if (RpgPlayerController.Instance is { } player)
                Check(player.Transform.Position);
        }
    }

    private void Check(Vector3 player)
    {
        _trackedAnimals.RemoveAll(static animal => !animal.Exists());
        foreach (SceneObject animal in _trackedAnimals)
        {
            float distance = Vector3.Distance(animal.Transform.Position, player);
            if (distance is > DisableDistance or < EnableDistance)
                animal.SetActive(distance < EnableDistance);
        }
    }
}
