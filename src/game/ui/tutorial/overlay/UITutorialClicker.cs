namespace Savannah.Game.Ui;

/// <summary>
/// In a build without touch controls, lets a key press or click the highlighted control on its object.
/// </summary>
public sealed class UITutorialClicker : Component
{
    private bool _pressed;

    public Key KeyCode { get; set; }

    /// <summary>The key clicks the control, instead of pressing and releasing it.</summary>
    public bool Click { get; set; }

    internal bool IsDesktop { get; set; } = CoreConfig.IS_DESCKTOP;

    protected override void OnFrame()
    {
        if (!IsDesktop || Input.IsTyping)
            return;

        if (Input.WasPressed(KeyCode))
        {
            _pressed = true;
            if (!Click)
                Require<PointerTarget>().Pressed.Invoke();
        }
        else if (_pressed && Input.WasReleased(KeyCode))
        {
            _pressed = false;
            PointerTarget control = Require<PointerTarget>();
            (Click ? control.Clicked : control.Released).Invoke();
        }
    }
}
