namespace Savannah.Game.Core;

/// <summary>
/// A download that reports whole percents from its worker thread, and hands its end to the main thread.
/// </summary>
public sealed class WebClientDownloadHandler : DownloadHandler
{
    protected override bool AcceptsNewOrder => false;

    protected override string FailureFormat => "Download failed: {0}";

    protected override void Begin()
    {
        // Only the main thread may find or make the launcher.
        CoroutineLauncher launcher = CoroutineLauncher.I;
        Transfer(progress => ReportProgress(MathF.Floor(progress * 100) / 100))
            .ContinueWith(ended => launcher.EnqueueToMainThread(Finish(ended.Result)), TaskScheduler.Default);
    }

    private IEnumerator<Wait> Finish(HttpReply reply)
    {
        ReportEnd(reply);
        yield break;
    }
}
