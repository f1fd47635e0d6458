namespace Savannah.Game.Family;

/// <summary>Asks for the name of a cub that has hatched, and adds it to the family. It exists only at home.</summary>
public sealed class EnterCubNameUiController : AbstractGuiController
{
    /// <summary>The seconds between coming home and hearing of a cub that hatched meanwhile.</summary>
    private const float LateNewsDelay = 2;

    private const float HintSeconds = 1.5f;

    private bool _isCubBoy;

    public static EnterCubNameUiController? I { get => field.IfExists(); private set; }

    /// <summary>Shown for a moment when the name is left empty.</summary>
    public SceneObject EnterNameHint { get; set; } = null!;

    public TextInput Name { get; set; } = null!;

    public override void Open()
    {
        base.Open();
        _isCubBoy = CubSystem.IsNextCubBoy;
        GetInChildren<CubSexGuiController>()?.SetImage(_isCubBoy);
        Name.IsFocused = true;
    }

    public void OnOkBtnClick()
    {
        string name = Name.Text;
        if (name.Length == 0)
        {
            ShowEnterNameHint();
            return;
        }

        Name.Text = "";
        Close();
        AddCub(name);
        FamilyBarGuiController.Instance?.BreedBtn.SetActive(true);
    }

    public void ShowEnterNameHint()
    {
        StopAllRoutines();
        StartRoutine(FlashHint());
    }

    public void AddCub(string cubName)
    {
        RpgData.TotalCubsRised++;
        CubSystem.AddCub(cubName, _isCubBoy);
        CubSystem.IsLastCubBirthProceeded = true;

        // A cub is too dear to leave to the next automatic write.
        LocalStorage.Save();
    }

    protected override void OnWake()
    {
        if (Utils.IsHomeScene())
            I = this;
        else
            SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        base.OnStart();
        CubBirthController.OnCubBirthTimerFinish += OpenForNamelessCub;
        if (CubSystem.IsHatchingPeriodFinished && !CubSystem.IsLastCubBirthProceeded)
            StartRoutine(OpenLater());
    }

    protected override void OnDestroy() => CubBirthController.OnCubBirthTimerFinish -= OpenForNamelessCub;

    // An egg that is due just as the home loads is announced both ways, and must not give two cubs.
    private void OpenForNamelessCub()
    {
        if (!CubSystem.IsLastCubBirthProceeded && !IsOpened)
            Open();
    }

    private IEnumerator<Wait> OpenLater()
    {
        yield return Wait.Seconds(LateNewsDelay);
        OpenForNamelessCub();
    }

    private IEnumerator<Wait> FlashHint()
    {
        EnterNameHint.SetActive(true);
        yield return Wait.Seconds(HintSeconds);
        EnterNameHint.SetActive(false);
    }
}
