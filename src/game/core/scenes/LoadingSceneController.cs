namespace Savannah.Game.Core;

/// <summary>
/// The way from any scene to any other. In the loading scene it picks the target, loads it beside itself and shows
/// the progress; the target's own loader then unloads the loading scene.
/// </summary>
public sealed partial class LoadingSceneController : Component
{
    private static bool _isInited;

    private IProgressBar? _progressBar;
    private SceneLoad? _load;
    private float _timePassed;

    /// <summary>
    /// The target waits at least this many seconds of real time, so that the screen doesn't just flash.
    /// </summary>
    public float MinimumLoadTime { get; set; }

    /// <summary>The object that carries the <see cref="IProgressBar"/>.</summary>
    public SceneObject ProgressBarObject { get; set; } = null!;

    protected override void OnWake()
    {
        _progressBar = ProgressBarObject.IfExists()?.Get<IProgressBar>();
        if (_progressBar is null)
            Log.Err("Progress bar not found");
    }

    protected override void OnStart()
    {
        Device.KeepScreenAwake = true;
        IsMultiplayerScene = _nextSceneIsMultiplayer;
        GlobalAudioManager.StopAllSounds();

        string? target = ChooseBuiltInScene();
        if (IsBundle)
            target = OpenBundle();
        else
            AppModel.AssetBundleManager.UnloadBundle();

        if (target is null)
        {
            TurnBack(BudnleToLoad, failed: true);
            return;
        }

        CoreConfig.NextScene = target;
        StartLevelLoad(target);
    }

    protected override void OnFrame()
    {
        if (_load is null)
            return;

        // A scene that is broken may have no loader to take this one away, so this one goes itself.
        if (_load.HasFailed || HasStalled(_load))
        {
            TurnBack(CoreConfig.NextScene, failed: true);
            return;
        }

        if (Input.WasPressed(Key.Escape) && CanTurnBack)
        {
            TurnBack(CoreConfig.NextScene, failed: false);
            return;
        }

        // Real time, because the game may have been paused when the change was asked for.
        _timePassed += Time.RealDelta;
        if (_timePassed > MinimumLoadTime && _load.Progress >= SceneLoad.ReadyProgress)
            _load.AllowActivation = true;
        _progressBar?.SetProgress(_load.AllowActivation ? 1 : _load.Progress);
    }

    private static string ChooseBuiltInScene()
    {
        if (_isInited)
            return CoreConfig.NextScene is [_, ..] next ? next : CoreConfig.HomeScene;

        _isInited = true;
        if (RpgData.IsGameTutorialEnded)
            return CoreConfig.HomeScene;

        ShowStartUiOnEnterHome = false;
        return CoreConfig.TutorialScene;
    }

    /// <summary>The scene of the bundle that was asked for, or null when the bundle doesn't load.</summary>
    private static string? OpenBundle()
    {
        IsBundle = false;
        AssetBundleManager bundles = AppModel.AssetBundleManager;
        if (BudnleToLoad != bundles.LoadedBundleName)
            bundles.LoadBundle(BudnleToLoad);
        return bundles.BundleLoaded() ? AssetBundleManager.BundleSceneName : null;
    }

    private void StartLevelLoad(string target)
    {
        QualityController.ApplyStoredLevel();
        _load = Scenes.LoadInBackground(target, LoadMode.Additive);
        if (_load is null)
        {
            Log.ErrF("Scene [{0}] can't be loaded", target);
            TurnBack(target, failed: true);
        }
        else
            _load.AllowActivation = false;
    }
}
