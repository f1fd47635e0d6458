namespace Savannah.Engine;

/// <summary>
/// Takes the host's events and deals them out to frames. A frame takes no more than it can tell apart, so the two
/// halves of an instant click or tap of a key arrive in successive frames and none is lost.
/// </summary>
public sealed class InputQueue
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Queue<InputEvent> _events = new();

    // What is really held, whereas Keys leaves out whatever went to a text input.
    private readonly bool[] _physicallyHeld = new bool[KeyCount];

    /// <summary>Whether every posted event has reached the game.</summary>
    public bool IsEmpty => _events.Count == 0;

    /// <summary>The game wants the cursor hidden and held in place. The host obeys.</summary>
    public bool IsCursorCaptured { get; internal set; }

    /// <summary>A text input has the keyboard. The host then reports text.</summary>
    public bool IsTyping
    {
        get;
        internal set
        {
            field = value;
            if (value)
                Keys.ReleaseAll();
        }
    }

    internal SwitchBank Keys { get; } = new(KeyCount);
    internal SwitchBank Buttons { get; } = new(Enum.GetValues<MouseButton>().Length);
    internal List<Keystroke> Keystrokes { get; } = [];
    internal Vector2 Pointer { get; private set; } = new(-1);
    internal Vector2 Motion { get; private set; }
    internal float Wheel { get; private set; }

    /// <summary>The releases of this frame come from a loss of focus, and so complete no click.</summary>
    internal bool WasInterrupted { get; private set; }

    internal bool IsShiftHeld => _physicallyHeld[(int)Key.Shift];

    public void Post(InputEvent input) => _events.Enqueue(input);

    internal void BeginFrame()
    {
        Keys.ForgetFrame();
        Buttons.ForgetFrame();
        Keystrokes.Clear();
        (Motion, Wheel, WasInterrupted) = (default, 0, false);

        // What was pressed during a pause must not fire when play goes on.
        if (Time.Scale == 0)
            EndPhysicsStep();

        while (_events.TryPeek(out InputEvent next) && !MustWait(next))
        {
            Apply(_events.Dequeue());
            if (EndsFrame(next))
                break;
        }
    }

    internal void EndPhysicsStep()
    {
        Keys.ForgetStep();
        Buttons.ForgetStep();
    }

    private bool MustWait(InputEvent input) => input.Kind switch
    {
        InputEventKind.KeyDown => Keys.WasReleased((int)input.Key),
        InputEventKind.KeyUp => Keys.WasPressed((int)input.Key),
        _ => false,
    };

    // Each of these may move the keyboard's focus, and a click must be judged where it happened.
    private bool EndsFrame(InputEvent input) =>
        input.Kind is InputEventKind.PointerDown or InputEventKind.PointerUp or InputEventKind.FocusLost
        || input is { Kind: InputEventKind.KeyDown, Key: Key.Enter or Key.Escape or Key.Tab } && IsTyping;

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerMove:
                Motion += input.Motion ?? input.Position - Pointer;
                Pointer = input.Position;
                break;
            case InputEventKind.PointerDown or InputEventKind.PointerUp:
                Pointer = input.Position;
                Buttons.Set((int)input.Button, input.Kind == InputEventKind.PointerDown);
                break;
            case InputEventKind.Wheel:
                Wheel += input.Notches;
                break;
            case InputEventKind.KeyDown when input.Key != Key.None:
                if (IsTyping)
                    Keystrokes.Add(new Keystroke(input.Key, "", IsShiftHeld, _physicallyHeld[(int)Key.Control]));
                else if (!_physicallyHeld[(int)input.Key])
                    Keys.Set((int)input.Key, true);
                _physicallyHeld[(int)input.Key] = true;
                break;
            case InputEventKind.KeyUp:
                _physicallyHeld[(int)input.Key] = false;
                Keys.Set((int)input.Key, false);
                break;
            case InputEventKind.Text when IsTyping:
                Keystrokes.Add(new Keystroke(Key.None, input.Characters, false, false));
                break;
            case InputEventKind.FocusLost:
                WasInterrupted = true;
                Array.Clear(_physicallyHeld);
                Keys.ReleaseAll();
                Buttons.ReleaseAll();
                break;
        }
    }
}
