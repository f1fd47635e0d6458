namespace Savannah.Game.Core;

/// <summary>Downloads one file. Disposing of it drops the transfer without a callback.</summary>
public interface IDownloadHandler : IDisposable
{
    /// <param name="onProgressChanged">May be called on a worker thread; the other callbacks never are.</param>
    void Init(
        string url,
        string savePath,
        Action<float>? onProgressChanged,
        Action? donwloadFailed,
        Action? downloadCancelled,
        Action? downloadSucceeded);

    void StartDownload();

    void StopDownload();
}
