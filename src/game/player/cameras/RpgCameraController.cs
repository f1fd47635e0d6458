namespace Savannah.Game.Player;

/// <summary>A camera that circles its target, turned by two keys and by dragging sideways.</summary>
public sealed class RpgCameraController : Component
{
    /// <summary>A drag's turn is dropped once less than this is left of it, in degrees.</summary>
    private const float LeastTurn = 5;

    /// <summary>Within this, the joystick counts as let go.</summary>
    private const float IdleAxis = 0.1f;

    private float _deltaAngle;
    private Vector2 _lastTouchPos;

    public static RpgCameraController? Instance { get => field.IfExists(); private set; }

    public Transform Target { get; set; } = null!;

    /// <summary>The pitch, in degrees.</summary>
    public float CamGroundAngle { get; set; }

    /// <summary>The yaw, in degrees.</summary>
    public float CamRotationAngle { get; set; }

    /// <summary>The level distance from the target, in metres.</summary>
    public float Radius { get; set; }

    /// <summary>Over the target, in metres.</summary>
    public float Height { get; set; }

    public bool IsSmooth { get; set; }

    /// <summary>The share of the way to its place that a smooth camera covers in a second.</summary>
    public float Damping { get; set; } = 3;

    /// <summary>In degrees a second.</summary>
    public float RotationSpeed { get; set; } = 120;

    /// <summary>For how many seconds a drag across the whole screen turns the camera.</summary>
    public int Multiplier { get; set; } = 10;

    public Key LeftTrigger { get; set; }

    public Key RightTrigger { get; set; }

    private static bool IsJoystickIdle =>
        MathF.Abs(Joystick.GetAxis("Vertical")) <= IdleAxis && MathF.Abs(Joystick.GetAxis("Horizontal")) <= IdleAxis;

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        if (GameController.Instance is { IsRunning: false } || DialogController.Instance is { DialogActive: true })
            return;

        int direction = (Input.IsHeld(LeftTrigger) ? 1 : 0) - (Input.IsHeld(RightTrigger) ? 1 : 0);
        CamRotationAngle += direction * RotationSpeed * Time.Delta;
        if (Input.TouchCount > 0)
            FollowTouch(Input.GetTouch(0));
    }

    protected override void OnPhysicsStep()
    {
        float turn = MathF.Sign(_deltaAngle) * RotationSpeed * Time.Delta;
        CamRotationAngle = Maths.Repeat(CamRotationAngle, 360) + turn;
        _deltaAngle = MathF.Abs(_deltaAngle - turn) < LeastTurn ? 0 : _deltaAngle - turn;

        (float sin, float cos) = MathF.SinCos(CamRotationAngle * Maths.DegreesToRadians);
        Vector3 wanted = Target.Position + new Vector3(-Radius * sin, Height, -Radius * cos);
        Transform.Rotation = Quaternion.Euler(CamGroundAngle, CamRotationAngle, 0);
        Transform.Position =
            Vector3.Lerp(Transform.Position, wanted, IsSmooth ? Maths.Clamp01(Time.Delta * Damping) : 1);
    }

    private void FollowTouch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Moved && IsJoystickIdle && !Canvas.IsPointerOverInterface)
            _deltaAngle += RotationSpeed * Multiplier * (touch.Position.X - _lastTouchPos.X) / Application.ScreenSize.X;
        else if (touch.Phase != TouchPhase.Began)
            return;

        _lastTouchPos = touch.Position;
    }
}
