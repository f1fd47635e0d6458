namespace Savannah.Game.Ui;

/// <summary>A modal window. It lets go of the joystick, so that the player doesn't walk on behind it.</summary>
public abstract class AbstractWindowGuiController : AbstractGuiController
{
    public override void Open()
    {
        base.Open();
        CleatJoystickInput();
    }

    public void CleatJoystickInput() => JoystickGuiArea.I.IfExists()?.OnPointerUp();
}
