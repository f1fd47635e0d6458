namespace Savannah.Game.Core;

/// <summary>A download that a routine watches, so that every callback comes on the main thread.</summary>
public sealed class EngineDownloadHandler : DownloadHandler
{
    private volatile float _progress;

    protected override bool AcceptsNewOrder => true;

    protected override string FailureFormat => "Error downloading file: {0}";

    protected override void Begin() => CoroutineLauncher.Start(Watch(Transfer(progress => _progress = progress)));

    private IEnumerator<Wait> Watch(Task<HttpReply> transfer)
    {
        while (!transfer.IsCompleted)
        {
            ReportProgress(_progress);
            yield return Wait.Frame;
        }

        ReportEnd(transfer.Result);
    }
}
