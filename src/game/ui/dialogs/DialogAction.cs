namespace Savannah.Game.Ui;

public enum ActionState
{
    /// <summary>It has a task to give.</summary>
    INACTIVE,
    ACTIVE,

    /// <summary>The task is done, and it has a last word to say.</summary>
    FINISHED,
    CLOSED,
}

/// <summary>Someone in the world who gives the player a task in one dialog, and thanks them in another.</summary>
public sealed class DialogAction : PlayerZone
{
    private DialogController? _dialogs;

    /// <summary>Shown while there is something to hear.</summary>
    public SceneObject Sign { get; set; } = null!;

    public DialogName StartDialog { get; set; }

    public DialogName EndDialog { get; set; }

    public ActionList OnActionStarted { get; } = new();

    public ActionList OnActionOver { get; } = new();

    public ActionState State { get; private set; }

    public void CompleteAction()
    {
        State = ActionState.FINISHED;
        Sign.SetActive(true);
    }

    public void DialogOver(string dialogId)
    {
        if (dialogId == StartDialog.Name)
            Advance(ActionState.ACTIVE, OnActionStarted);
        else if (dialogId == EndDialog.Name)
            Advance(ActionState.CLOSED, OnActionOver);
    }

    protected override void OnStart() => Sign.SetActive(true);

    protected override void OnPlayerEnter(RpgPlayerController player)
    {
        if (State is ActionState.ACTIVE or ActionState.CLOSED || BasicDialogView.Instance is not { } view)
            return;

        // Not at the start, since a location starts before the scene that brings the controller.
        if (_dialogs is null)
            (_dialogs = DialogController.Instance)?.OnDialogEnded += DialogOver;
        _dialogs?.ShowDialog((State == ActionState.INACTIVE ? StartDialog : EndDialog).Name, view);
    }

    protected override void OnDestroy() => _dialogs?.OnDialogEnded -= DialogOver;

    private void Advance(ActionState state, ActionList listeners)
    {
        Sign.SetActive(false);
        State = state;
        listeners.Invoke();
    }
}
