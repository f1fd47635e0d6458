namespace Savannah.Game.Family;

/// <summary>Takes the HUD's place while a cub is fed or played with.</summary>
public sealed class CubInteractionGuiController : AbstractWindowGuiController
{
    public static CubInteractionGuiController? Instance { get => field.IfExists(); private set; }

    /// <summary>The cub's name and needs.</summary>
    public SceneObject GeneralInfo { get; set; } = null!;

    /// <summary>All that belongs to feeding.</summary>
    public SceneObject Food { get; set; } = null!;

    /// <summary>All that belongs to play.</summary>
    public SceneObject ProgressBarRoot { get; set; } = null!;

    public Bar ProgressBar { get; set; } = null!;

    public SceneObject BackButton { get; set; } = null!;

    public void SetPreviewPlayMode(bool on) => SetPreviewMode(on, ProgressBarRoot, Food);

    public void SetPreviewFeedMode(bool on) => SetPreviewMode(on, Food, ProgressBarRoot);

    public void SetProgressBarHappiness(float value) => ProgressBar.Value = value;

    /// <summary>Goes back to the cub's window, and lets the cub go.</summary>
    public override void Close()
    {
        base.Close();
        RootController.Instance?.SetUiActive(true);
        TotalProgressBarGuiController.Instance.IfExists()?.Open();
        CubDetailsGuiController.Instance?.Open();
        if (CubesManager.Instance is not { CubController: { } cub } manager)
            return;

        manager.InteractWithCurrentCub(false);
        cub.PlayWithCub(false, CubesInteraction.FEED);
        cub.PlayWithCub(false, CubesInteraction.PLAY);
    }

    protected override void OnWake() => Instance = this;

    private void SetPreviewMode(bool on, SceneObject own, SceneObject other)
    {
        RootController.Instance?.SetUiActive(!on);
        TotalProgressBarGuiController.Instance.IfExists()?.Close();
        SetInfoWindow(on);
        BackButton.SetActive(on);
        GeneralInfo.SetActive(on);
        own.SetActive(on);
        other.SetActive(false);
    }
}
