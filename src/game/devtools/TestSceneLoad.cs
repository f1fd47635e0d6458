namespace Savannah.Game.DevTools;

/// <summary>Times a plain load of the home, and of every scene that follows it.</summary>
public sealed class TestSceneLoad : Component
{
    /// <summary>The wait before the load, in seconds.</summary>
    private const float Delay = 3;

    private static readonly ILog Log = LogManager.GetLogger(nameof(TestSceneLoad));

    private long _startMilis;

    protected override void OnWake() => Utils.DontDestroyOnLoad(SceneObject);

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnStart() => StartRoutine(LoadHome());

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    private IEnumerator<Wait> LoadHome()
    {
        yield return Wait.Seconds(Delay);
        _startMilis = TimelineUtils.CurrentTimeMilis();
        Log.Info("Load start");
        Scenes.Load(CoreConfig.HomeScene);
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode) =>
        Log.InfoF("Delta milis: {0}ms", TimelineUtils.CurrentTimeMilis() - _startMilis);
}
