namespace Savannah.Game.Ui;

/// <summary>Plays phrase dialogs into a view, a phrase at a time.</summary>
public sealed class DialogController : Component
{
    private DialogData? _dialogData;
    private Dialog _currentDialog = null!;
    private IDialogView _view = null!;
    private int _phraseIndex;

    /// <summary>With the dialog's id.</summary>
    public event Action<string>? OnDialogStarted;

    public event Action<string>? OnDialogEnded;

    public static DialogController? Instance { get => field.IfExists(); private set; }

    public bool DialogActive { get; private set; }

    public Dialog? FindDialogById(string? dialogId) => _dialogData?.Dialogs.Find(dialog => dialog.DialogId == dialogId);

    /// <summary>Starts a dialog. One that is running is dropped, and its end is never announced.</summary>
    public void ShowDialog(string? dialogId, IDialogView view)
    {
        if (FindDialogById(dialogId) is not { } dialog)
        {
            EngineLog.Warning("No dialog found with id: " + dialogId);
            return;
        }

        (_currentDialog, _view, _phraseIndex, DialogActive) = (dialog, view, 0, true);
        OnDialogStarted?.Invoke(dialog.DialogId);
        NextPhrase();
    }

    public void NextPhrase()
    {
        if (!DialogActive)
            return;

        if (_phraseIndex < _currentDialog.Phrases.Count)
        {
            _view.SetPhrase(_currentDialog.Phrases[_phraseIndex++]);
            return;
        }

        // First, so that a listener can start the next dialog.
        DialogActive = false;
        OnDialogEnded?.Invoke(_currentDialog.DialogId);
    }

    protected override void OnWake()
    {
        Instance = this;
        _dialogData = Assets.Load<DialogData>(DialogData.Path);
        if (_dialogData is null)
            EngineLog.Error("Dialog data not found");
    }
}
