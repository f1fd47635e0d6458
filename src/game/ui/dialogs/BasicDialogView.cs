/*
 * Opens its panel when DialogController announces a dialog and closes it at the end, while the
 * controller passes in each phrase through SetPhrase. The start is announced before the first
 * phrase, so the panel is already open when text arrives. It listens only while enabled.
 */
namespace Savannah.Game.Ui;

/// <summary>Shows a speaker's icon and a phrase on the panel on its object, while a dialog runs.</summary>
public sealed class BasicDialogView : Component, IDialogView
{
    private Panel _canvas = null!;

    public static BasicDialogView? Instance { get => field.IfExists(); private set; }

    public Sprite Img { get; set; } = null!;

    public Label Text { get; set; } = null!;

    public void SetPhrase(DialogPhrase phrase) =>
        (Img.SpriteName, Text.Text) = (phrase.Entity?.Icon ?? "", phrase.Text);

    public void DialogStarted(string dialogId) => _canvas.Enabled = true;

    public void DialogEnded(string dialogId) => _canvas.Enabled = false;

    protected override void OnWake()
    {
        (Instance, _canvas) = (this, Require<Panel>());
        // Only the panel is switched off, not the object, so the view can still hear the next
        // start.
        _canvas.Enabled = false;
    }

    protected override void OnEnable()
    {
        DialogController.Instance?.OnDialogStarted += DialogStarted;
        DialogController.Instance?.OnDialogEnded += DialogEnded;
    }

    protected override void OnDisable()
    {
        DialogController.Instance?.OnDialogStarted -= DialogStarted;
        DialogController.Instance?.OnDialogEnded -= DialogEnded;
    }
}
