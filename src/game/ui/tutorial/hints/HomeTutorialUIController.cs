/*
 * Steps through TutorialElements in order, with _index as the shared cursor. A cub added while the
 * raised total is 0 starts a delayed tip; ShowCurrentAndMoveToNext then shows the element at the
 * cursor and advances it. Showing therefore works on _index, and hiding the visible tip on the one
 * before it. The find-mate notice runs on its own timer and leaves the cursor alone.
 */
namespace Savannah.Game.Ui;

/// <summary>A run of tips for the home, which begins with the first cub.</summary>
public sealed class HomeTutorialUIController : Component
{
    /// <summary>In seconds.</summary>
    private const float NoticeTime = 1.5f;

    /// <summary>The next element to show.</summary>
    private int _index;

    public static HomeTutorialUIController? Instance { get => field.IfExists(); private set; }

    /// <summary>Dims the screen.</summary>
    public Sprite RootOverlay { get; set; } = null!;

    public SceneObject RootDescriptionWindow { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public TutorialElement[] TutorialElements { get; set; } = [];

    public SceneObject FindMateFirstWindow { get; set; } = null!;

    /// <summary>Where the hint goes for a tip that wants it out of the way, in canvas units.</summary>
    public Vector3 TopPossition { get; set; } = new(0, 131, 0);

    /// <summary>Before each tip, in seconds.</summary>
    public float Delay { get; set; } = 1.2f;

    public void ShowTipWithDelay() => StartRoutine(ShowTipLater());

    public void ShowCurrentAndMoveToNext()
    {
        if (FindCurrent() is not { } element)
            return;

        RootDescriptionWindow.Transform.LocalPosition = element.IsTopPossition ? TopPossition : Vector3.Zero;
        ShowCurrent();
        // Advances last, because ShowCurrent and HideRest both read _index as the element being
        // shown.
        _index++;
    }

    public void ShowCurrent()
    {
        if (FindCurrent() is not { } element)
            return;

        HideRest();
        element.SetActive(true);
        RootOverlay.Enabled = true;
        // A tip without a hint still dims the screen, but doesn't open the description window.
        if (element.HintDescKey is "")
            return;

        RootDescriptionWindow.SetActive(true);
        Description.Term = element.HintDescKey;
    }

    public void HideRest() => TutorialElement.HideAllBut(TutorialElements, _index);

    public void HideCurrent()
    {
        // The cursor has already moved on: while element 0 is visible, _index is 1. Before the
        // first tip the index is -1, which finds nothing.
        TutorialElements.ElementAtOrDefault(_index - 1)?.SetOverlayActive(false);
        HideHint();
    }

    /// <summary>
    /// Turns off the elements themselves too, where HideCurrent takes away only an overlay. The
    /// cursor stays where it was.
    /// </summary>
    public void CompleteHomeTutorial()
    {
        foreach (TutorialElement element in TutorialElements)
            element.SetActive(false);
        HideHint();
    }

    public void ShowFindMateFirst() => StartRoutine(ShowNotice());

    protected override void OnWake() => Instance = this;

    protected override void OnEnable() => CubSystem.OnCubAdded += CubAdded;

    protected override void OnDisable() => CubSystem.OnCubAdded -= CubAdded;

    private TutorialElement? FindCurrent()
    {
        // Running past the end is only logged; the lookup then gives null, and both callers return
        // without touching the screen or the cursor.
        if (_index >= TutorialElements.Length)
            EngineLog.Info("[GameTutorialUIController] is ENDED");
        return TutorialElements.ElementAtOrDefault(_index);
    }

    private void HideHint()
    {
        RootDescriptionWindow.SetActive(false);
        RootOverlay.Enabled = false;
    }

    private void CubAdded(CubData cubData)
    {
        if (RpgData.TotalCubsRised == 0)
            ShowTipWithDelay();
    }

    private IEnumerator<Wait> ShowTipLater()
    {
        yield return Wait.Seconds(Delay);
        ShowCurrentAndMoveToNext();
    }

    private IEnumerator<Wait> ShowNotice()
    {
        FindMateFirstWindow.SetActive(true);
        yield return Wait.Seconds(NoticeTime);
        FindMateFirstWindow.SetActive(false);
    }
}
