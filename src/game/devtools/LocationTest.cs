/*
 * Shows a window to a player who enters the zone, and fetches, opens and plays the one bundle
 * behind it. If the file is cached, OnPlayerEnter calls StartDownload itself, and Load goes
 * straight to opening it; otherwise the download button is offered. Load waits for ShowProgressOf,
 * which keeps _isDownloading and the bar up to date, and then chooses which button to show.
 */
namespace Savannah.Game.DevTools;

/// <summary>The prototype of a downloadable location: one bundle, offered to a player who walks in.</summary>
public sealed class LocationTest : PlayerZone
{
    private static readonly ILog Log = LogManager.GetLogger(LogManager.GeneralCategory);

    private LocationBundle? _bundle;
    private bool _isDownloading;
    /// <summary>
    /// Written by the download's callback, which may run on another thread, and read by the routine
    /// in each frame.
    /// </summary>
    private volatile float _progress;

    public string BundleUrl { get; set; } = "";

    /// <summary>Each version is cached apart from the others.</summary>
    public int Version { get; set; }

    public SceneObject Window { get; set; } = null!;

    public SceneObject DownloadButton { get; set; } = null!;

    public SceneObject PlayButton { get; set; } = null!;

    public Bar ProgressBar { get; set; } = null!;

    /// <summary>
    /// Version 3 of a file named plains.bundle lies in BundleCache/3, so raising the version to 4
    /// finds no file there and leads to a new download.
    /// </summary>
    private string CachePath =>
        Path.Combine(Application.DataDirectory, "BundleCache", $"{Version}", Path.GetFileName(BundleUrl));

    public void StartDownload()
    {
        // Keeps a second routine from downloading to the same path while the first is still at it.
        if (!_isDownloading)
            StartRoutine(Load());
    }

    public void PlayScene()
    {
        if (_bundle is not null)
            Scenes.LoadInBackground(_bundle.SceneName, LoadMode.Single);
    }

    protected override void OnPlayerEnter(RpgPlayerController player)
    {
        Window.SetActive(true);
        ProgressBar.SceneObject.SetActive(_isDownloading);
        bool isCached = File.Exists(CachePath);
        Log.Info(isCached ? "Bundle cached" : "Bundle not cached");
        DownloadButton.SetActive(!isCached);
        if (isCached)
            StartDownload();
        else
            PlayButton.SetActive(false);
    }

    protected override void OnDestroy() => _bundle?.Dispose();

    private IEnumerator<Wait> Load()
    {
        if (!File.Exists(CachePath))
        {
            Task<HttpReply> request = Http.Download(BundleUrl, CachePath, share => _progress = share);
            yield return Wait.For(ShowProgressOf(request));
            // The routine has waited for the request, so Result doesn't block here. On failure the
            // download button is left as it was, for another try.
            if (!request.Result.Succeeded)
            {
                Log.Err($"{request.Result.Error}");
                yield break;
            }
        }

        // A bundle that is already open is kept, so coming back into the zone doesn't open it
        // again.
        _bundle ??= LocationBundle.Open(CachePath);
        PlayButton.SetActive(_bundle is not null);
        DownloadButton.SetActive(_bundle is null);
        if (_bundle is not null)
            yield break;

        // Left in the cache, it would stand in the way of every later download.
        Log.Err($"{BundleUrl} is not a location");
        File.Delete(CachePath);
    }

    private IEnumerator<Wait> ShowProgressOf(Task request)
    {
        (_isDownloading, _progress) = (true, 0);
        ProgressBar.SceneObject.SetActive(true);
        while (!request.IsCompleted)
        {
            ProgressBar.Value = _progress;
            yield return Wait.Frame;
        }

        ProgressBar.SceneObject.SetActive(_isDownloading = false);
    }
}
