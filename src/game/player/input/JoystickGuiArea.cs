namespace Savannah.Game.Player;

/// <summary>The part of the screen in which a touch works the joystick.</summary>
public sealed class JoystickGuiArea : Component
{
    private bool _inputStarted;

    public static JoystickGuiArea? I { get => field.IfExists(); private set; }

    public Joystick Joystick { get; set; } = null!;

    /// <summary>Shows the joystick, or lets go of it and hides it. The keys steer only while it is shown.</summary>
    public void SetJoystickEnabled(bool state)
    {
        if (CoreConfig.IS_DESCKTOP)
            return;

        if (!state)
            OnPointerUp();
        Joystick.SceneObject.SetActive(state);
    }

    public void OnPointerDown()
    {
        _inputStarted = true;
        Joystick.PointerDown(Input.PointerPosition);
    }

    public void OnDrag()
    {
        if (_inputStarted)
            Joystick.Drag(Input.PointerPosition);
    }

    public void OnPointerUp()
    {
        _inputStarted = false;
        Joystick.PointerUp();
    }

    protected override void OnWake()
    {
        if (I is null)
            I = this;
        else
            Destroy();
    }

    protected override void OnStart()
    {
        PointerTarget area = Get<PointerTarget>() ?? SceneObject.Add<PointerTarget>();
        area.Pressed.Add(OnPointerDown);
        area.Dragged.Add(OnDrag);
        area.Released.Add(OnPointerUp);
        if (CoreConfig.IS_DESCKTOP)
            Joystick.SceneObject.SetActive(false);
    }
}
