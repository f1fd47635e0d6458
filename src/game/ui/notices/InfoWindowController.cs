namespace Savannah.Game.Ui;

/// <summary>The message box. Its texts come translated, and a button closes it before it acts.</summary>
public sealed class InfoWindowController : AbstractGuiController
{
    private const string Ok = "OK";

    public static InfoWindowController? I { get => field.IfExists(); private set; }

    public Label MsgText { get; set; } = null!;

    /// <summary>Lays out the buttons.</summary>
    public Grid Grid { get; set; } = null!;

    public Button Btn1 { get; set; } = null!;

    public Button Btn2 { get; set; } = null!;

    public Label Btn1Label { get; set; } = null!;

    public Label Btn2Label { get; set; } = null!;

    /// <summary>Shows a message without a button. The caller closes it.</summary>
    public void ShowText(string msg) => Show(msg, buttons: 0, Ok);

    public void ShowInfo(string msg, Action? onOk = null)
    {
        Bind(Btn1, onOk);
        Show(msg, buttons: 1, Ok);
    }

    public void ShowInfo(string btn1Label, string btn2Label, string msg, Action? onOk, Action? onCancel)
    {
        Bind(Btn1, onOk);
        Bind(Btn2, onCancel);
        Btn2Label.Text = btn2Label;
        Show(msg, buttons: 2, btn1Label);
    }

    public void ShowOkCancelInfo(string msg, Action? onOk, Action? onCancel) =>
        ShowInfo(Ok, Localizer.Localize("CancelKey"), msg, onOk, onCancel);

    public void ShowAcceptDeclineInfo(string msg, Action? onOk, Action? onCancel) =>
        ShowInfo(Localizer.Localize("AcceptKey"), Localizer.Localize("DeclineKey"), msg, onOk, onCancel);

    /// <summary>Gives the answer that commits to least: the second button's, or else the only one's.</summary>
    public void Dismiss()
    {
        if (Btn1.SceneObject.IsActive)
            (Btn2.SceneObject.IsActive ? Btn2 : Btn1).Click();
    }

    protected override void OnWake() => I = this;

    private void Bind(Button button, Action? action) => button.Clicked.Set(() =>
    {
        Close();
        action?.Invoke();
    });

    private void Show(string msg, int buttons, string btn1Label)
    {
        (MsgText.Text, Btn1Label.Text) = (msg, btn1Label);
        Btn1.SceneObject.SetActive(buttons >= 1);
        Btn2.SceneObject.SetActive(buttons >= 2);
        Grid.Reposition();
        Open();
    }
}
