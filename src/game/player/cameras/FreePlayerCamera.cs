namespace Savannah.Game.Player;

/// <summary>What two fingers must do to zoom.</summary>
public enum ZoomMethod
{
    PinchZoom = 1,

    /// <summary>Slide up or down together.</summary>
    SlideZoom = 2,
}

/// <summary>
/// The free camera: dragged round the animal and zoomed by the player. It turns with the animal, but doesn't tilt with
/// it, so the horizon stays level.
/// </summary>
public sealed class FreePlayerCamera : PlayerCamera
{
    // What the speeds are multiplied by: for a pixel of dragging, a pixel of pinching, and a frame of orbiting.
    private const float DragGain = 0.005f;
    private const float PinchGain = 0.01f;
    private const float OrbitGain = 0.02f;

    /// <summary>Two fingers whose gap changes by less than this many pixels are sliding together.</summary>
    private const float SlideTolerance = 2;

    /// <summary>The share of the animal's turn that the camera makes up in a second.</summary>
    private const float HeadingDamping = 5;

    private float? _heading;

    /// <summary>From the animal's heading, in degrees.</summary>
    private float _yaw;

    /// <summary>Rises from 0 to 1 after each press, so that a click doesn't jolt the view.</summary>
    private float _orbitSpeedDelayTime;

    /// <summary>From the animal, in metres.</summary>
    public float Distance { get; set; } = 10;

    public float MinDistance { get; set; } = 5;
    public float MaxDistance { get; set; } = 25;

    /// <summary>How steeply the camera looks down, in degrees.</summary>
    public float Pitch { get; set; } = 20;

    public float YMinLimit { get; set; } = -20;
    public float YMaxLimit { get; set; } = 70;

    /// <summary>In degrees for 200 pixels of dragging.</summary>
    public float XSpeed { get; set; } = 250;

    /// <inheritdoc cref="XSpeed"/>
    public float YSpeed { get; set; } = 120;

    /// <summary>In metres for a notch of the wheel.</summary>
    public float ZoomSpeed { get; set; } = 5;

    public bool XInvert { get; set; }
    public bool YInvert { get; set; }
    public bool ZoomInvert { get; set; }
    public bool IsPermanentRotation { get; set; }

    /// <summary>As a share of <see cref="XSpeed"/>.</summary>
    public float PermanentRotationSpeed { get; set; }

    /// <summary>How many times a second a drag would reach its full speed.</summary>
    public float OrbitSpeedMultiplier { get; set; } = 2;

    public ZoomMethod ZoomMethod { get; private set; } = ZoomMethod.PinchZoom;

    public void SetZoomMethod(ZoomMethod method) => ZoomMethod = method;

    protected override void OnEnable() => _heading = null;

    protected override void OnStart()
    {
        if (MinDistance > MaxDistance)
            MaxDistance = MinDistance + 1;
    }

    protected override void OnFrame()
    {
        _orbitSpeedDelayTime = MathF.Min(_orbitSpeedDelayTime + Time.RealDelta * OrbitSpeedMultiplier, 1);
        if (IsPermanentRotation)
            Orbit(new Vector2(PermanentRotationSpeed * OrbitGain, 0));
        if (Canvas.IsPointerOverInterface)
            return;

        Zoom(-Input.Wheel);
        if (Input.TouchCount == 2)
            ZoomBetween(Input.GetTouch(0), Input.GetTouch(1));
        else if (Input.TouchCount == 1)
            Drag(Input.GetTouch(0));
    }

    // Late, when the animal stands where it will be drawn.
    protected override void OnLateFrame()
    {
        if (RpgPlayerController.Instance?.PivotForFollowCamera is not { } target)
            return;

        float heading = target.EulerAngles.Y;
        _heading = Maths.LerpAngle(_heading ?? heading, heading, HeadingDamping * Time.Delta);
        Distance = Math.Clamp(Distance, MinDistance, MaxDistance);
        Vector3 back = Quaternion.Euler(Pitch, _heading.Value + _yaw, 0) * Vector3.Back;
        Transform.Position = AboveSurface(target.Position + back * Distance);
        Transform.LookAt(target.Position);
        KeepInSight(target.Position);
    }

    private static float Sign(bool inverted) => inverted ? -1 : 1;

    private void Drag(Touch touch)
    {
        if (touch.Phase is TouchPhase.Began or TouchPhase.Ended)
            _orbitSpeedDelayTime = 0;
        else
            Orbit(touch.Delta / Canvas.Scale * DragGain);
    }

    private void Orbit(Vector2 amount)
    {
        amount *= _orbitSpeedDelayTime;
        _yaw += amount.X * XSpeed * Sign(XInvert);
        Pitch = Math.Clamp(Pitch - amount.Y * YSpeed * Sign(YInvert), YMinLimit, YMaxLimit);
    }

    private void ZoomBetween(Touch first, Touch second)
    {
        Vector2 gap = first.Position - second.Position;
        float closing = (gap - first.Delta + second.Delta).Length() - gap.Length();
        if (ZoomMethod == ZoomMethod.PinchZoom)
            Zoom(closing * PinchGain);
        else if (MathF.Abs(closing) < SlideTolerance)
            Zoom(-(first.Delta.Y + second.Delta.Y) / 2 * PinchGain);
    }

    private void Zoom(float outward) => Distance += outward * ZoomSpeed * Sign(ZoomInvert);
}
