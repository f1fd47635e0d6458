/*
 * Carries one bundle from request to a reported outcome. Start runs Prepare, which fetches and
 * stores the descriptor and has a server chosen, and DownloadFile then hands the transfer to a
 * handler. Each way to an outcome calls ended, through which the manager disposes of this object
 * and tells its callbacks.
 */
namespace Savannah.Game.Core;

internal enum DownloadOutcome
{
    Finished,
    Cancelled,
    Failed,
}

/// <summary>One bundle on its way in: the descriptor, then the file, then the check of one against the other.</summary>
internal sealed class BundleDownload(BundleItem item, Action<DownloadOutcome> ended) : IDisposable
{
    private Routine? _preparation;
    private IDownloadHandler? _handler;
    /// <summary>
    /// Volatile because the transfer writes it on a worker thread while the main thread reads it
    /// each frame.
    /// </summary>
    private volatile float _progress;

    public float Progress => _progress;

    public void Start(Component owner) => _preparation = owner.StartRoutine(Prepare());

    public void Cancel()
    {
        // No handler means that preparation is still under way, so the outcome is reported here.
        // Otherwise the handler reports it through its own callback.
        if (_handler is null)
            ended(DownloadOutcome.Cancelled);
        else
            _handler.StopDownload();
    }

    /// <summary>Drops the download without a word.</summary>
    public void Dispose()
    {
        // An early cancel relies on this: it keeps Prepare from going on to open a handler.
        _preparation?.Stop();
        _handler?.Dispose();
    }

    // Whatever the server claims, only our own check of the digest makes a download complete.
    private static BundleDescriptor? ParseDescriptor(string json) =>
        FileUtils.FromJson<BundleDescriptor>(json) is { IsEmpty: false } descriptor
            ? descriptor with { DownloadedCompletely = false }
            : null;

    private IEnumerator<Wait> Prepare()
    {
        BundleDescriptor? descriptor = null;
        yield return Wait.For(ContentServers.Fetch(
            BundleUtils.GetRelativeBundleDescriptorUrl(item), ParseDescriptor, found => descriptor = found));

        // Stored before the file arrives, because TryValidateBundle reads the digest back from
        // disk. Its completion flag is still false, so an interrupted transfer doesn't count as a
        // valid bundle.
        if (descriptor is null || !BundleUtils.TrySaveDescriptor(item.Name, descriptor))
            ended(DownloadOutcome.Failed);
        else
            yield return Wait.For(ContentServers.Choose(BundleUtils.GetRelativeBundleUrl(item), DownloadFile));
    }

    private void DownloadFile(string url)
    {
        _handler = new WebClientDownloadHandler();
        // The last callback decides between two outcomes: a transfer that completes with the wrong
        // digest still ends as Failed.
        _handler.Init(
            url,
            BundleUtils.ClearWay(BundleUtils.GetBundlePath(item.Name)),
            progress => _progress = progress,
            () => ended(DownloadOutcome.Failed),
            () => ended(DownloadOutcome.Cancelled),
            () => ended(BundleUtils.TryValidateBundle(item.Name) ? DownloadOutcome.Finished : DownloadOutcome.Failed));
        _handler.StartDownload();
    }
}
