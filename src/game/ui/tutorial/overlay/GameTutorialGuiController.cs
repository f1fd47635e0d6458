namespace Savannah.Game.Ui;

/// <summary>The tutorial's layer over the HUD, which points at one control at a time and gives a hint.</summary>
public sealed partial class GameTutorialGuiController : Component
{
    private const string DesktopTermFolder = "DesktopSpecific/";

    private int _index;
    private bool _isDesktop;
    private Animator? _canvasAnimator;
    private Routine? _pendingTip;

    public static GameTutorialGuiController? Instance { get => field.IfExists(); private set; }

    /// <summary>The button that leads out of the tutorial.</summary>
    public SceneObject TakeToDesertButton { get; set; } = null!;

    /// <summary>The HUD's button that opens the quest window.</summary>
    public SceneObject ShowQuestsBtn { get; set; } = null!;

    /// <summary>The hint, inside the information window.</summary>
    public Label Description { get; set; } = null!;

    /// <summary>The first prey, which stays hidden until the attack step.</summary>
    public MobAi? Enemy { get => field.IfExists(); set; }

    public TutorialElement[] TutorialElements { get; set; } = [];

    /// <summary>Where the information window goes for a step that wants it out of the way, in canvas units.</summary>
    public Vector3 TopPossition { get; set; } = new(0, 131, 0);

    public void ShowElement(string key) => ShowTutorialElement(key);

    public void ShowTutorialElement(string key)
    {
        if (TutorialElements.ElementAtOrDefault(GetIndexByName(key.Trim())) is not { } element)
            EngineLog.Error($"Tutorial element with key [{key}] not found");
        else if (element.IsAnimationControlled)
            PlayCanvasAnim(element.AnimationTrigger);
        else
            ShowTipByIndexWithDelay(element);
    }

    /// <summary>The index of the element with that name, or -1.</summary>
    public int GetIndexByName(string name) => Array.FindIndex(TutorialElements, element => element.Name == name);

    public void ShowTipByIndexWithDelay(TutorialElement element) => _pendingTip = StartRoutine(ShowLater(element));

    public void ShowElementByIndex(int index, bool isUseDescription)
    {
        if (TutorialElements.ElementAtOrDefault(index) is not { } element)
        {
            EngineLog.Error($"[{SceneObject.Name}] : ShowElementByIndex out of bounds");
            return;
        }

        _index = index;
        HideRest(index);
        element.SetActive(true);
        if (TutorialInfoGuiController.I is not { } info)
            return;

        info.Root.Transform.LocalPosition = element.IsTopPossition ? TopPossition : Vector3.Zero;
        if (element.HintDescKey is "")
            return;

        if (isUseDescription)
            info.Open();
        else
            info.Close();
        Description.Term = _isDesktop ? DesktopTermFolder + element.HintDescKey : element.HintDescKey;
    }

    public void HideRest(int index) => TutorialElement.HideAllBut(TutorialElements, index);

    public void HideCurrent()
    {
        TutorialElements.ElementAtOrDefault(_index)?.SetOverlayActive(false);
        TutorialInfoGuiController.I?.Close();
    }

    public void CompleteGameTutorial()
    {
        EngineLog.Info($"[{SceneObject.Name}] : CompleteGameTutorial");
        LocalStorage.Save();
        _pendingTip?.Stop();
        foreach (TutorialElement element in TutorialElements)
            element.SetActive(false);
        TutorialInfoGuiController.I?.Close();
        TakeToDesertButton.SetActive(true);
    }

    public void PlayCanvasAnim(string trigger) => _canvasAnimator?.SetTrigger(trigger);

    public void OnEnterNameWindowShown() => GetInChildren<NameTutorialGuiController>()?.Name.IsFocused = true;

    protected override void OnWake() =>
        (Instance, _canvasAnimator, _isDesktop) = (this, Get<Animator>(), CoreConfig.IS_DESCKTOP);

    protected override void OnStart()
    {
        Enemy?.LS.OnDied += OnEnemyDied;
        Enemy?.SceneObject.SetActive(false);
        QuestWindowGuiController.Instance?.Close();
        ShowQuestsBtn.SetActive(false);
        UITutorialSpriteMoveController.I?.ShowInputSprite(false);
    }

    protected override void OnDestroy() => Enemy?.LS.OnDied -= OnEnemyDied;

    // It waits a frame at least, so that a handler can end its block first and hide its own step afterwards.
    private IEnumerator<Wait> ShowLater(TutorialElement element)
    {
        TutorialInfoGuiController.I?.Close();
        yield return Wait.Seconds(element.Delay);
        ShowElementByIndex(GetIndexByName(element.Name), element.IsUseDescription);
    }
}
