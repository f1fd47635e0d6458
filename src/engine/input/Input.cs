namespace Savannah.Engine;

/// <summary>
/// The mouse and keyboard, as the game reads them. "Was pressed" holds for one frame, and for one physics step.
/// Keys that go to a text input are not seen here, so typing moves nothing.
/// </summary>
public static class Input
{
    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => Queue.Pointer;

    /// <summary>How far the mouse has moved this frame, in pixels, also while the cursor is captured.</summary>
    public static Vector2 MouseDelta => Queue.Motion;

    /// <summary>The notches turned this frame, positive away from the player.</summary>
    public static float Wheel => Queue.Wheel;

    public static bool IsTyping => Queue.IsTyping;

    public static bool AnyKeyPressed => Queue.Keys.AnyPressed;

    /// <summary>Hides the cursor and holds it in place, for looking about with the mouse.</summary>
    public static bool IsCursorCaptured
    {
        get => Queue.IsCursorCaptured;
        set => Queue.IsCursorCaptured = value;
    }

    /// <summary>
    /// 1 from the frame in which the left button goes down to that in which it comes up; otherwise 0.
    /// </summary>
    public static int TouchCount => IsHeld(MouseButton.Left) || WasReleased(MouseButton.Left) ? 1 : 0;

    private static InputQueue Queue => World.Current.Input;

    public static Touch GetTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)TouchCount, nameof(index));
        if (WasPressed(MouseButton.Left))
            return new Touch(0, PointerPosition, Vector2.Zero, TouchPhase.Began);

        TouchPhase resting = MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(0, PointerPosition, MouseDelta, IsHeld(MouseButton.Left) ? resting : TouchPhase.Ended);
    }

    /// <summary>A tap that falls between two physics steps counts as held for the second.</summary>
    public static bool IsHeld(Key key) => Queue.Keys.IsDown((int)key) || WasPressed(key);

    public static bool WasPressed(Key key) => Queue.Keys.WasPressed((int)key);

    public static bool WasReleased(Key key) => Queue.Keys.WasReleased((int)key);

    public static bool IsHeld(MouseButton button) => Queue.Buttons.IsDown((int)button);

    public static bool WasPressed(MouseButton button) => Queue.Buttons.WasPressed((int)button);

    public static bool WasReleased(MouseButton button) => Queue.Buttons.WasReleased((int)button);
}
