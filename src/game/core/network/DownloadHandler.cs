/*
 * Carries one file download from order to outcome. Init stores the address, path and callbacks;
 * StartDownload has the subclass's Begin run Transfer, whose reply Begin later brings to ReportEnd
 * to choose one callback. StopDownload and Dispose cancel through the same token, but a stopped
 * download still reports its end, while a disposed one stays silent. Init must come before
 * StartDownload, because Transfer throws without an order.
 */
namespace Savannah.Game.Core;

/// <summary>What the download handlers share: the order that they were given, and the transfer itself.</summary>
public abstract class DownloadHandler : IDownloadHandler
{
    private readonly CancellationTokenSource _cancel = new();
    private Order? _order;
    private bool _started;
    private bool _disposed;

    protected ILog Log => LogManager.GetLogger(GetType().Name);

    /// <summary>Whether a later <see cref="Init"/> replaces an earlier one until the download starts.</summary>
    protected abstract bool AcceptsNewOrder { get; }

    /// <summary>The log line of a failure, with "{0}" for its reason.</summary>
    protected abstract string FailureFormat { get; }

    public void Init(
        string url,
        string savePath,
        Action<float>? onProgressChanged,
        Action? donwloadFailed,
        Action? downloadCancelled,
        Action? downloadSucceeded)
    {
        if (_order is null || (AcceptsNewOrder && !_started))
            _order = new Order(url, savePath, onProgressChanged, donwloadFailed, downloadCancelled, downloadSucceeded);
    }

    public void StartDownload()
    {
        if (_started)
        {
            Log.Err("Download already in progress");
            return;
        }

        // Nothing lowers this again, so an object serves one download, and a second start just
        // logs even after the first has ended.
        _started = true;
        Begin();
    }

    public void StopDownload() => _cancel.Cancel();

    public void Dispose()
    {
        // Raised before the cancel, so that a reply which the cancel brings on already finds it
        // set.
        _disposed = true;
        _cancel.Cancel();
        GC.SuppressFinalize(this);
    }

    protected abstract void Begin();

    protected Task<HttpReply> Transfer(Action<float> progress) => _order is null
        ? throw new InvalidOperationException("The download was not initialised.")
        : Http.Download(_order.Url, _order.Path, progress, _cancel.Token);

    protected void ReportProgress(float progress)
    {
        if (!_disposed)
            _order?.Progress?.Invoke(progress);
    }

    protected void ReportEnd(HttpReply reply)
    {
        if (_disposed || _order is null)
            return;

        // The reply decides and not the token: a file that arrived before a stop took effect
        // counts as a success.
        if (reply.Succeeded)
        {
            _order.Succeeded?.Invoke();
        }
        else if (reply.WasCancelled)
        {
            Log.Info("Download cancelled");
            _order.Cancelled?.Invoke();
        }
        else
        {
            Log.ErrF(FailureFormat, reply.Error);
            _order.Failed?.Invoke();
        }
    }

    private sealed record Order(
        string Url, string Path, Action<float>? Progress, Action? Failed, Action? Cancelled, Action? Succeeded);
}
