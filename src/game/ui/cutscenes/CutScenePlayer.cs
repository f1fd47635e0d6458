namespace Savannah.Game.Ui;

/// <summary>Plays a dialog: a speaker, filmed by a camera of its own, says one phrase for each click.</summary>
public abstract partial class CutScenePlayer : Component
{
    public const string ShowTrigger = "OnShowCutsCene";
    public const string HideTrigger = "OnHideCutScene";
    public const string StartTalkTrigger = "StartTalk";
    public const string EndTalkTrigger = "EndTalk";
    public const string TalkingParameter = "IsTalking";

    /// <summary>The time that the presentation has to come and to go, in seconds.</summary>
    private const float CurtainTime = 1.5f;

    private CutSceneDialog? _dialog;
    private CutsceneData? _data;
    private int _phraseIndex;
    private Routine? _firstPhraseRoutine;
    private Routine? _enableCanvasRoutine;

    /// <summary>Moves the presentation. Its object is active only during a dialog.</summary>
    public Animator Animator { get; set; } = null!;

    /// <summary>The speaker's.</summary>
    public Animator? MasterAnimator { get; set; }

    public SceneObject TextBoxObj { get; set; } = null!;

    public Button NextBtn { get; set; } = null!;

    public Camera RenderCamera { get; set; } = null!;

    /// <summary>From the start of a dialog until its end is announced.</summary>
    public bool IsShowing => Animator.SceneObject.IsActive;

    public void ShowDialog(CutSceneDialog dialog, CutsceneData? data)
    {
        (_dialog, _data, _phraseIndex) = (dialog, data, -1);
        ShowCutScene();
        _firstPhraseRoutine?.Stop();
        _firstPhraseRoutine = StartRoutine(PrintFirstPhrase());
    }

    /// <summary>Shows the dialog of that name, if there is one.</summary>
    public bool TryShowDialog(string name, CutSceneDialog[] dialogs, CutsceneData data)
    {
        if (Array.Find(dialogs, dialog => dialog.DialogName == name) is not { } found)
        {
            EngineLog.Error($"Dialog [{name}] not found");
            return false;
        }

        ShowDialog(found, data);
        return true;
    }

    public void DialogClicked()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        Source.Stop();
        PrintNextPhrase();
    }

    public void PrintNextPhrase()
    {
        _firstPhraseRoutine?.Stop();
        if (_dialog is null)
            return;

        if (_phraseIndex == _dialog.PhraseKeys.Length - 1)
            DialogOver();
        else
            ShowDialogPhrase(_dialog.PhraseKeys[++_phraseIndex]);
    }

    public void ShowDialogPhrase(string key)
    {
        if (_data is null)
            EngineLog.Error("CutSceneController: no data object");
        else if (Array.Find(_data.Data, phrase => phrase.PhraseKey == key) is { } found)
            PrintText(found);
        else
            EngineLog.Error($"Phrase [{key}] not found");
    }

    public void DialogOver()
    {
        _currentWriter?.Stop();
        StopTalkAnim();
        HideCutScene();
    }

    public void ShowCutScene()
    {
        NextBtn.Enabled = true;
        _enableCanvasRoutine?.Stop();
        SetStage(true);
        Animator.SetTrigger(ShowTrigger);
        AnnounceStart();
    }

    public void HideCutScene()
    {
        NextBtn.Enabled = false;
        TextBoxObj.SetActive(false);
        Animator.SetTrigger(HideTrigger);
        _enableCanvasRoutine?.Stop();
        _enableCanvasRoutine = StartRoutine(FinishHiding());
    }

    protected abstract void AnnounceStart();

    protected abstract void AnnounceEnd();

    protected override void OnStart()
    {
        BoxText.Text += ' ';
        NextBtn.Clicked.Add(DialogClicked);
        StartRoutine(BlinkCursor());
    }

    private void SetStage(bool shown)
    {
        MasterAnimator?.SceneObject.SetActive(shown);
        RootController.Instance?.AttackActive(shown);
        UITutorialSpriteMoveController.I?.ShowInputSprite(!shown);
        Animator.SceneObject.SetActive(shown);
        RenderCamera.SceneObject.SetActive(shown);
    }

    private IEnumerator<Wait> PrintFirstPhrase()
    {
        yield return Wait.Seconds(CurtainTime);
        PrintNextPhrase();
    }

    // In real time, because the presentation may be covering the way out of a pause.
    private IEnumerator<Wait> FinishHiding()
    {
        yield return Wait.RealSeconds(CurtainTime);
        SetStage(false);
        AnnounceEnd();
    }
}
