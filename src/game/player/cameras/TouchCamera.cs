namespace Savannah.Game.Player;

/// <summary>Rolls a camera about its line of sight as two fingers twist.</summary>
public sealed class TouchCamera : Component
{
    private Vector2? _oldTouchVector;

    /// <param name="touchVector">From one finger to the other; null unless there are two.</param>
    public void Twist(Vector2? touchVector)
    {
        if (_oldTouchVector is { } old && touchVector is { } now && old.Length() * now.Length() is > 0 and var lengths)
        {
            float sine = Math.Clamp((now.Y * old.X - now.X * old.Y) / lengths, -1, 1);
            Transform.LocalRotation *= Quaternion.Euler(0, 0, MathF.Asin(sine) / Maths.DegreesToRadians);
        }

        _oldTouchVector = touchVector;
    }

    protected override void OnFrame() =>
        Twist(Input.TouchCount > 1 ? Input.GetTouch(0).Position - Input.GetTouch(1).Position : null);
}
