namespace Savannah.Game.Ui;

/// <summary>Turns a model as the pointer is dragged.</summary>
public sealed class UIObjRotation : Component
{
    private Vector2 _regMousePos;

    /// <summary>Turned about its up axis by a drag to the side.</summary>
    public SceneObject? RotationX { get; set; }

    /// <summary>Turned about its right axis by a drag up or down.</summary>
    public SceneObject? RotationY { get; set; }

    /// <summary>In degrees a pixel.</summary>
    public float RotSpeed { get; set; } = 1;

    /// <summary>1 to begin with turning allowed.</summary>
    public int RotType { get; set; }

    public bool CanRotationSoldier { get; set; }

    protected override void OnStart() => CanRotationSoldier = RotType == 1;

    protected override void OnFrame()
    {
        if (!Input.IsHeld(MouseButton.Left))
            return;

        Vector2 turn =
            Input.WasPressed(MouseButton.Left) ? Vector2.Zero : (_regMousePos - Input.PointerPosition) * RotSpeed;
        _regMousePos = Input.PointerPosition;
        if (!CanRotationSoldier)
            return;

        RotationX?.Transform.LocalRotation *= Quaternion.Euler(0, turn.X, 0);
        RotationY?.Transform.LocalRotation *= Quaternion.Euler(turn.Y, 0, 0);
    }
}
