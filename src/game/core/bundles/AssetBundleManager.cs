namespace Savannah.Game.Core;

/// <summary>Fetches the downloadable locations, and keeps open the one that is being played.</summary>
public sealed partial class AssetBundleManager : Component
{
    internal static readonly ILog Log = LogManager.GetLogger(nameof(AssetBundleManager), LogLevel.None);

    private LocationBundle? _loadedBundle;
    private BundleDownload? _download;
    private BundleDonwloadCallbacks? _actions;

    public static event Action<string>? OnBundleDownloaded;

    public static AssetBundleManager Instance { get; private set; } = null!;

    /// <summary>The scene inside the loaded bundle; empty when none is loaded.</summary>
    public static string BundleSceneName => Instance.IfExists()?._loadedBundle?.SceneName ?? "";

    /// <summary>Empty when no bundle is loaded.</summary>
    public string LoadedBundleName { get; private set; } = "";

    public bool BundleLoaded() => _loadedBundle is not null;

    public bool BundleExistsAndValid(string name) => BundleUtils.BundleExistsAndValid(name);

    /// <summary>Makes a bundle's scene loadable, in place of the last bundle's.</summary>
    public void LoadBundle(string name)
    {
        UnloadBundle();
        _loadedBundle = BundleUtils.GetBundle(name);
        if (_loadedBundle is not null)
        {
            LoadedBundleName = name;
            Log.Info($"Bundle Manager: bundle: [{name}] , scene: [{BundleSceneName}]");
            return;
        }

        Log.Err($"Can't load bundle [{name}]");

        // A file that has been damaged since it arrived is then offered for download again.
        if (BundleUtils.BundleExists(name))
            BundleUtils.TryValidateBundle(name);
    }

    public void UnloadBundle()
    {
        _loadedBundle?.Dispose();
        _loadedBundle = null;
        LoadedBundleName = "";
    }

    /// <summary>Starts a download, and drops the one that is under way. A scene change doesn't disturb it.</summary>
    public void DownloadBundle(string name, BundleDonwloadCallbacks callbacks)
    {
        if (FindItem(name) is not { } item)
        {
            Log.Info("This bundle can't be downloaded");
            return;
        }

        if (!callbacks.Valid)
        {
            Log.Err("One of actions is null");
            return;
        }

        _download?.Dispose();
        _actions = callbacks;
        _download = new BundleDownload(item, outcome => EndDownload(name, callbacks, outcome));
        _download.Start(this);
    }

    public void CancelDownload() => _download?.Cancel();

    /// <summary>
    /// A routine that fetches a descriptor without storing it. When there is none, nothing is called.
    /// </summary>
    public IEnumerator<Wait> DownloadBundleDescriptor(string name, Action<BundleDescriptor> onDescriptor) =>
        ContentServers.Fetch(NetworkUtils.GetRelativeBundleDescUrl(name), FileUtils.FromJson<BundleDescriptor>, found =>
        {
            if (found is not null)
                onDescriptor(found);
        });

    protected override void OnWake()
    {
        if (Instance.Exists() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        Utils.DontDestroyOnLoad(SceneObject);
        LoadSavedBundles();
        DownloadIcons(Bundles.Where(item => !FileUtils.FileExists(BundleUtils.GetBundleIconPath(item.Name))));
    }

    protected override void OnStart() => StartRoutine(DownloadBundleList());

    // The progress is written on a worker thread, and reaches the windows from here.
    protected override void OnFrame()
    {
        if (_download is not null)
            _actions?.OnUpdateProgress.TryInvoke(_download.Progress);
    }

    private void EndDownload(string name, BundleDonwloadCallbacks callbacks, DownloadOutcome outcome)
    {
        // Cleared first, so that a callback can start the next download.
        _download?.Dispose();
        _download = null;
        _actions = null;

        switch (outcome)
        {
            case DownloadOutcome.Finished:
                Guard.Raise(OnBundleDownloaded, listener => listener(name));
                callbacks.OnDownloadFinished.TryInvoke();
                break;
            case DownloadOutcome.Cancelled:
                callbacks.OnDownloadCancelled.TryInvoke();
                break;
            case DownloadOutcome.Failed:
                callbacks.OnDownloadFailed.TryInvoke();
                break;
        }
    }
}
