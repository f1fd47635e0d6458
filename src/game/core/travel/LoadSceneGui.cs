/*
 * Takes one bundle at a time from its download to its launch. OpenWindowForbundle resets the
 * state, asks for the descriptor and opens the window, where OnOpened chooses what is shown first.
 * StartDownload hands AssetBundleManager the callbacks that move the progress or switch the
 * visible parts. The descriptor and the progress arrive independently, so both end in
 * UpdateProgress, which writes the label only when the size is known.
 */
namespace Savannah.Game.Core;

/// <summary>Downloads one location, and then offers to play it.</summary>
public sealed class LoadSceneGui : AbstractGuiController
{
    private string _bundleName = "";
    private BundleDescriptor? _descriptor;
    private float _progress;

    [Flags]
    private enum Parts
    {
        Progress = 1,
        Download = 2,
        Play = 4,
        Cancel = 8,
        Error = 16,
    }

    public static LoadSceneGui? Instance { get => field.IfExists(); private set; }

    public Bar ProgressSlider { get; set; } = null!;
    public Label LoadProgressLabel { get; set; } = null!;
    public SceneObject DownloadButton { get; set; } = null!;
    public SceneObject PlayButton { get; set; } = null!;
    public SceneObject CancelButton { get; set; } = null!;
    public SceneObject ErrorMsg { get; set; } = null!;

    private bool IsValid => BundleUtils.BundleExistsAndValid(_bundleName);

    public static void Play(string bundleName)
    {
        MultiplayerController.DisconnectedIntentionally = true;
        LoadingSceneController.LoadBundle(bundleName);
    }

    public void OpenWindowForbundle(string name)
    {
        (_bundleName, _descriptor, _progress, LoadProgressLabel.Text) = (name, null, 0, "");
        // Ends a descriptor request for the previous bundle, whose answer would otherwise put the
        // wrong size on the label.
        StopAllRoutines();
        StartRoutine(AssetBundleManager.Instance.DownloadBundleDescriptor(name, ApplyBundleDescriptor));
        Open();
    }

    public void StartDownload()
    {
        Show(Parts.Progress | Parts.Cancel);
        AssetBundleManager.Instance.DownloadBundle(_bundleName, new BundleDonwloadCallbacks
        {
            OnUpdateProgress = UpdateProgress,
            OnDownloadFinished = DonwloadFinished,
            OnDownloadCancelled = () => Show(Parts.Download),
            OnDownloadFailed = () => Show(Parts.Error),
        });
    }

    public void CancelDownload() => AssetBundleManager.Instance.CancelDownload();

    public void PlayBtn() => Play(_bundleName);

    public void CloseWindow()
    {
        CancelDownload();
        StopAllRoutines();
        Close();
    }

    protected override void OnWake() => Instance = this;

    protected override void OnOpened()
    {
        ProgressSlider.Value = 0;
        // Validity is checked first, because a bundle that is already there needs no download and
        // can be played at once.
        Show(IsValid ? Parts.Play
            : AssetBundleManager.Instance.BundleCanBeDownloaded(_bundleName) ? Parts.Download
            : Parts.Error);
    }

    private void ApplyBundleDescriptor(BundleDescriptor descriptor)
    {
        _descriptor = descriptor;
        // Progress may have come in before the size, so the last value is shown again, now with
        // the label.
        UpdateProgress(_progress);
    }

    private void UpdateProgress(float progress)
    {
        ProgressSlider.Value = _progress = progress;
        // With a size of 40 and a progress of 0.25, the label shows 10.00 of 40.
        if (_descriptor is { Size: var size })
            LoadProgressLabel.Text = $"[{size * progress:0.00}/{size} Mb]";
    }

    private void DonwloadFinished()
    {
        UpdateProgress(1);
        // A finished download may still have left no valid bundle, so validity decides between
        // Play and the error.
        Show(IsValid ? Parts.Progress | Parts.Play : Parts.Error);
        if (IsValid)
            AnalyticsController.DlcSceneSuccsessLoad();
    }

    private void Show(Parts parts)
    {
        // Parts that aren't named are hidden, so a caller must name all that should be seen.
        // Progress | Cancel is 1 + 8 = 9, which turns the other three off.
        ProgressSlider.SceneObject.SetActive(parts.HasFlag(Parts.Progress));
        DownloadButton.SetActive(parts.HasFlag(Parts.Download));
        PlayButton.SetActive(parts.HasFlag(Parts.Play));
        CancelButton.SetActive(parts.HasFlag(Parts.Cancel));
        ErrorMsg.SetActive(parts.HasFlag(Parts.Error));
    }
}
