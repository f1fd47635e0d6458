namespace Savannah.Engine;

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    FocusLost,
}

/// <summary>Something that the player did, as a host reports it. Positions are pixels from the bottom left.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    Vector2? Motion = null,
    MouseButton Button = MouseButton.Left,
    float Notches = 0,
    Key Key = Key.None,
    string Characters = "")
{
    /// <summary>Lets go of everything that is held.</summary>
    public static InputEvent FocusLost => new(InputEventKind.FocusLost);

    /// <param name="motion">The mouse's own movement, for when the cursor is captured and stays where it is.</param>
    public static InputEvent PointerMove(Vector2 position, Vector2? motion = null) =>
        new(InputEventKind.PointerMove, position, motion);

    public static InputEvent PointerDown(Vector2 position, MouseButton button = MouseButton.Left) =>
        new(InputEventKind.PointerDown, position, Button: button);

    public static InputEvent PointerUp(Vector2 position, MouseButton button = MouseButton.Left) =>
        new(InputEventKind.PointerUp, position, Button: button);

    /// <param name="notches">Positive away from the player.</param>
    public static InputEvent Wheel(float notches) => new(InputEventKind.Wheel, Notches: notches);

    /// <summary>A host posts the repeats of a held key too; only text editing heeds them.</summary>
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, Key: key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, Key: key);

    public static InputEvent Text(string characters) => new(InputEventKind.Text, Characters: characters);
}
