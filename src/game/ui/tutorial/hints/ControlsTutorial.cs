namespace Savannah.Game.Ui;

/// <summary>
/// A line at the top of the screen that fades in and out. A click captures the cursor, and Escape frees it.
/// </summary>
public sealed class ControlsTutorial : Component
{
    private const float FontSize = 36;

    /// <summary>Opacity gained or lost in a second.</summary>
    private const float FadeSpeed = 0.5f;

    private Label _textArea = null!;

    public string Message { get; set; } = "";

    public bool ShowMsg { get; set; }

    /// <summary>The size of the text's area, in canvas units.</summary>
    public int W { get; set; } = 550;

    public int H { get; set; } = 100;

    public void SetShowMsg(bool show) => ShowMsg = show;

    public void SetMessage(string message) => Message = message;

    protected override void OnWake() =>
        _textArea = SceneObject.AddChild("Hint").Add<Panel>().SceneObject.AddChild("Text").Add<Label>(label =>
            (label.Place, label.FontSize, label.Alpha) = (Place.Top(0, 0, W, H), FontSize, 0));

    protected override void OnFrame()
    {
        if (Input.WasPressed(MouseButton.Left) || Input.WasPressed(MouseButton.Right))
            Input.IsCursorCaptured = true;
        if (Input.WasPressed(Key.Escape))
            Input.IsCursorCaptured = false;

        _textArea.Alpha = Maths.MoveTowards(_textArea.Alpha, ShowMsg ? 1 : 0, FadeSpeed * Time.Delta);
        _textArea.Text = Message;
    }
}
