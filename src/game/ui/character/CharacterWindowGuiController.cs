/*
 * Opens and closes the window, and passes its buttons' commands to their owners. Opening picks the
 * default tab, which also turns the model viewer on, and then follows the current animal's
 * statistics; closing turns the viewer off again. The blood and camera switches only write to
 * RpgData. Callers find the window through Instance, set on waking.
 */
namespace Savannah.Game.Ui;

/// <summary>The game's main window: the animal's statistics, the academy, achievements and settings.</summary>
public sealed partial class CharacterWindowGuiController : AbstractWindowGuiController
{
    public static CharacterWindowGuiController? Instance { get => field.IfExists(); private set; }

    public CharacterWindowTabGuiController TabsController { get; set; } = null!;

    public override void Open()
    {
        TabsController.OpenDefaultTab();
        base.Open();
        GeneralActions.ShowInterstitial(AdTags.OpenCharacterWindow);
        FollowPlayer();
    }

    public override void Close()
    {
        // The viewer has an object of its own that the tabs switch on, so it is switched off here
        // explicitly; OpenDefaultTab brings it back.
        TabsController.Viewer.SceneObject.SetActive(false);
        GameController.Instance?.IsOpenedCharacterScreen = false;
        base.Close();
    }

    public void ChangePlayerName()
    {
        AnalyticsController.TryChangePlayerName();
        ChangePlayerNameGuiController.I?.Open();
    }

    public void ShowFreeCoins()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        GeneralActions.Instance?.ShowWatchVideoForMoney();
    }

    public void EnableBlood() => SetBloodMode(true);

    public void DisableBlood() => SetBloodMode(false);

    public void TurnFixedCamera() => SetCameraFixed(true);

    public void TurnFreeCamera() => SetCameraFixed(false);

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        base.OnStart();
        FollowPlayer();
    }

    /// <summary>
    /// The levels belong to the animal and may outlive the window, whose handler they would
    /// otherwise go on calling.
    /// </summary>
    protected override void OnDestroy() => _levels?.OnStatsChanged -= ShowStatistics;

    private static void SetBloodMode(bool on)
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        RpgData.IsBloodMode = on;
    }

    // The game controller hears of the change from the record, and switches the cameras.
    private static void SetCameraFixed(bool isFixed)
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        RpgData.IsCameraFixed = isFixed;
    }
}
