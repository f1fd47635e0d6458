namespace Savannah.Game.Core;

/// <summary>Who is told about a bundle's download. All are called on the main thread.</summary>
public sealed class BundleDonwloadCallbacks
{
    /// <summary>Every frame, with 0..1.</summary>
    public Action<float>? OnUpdateProgress { get; set; }

    public Action? OnDownloadFinished { get; set; }

    public Action? OnDownloadCancelled { get; set; }

    /// <summary>The file didn't arrive, or isn't the one that was described.</summary>
    public Action? OnDownloadFailed { get; set; }

    public bool Valid => this is
    {
        OnUpdateProgress: not null,
        OnDownloadFinished: not null,
        OnDownloadCancelled: not null,
        OnDownloadFailed: not null,
    };
}
