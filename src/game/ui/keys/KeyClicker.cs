namespace Savannah.Game.Ui;

/// <summary>Clicks the button on its object when a key goes down and comes up again while it is listening.</summary>
public abstract class KeyClicker : Component
{
    private bool _pressed;

    public Key KeyCode { get; set; }

    protected abstract bool IsListening { get; }

    protected override void OnFrame()
    {
        if (Input.IsTyping || !IsListening)
        {
            _pressed = false;
        }
        else if (Input.WasPressed(KeyCode))
        {
            _pressed = true;
        }
        else if (_pressed && Input.WasReleased(KeyCode))
        {
            _pressed = false;
            Require<PointerTarget>().Click();
        }
    }

    protected override void OnDisable() => _pressed = false;
}
