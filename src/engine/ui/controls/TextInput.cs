namespace Savannah.Engine;

/// <summary>A line that the player types into. While it has the focus, the game sees no keys.</summary>
public sealed class TextInput : Component, IPointerListener
{
    private const char Bullet = '•';

    /// <summary>The time from one blink of the caret to the next, in seconds.</summary>
    private const float BlinkPeriod = 1;

    private readonly TextEditor _editor = new();
    private string? _shownText;
    private float _lastEdit;
    private float _scroll;

    /// <summary>Shows the text. It hangs on the left of a parent that clips it, and grows in width.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Hangs on the left of the label's parent; and so does the selection.</summary>
    public Widget Caret { get; set; } = null!;

    public Widget? Selection { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Widget? Placeholder { get; set; }

    /// <summary>Shown while this has the focus.</summary>
    public Widget? FocusMark { get; set; }

    /// <summary>The most characters that the player can enter.</summary>
    public int CharacterLimit { get; set; } = 256;

    public bool IsPassword { get; set; }

    /// <summary>Whether typing goes on after Enter, as in a chat.</summary>
    public bool KeepsFocusOnSubmit { get; set; }

    public string Text
    {
        get => _editor.Text;
        set => _editor.Reset(value ?? "");
    }

    /// <summary>The player has changed the text.</summary>
    public ActionList<string> Changed { get; } = new();

    /// <summary>The player has pressed Enter.</summary>
    public ActionList Submitted { get; } = new();

    [NotCopied]
    public bool IsFocused
    {
        get => World.Current.Canvas.Keyboard.Focus == this;
        set
        {
            _lastEdit = Time.RealNow;
            if (value != IsFocused && (IsActiveAndEnabled || !value))
                World.Current.Canvas.Keyboard.Focus = value ? this : null;
        }
    }

    void IPointerListener.OnPointer(PointerEvent happening)
    {
        if (happening is not (PointerEvent.Press or PointerEvent.Drag))
            return;

        IsFocused = true;
        int index = Label.IndexAt(Label.ScreenToLocal(Input.PointerPosition).X + Label.Size.X / 2);
        _editor.MoveTo(index, select: happening == PointerEvent.Drag || World.Current.Input.IsShiftHeld);
    }

    internal void Type(Keystroke stroke)
    {
        IsFocused = stroke.Key != Key.Escape && (stroke.Key != Key.Enter || KeepsFocusOnSubmit);
        string before = Text;
        _editor.Apply(stroke, CharacterLimit, IsPassword);
        if (Text != before)
            Changed.Invoke(Text);
        if (stroke.Key == Key.Enter)
            Submitted.Invoke();
    }

    protected override void OnEnable() => Show();

    protected override void OnLateFrame()
    {
        if (Get<Widget>() is { IsVisible: true, IsReachable: false })
            IsFocused = false;
        Show();
    }

    protected override void OnDisable() => IsFocused = false;

    private void Show()
    {
        if (_shownText != Text)
            Label.Text = IsPassword ? new string(Bullet, Text.Length) : Text;
        _shownText = Text;

        // The text slides along so that the caret stays in view.
        float room = MathF.Max(Label.Transform.Parent!.SceneObject.Require<Widget>().Size.X - Caret.Size.X, 0);
        float caret = Label.OffsetOf(_editor.Caret);
        float farthest = MathF.Max(Label.TextSize.X - room, 0);
        _scroll = IsFocused ? Math.Clamp(Math.Clamp(_scroll, caret - room, caret), 0, farthest) : 0;

        Label.Transform.LocalPosition = new Vector3(-_scroll, 0, 0);
        Caret.Transform.LocalPosition = new Vector3(caret - _scroll, 0, 0);
        Caret.Enabled = IsFocused && (Time.RealNow - _lastEdit) % BlinkPeriod < BlinkPeriod / 2;
        Placeholder?.Enabled = Text == "";
        FocusMark?.Enabled = IsFocused;
        if (Selection is null)
            return;

        float start = Label.OffsetOf(_editor.SelectionStart);
        Selection.Enabled = IsFocused;
        Selection.Transform.LocalPosition = new Vector3(start - _scroll, 0, 0);
        Selection.Size = Selection.Size with { X = Label.OffsetOf(_editor.SelectionEnd) - start };
    }
}
