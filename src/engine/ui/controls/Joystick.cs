namespace Savannah.Engine;

/// <summary>
/// The on-screen stick, on the object whose widget is its base. The area round it passes the pointer on; WASD and the
/// arrows move it too, while it is active and no modal panel covers it.
/// </summary>
public sealed class Joystick : Component
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    private Vector2? _pointerTilt;
    private Vector2 _keyTilt;
    private bool _relayingKeys;

    public Widget? Knob { get; set; }

    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float Radius { get; set; } = 50;

    /// <summary>
    /// The object whose pointer targets count the keys as a press, so that whoever waits for the stick to be touched
    /// needn't care how. If not set, the nearest pointer target at or above this object.
    /// </summary>
    public SceneObject? Area { get; set; }

    /// <summary>Right and forward, at most 1 long.</summary>
    public Vector2 Tilt => _pointerTilt ?? _keyTilt;

    /// <summary>The active joystick's tilt along an axis; 0 without one.</summary>
    public static float GetAxis(string axis)
    {
        Vector2 tilt = Vector2.Zero;
        foreach (Joystick joystick in World.Current.Canvas.Joysticks)
            tilt += joystick.Tilt;

        return axis switch
        {
            HorizontalAxis => tilt.X,
            VerticalAxis => tilt.Y,
            _ => throw new ArgumentException($"There is no axis \"{axis}\".", nameof(axis)),
        };
    }

    public void PointerDown(Vector2 pixel)
    {
        if (!_relayingKeys && IsActiveAndEnabled)
            _pointerTilt = TiltTowards(pixel);
    }

    public void Drag(Vector2 pixel)
    {
        if (_pointerTilt is not null)
            _pointerTilt = TiltTowards(pixel);
    }

    public void PointerUp() => _pointerTilt = null;

    internal void ReadKeys()
    {
        bool covered = Get<Widget>() is { IsVisible: true } widget ? !widget.IsReachable : Canvas.IsModalOpen;
        var keys =
            new Vector2(Held(Key.D, Key.Right) - Held(Key.A, Key.Left), Held(Key.W, Key.Up) - Held(Key.S, Key.Down));
        SetKeyTilt(covered ? Vector2.Zero : Limited(keys));
    }

    protected override void OnEnable() => World.Current.Canvas.Joysticks.Add(this);

    protected override void OnLateFrame() => Knob?.Transform.LocalPosition = new Vector3(Tilt * Radius, 0);

    protected override void OnDisable()
    {
        World.Current.Canvas.Joysticks.Remove(this);
        PointerUp();
        SetKeyTilt(Vector2.Zero);
    }

    private static float Held(Key key, Key twin) => Input.IsHeld(key) || Input.IsHeld(twin) ? 1 : 0;

    private static Vector2 Limited(Vector2 tilt) => tilt / MathF.Max(tilt.Length(), 1);

    private Vector2 TiltTowards(Vector2 pixel) => Limited(WidgetFrame.Of(Transform).ToLocal(pixel) / Radius);

    private void SetKeyTilt(Vector2 tilt)
    {
        bool wasHeld = _keyTilt != Vector2.Zero;
        _keyTilt = tilt;
        if (wasHeld == (tilt != Vector2.Zero))
            return;

        _relayingKeys = true;
        (wasHeld ? PointerEvent.Release : PointerEvent.Press).Send(Area ?? GetInParents<PointerTarget>()?.SceneObject);
        _relayingKeys = false;
    }
}
