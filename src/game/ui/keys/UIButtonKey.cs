namespace Savannah.Game.Ui;

/// <summary>Clicks the button on its object as soon as a key goes down.</summary>
public sealed class UIButtonKey : Component
{
    public Key Key { get; set; }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key))
            Require<Button>().Click();
    }
}
