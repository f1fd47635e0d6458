/*
 * Holds the offered locations in memory and refreshes them from the content servers.
 * LoadSavedBundles fills the list from disk, and DownloadBundleList later replaces it if an answer
 * parses. Both go through UseList, which raises OnBundleListUpdated. Icons are then fetched one
 * after another by a single worker routine, which a newer request stops and replaces.
 */
namespace Savannah.Game.Core;

// The list of locations on offer, and their icons. The stored list serves until the one download of a new one ends;
// from then on the downloaded list serves, whether or not it could be stored.
public sealed partial class AssetBundleManager
{
    private List<BundleItem> _bundles = [];
    private List<BundleItem> _imagesToDownload = [];
    private Routine? _imageDownloadWorker;

    public static event Action? OnBundleListUpdated;

    public static event Action? OnListDownloadStarted;

    public static event Action? OnListDownloadEnded;

    public static event Action<string>? OnIconDownloaded;

    public IReadOnlyList<BundleItem> Bundles => _bundles;

    public bool BundleCanBeDownloaded(string name) => FindItem(name) is not null;

    public void StartIconDownload() => _imageDownloadWorker = StartRoutine(IconDownloadWorker());

    public void StopIconDownload() => _imageDownloadWorker?.Stop();

    private static void StoreList(AssetBundleList list)
    {
        // With no stored list the comparison is against null and so false, and nothing is deleted.
        // Stored 3 against downloaded 4 deletes; 4 against 4 keeps the bundles.
        if (BundleUtils.GetBundleList()?.Version < list.Version)
        {
            // Must come before the write below, because it deletes the folder that the list is
            // stored in.
            BundleUtils.DeleteVersionFiles();
            Log.Info("bundle was updated. removing old one");
        }

        // Anything else in the list's place would refuse it on every start.
        FileUtils.ObjToEncryptedJsonFile(list, BundleUtils.ClearWay(BundleUtils.GetBundleListPath()));
    }

    private BundleItem? FindItem(string name) => _bundles.Find(item => item.Name == name);

    private void LoadSavedBundles() => UseList(BundleUtils.GetBundleList());

    private void UseList(AssetBundleList? list)
    {
        // Usable drops invalid and repeated names, so the path helpers accept each name kept here.
        // A null list leaves none on offer.
        _bundles = [.. list?.Usable ?? []];
        Guard.Raise(OnBundleListUpdated, static listener => listener());
    }

    private IEnumerator<Wait> DownloadBundleList()
    {
        OnListDownloadStarted?.Invoke();
        string? json = null;
        yield return Wait.For(
            ContentServers.Fetch(NetworkUtils.GetRelativeBundleListUrl(), text => text, text => json = text));
        OnListDownloadEnded?.Invoke();

        if (json is null)
        {
            Log.Err("List donwload failed");
        }
        else if (FileUtils.FromJson<AssetBundleList>(json) is not { } list)
        {
            Log.Err("Downloaded json is corrupted");
        }
        else
        {
            // A disk fault is only logged, and the new list still serves for this run.
            if (FileUtils.TryOnDisk(() => StoreList(list)) is { } fault)
                EngineLog.Error($"The list of locations can't be saved: {fault}");
            UseList(list);
            // Comes after StoreList, which may delete the icons along with the old version's
            // files. It asks for every icon, including those already on disk.
            DownloadIcons(Bundles);
        }
    }

    private void DownloadIcons(IEnumerable<BundleItem> items)
    {
        // Without this, the earlier worker would go on fetching beside the new one.
        StopIconDownload();
        _imagesToDownload = [.. items];
        StartIconDownload();
    }

    private IEnumerator<Wait> IconDownloadWorker()
    {
        foreach (BundleItem item in _imagesToDownload)
            yield return Wait.For(DownloadIcon(item.Name));
    }

    private IEnumerator<Wait> DownloadIcon(string name)
    {
        string path = BundleUtils.ClearWay(BundleUtils.GetBundleIconPath(name));
        foreach (string server in ContentServers.InOrder)
        {
            string url = NetworkUtils.GetBundleIconUrl(server, name);
            var download = new CoroutineWithData(this, NetworkUtils.DownloadImage(url, path));
            yield return Wait.For(download.Coroutine);
            // Any other result, null included, moves on to the next server.
            if (download.Result is true)
            {
                Guard.Raise(OnIconDownloaded, listener => listener(name));
                yield break;
            }
        }

        Log.Err("Failed to download bundle icon from both servers");
    }
}
