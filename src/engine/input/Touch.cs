namespace Savannah.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen, in pixels from the bottom left. The left mouse button is finger 0.</summary>
/// <param name="Delta">How far it has moved since the previous frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);
