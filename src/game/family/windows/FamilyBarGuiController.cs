namespace Savannah.Game.Family;

/// <summary>The HUD's sliding list of cubs, with the button that asks for another.</summary>
public sealed class FamilyBarGuiController : AbstractGuiController
{
    /// <summary>The level from which the player may have several cubs at once.</summary>
    public const int MORE_THAN_ONE_CHILD = 7;

    private const string OneCubOnlyTerm = "HaveManyChildrenDescriptionNewKey";

    public static FamilyBarGuiController? Instance { get => field.IfExists(); private set; }

    public Button ShowBtn { get; set; } = null!;

    public Button CloseBtn { get; set; } = null!;

    /// <summary>Holds the list.</summary>
    public SceneObject Scrollable { get; set; } = null!;

    public SceneObject BreedBtn { get; set; } = null!;

    /// <summary>The level that the breed button waits for: none until a cub is being raised.</summary>
    public static int LevelToBreed => RpgData.FindMate && IsRaisingACub ? MORE_THAN_ONE_CHILD : 0;

    private static bool IsRaisingACub => RpgData.TotalCubsRised != RpgData.TotalCubsReleased;

    public override void Open() => Slide(open: true);

    public override void Close() => Slide(open: false);

    /// <summary>Offers breeding at home, unless an egg or a nameless cub is waiting.</summary>
    public void SetBreedBtn() => BreedBtn.SetActive(
        Utils.IsHomeScene() && CubSystem.IsHatchingPeriodFinished && CubSystem.IsLastCubBirthProceeded);

    public void OnBreedBtnAction()
    {
        if (!RpgData.FindMate)
            FindMateFirstGuiController.I?.Open();
        else if (RpgData.CurrentPlayerLevel < MORE_THAN_ONE_CHILD && IsRaisingACub)
            RestrictionGuiController.Instance?.OpenRestrictionWindow(OneCubOnlyTerm, MORE_THAN_ONE_CHILD);
        else
            BuyCubUiController.I?.Open();
    }

    protected override void OnWake()
    {
        Instance = this;
        SetBreedBtn();
    }

    private void Slide(bool open)
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        var window = Root.Require<ShowableGuiWindow>();
        if (open)
            window.ShowWindow();
        else
            window.HideWindow();

        Scrollable.SetActive(open);
        ShowBtn.SceneObject.SetActive(!open);
        CloseBtn.SceneObject.SetActive(open);
        ChatController.I?.SetInfoWindow(!open);
        OfflineSocialController.I?.SetInfoWindow(!open);
    }
}
