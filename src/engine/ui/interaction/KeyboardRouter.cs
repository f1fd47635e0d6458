namespace Savannah.Engine;

/// <summary>Gives the keyboard to the text input that has the focus, or else to the buttons that have a key.</summary>
internal sealed class KeyboardRouter(HitList hits)
{
    private readonly List<(Key Key, Button Button)> _held = [];

    public TextInput? Focus
    {
        get;
        set
        {
            // Said in the log, so that whoever types from outside can first see where the keys will go.
            if (value != field)
                EngineLog.Info(value is null ? "The keyboard is free." : $"The keyboard goes to {value.SceneObject.Name}.");
            field = value;
            World.Current.Input.IsTyping = value is not null;
        }
    }

    public void Route()
    {
        foreach (Keystroke stroke in World.Current.Input.Keystrokes)
        {
            if (stroke.Key == Key.Tab)
                FocusNext();
            else
                Focus?.Type(stroke);
        }

        ReleaseButtons();
        if (Input.AnyKeyPressed)
            PressButtons();
    }

    // From the top down, so that of two buttons with one key the upper gets it.
    private void PressButtons()
    {
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Get<Button>() is { IsUsable: true } button && Input.WasPressed(button.Key)
                && !IsTaken(button.Key))
            {
                _held.Add((button.Key, button));
                PointerEvent.Press.Send(button.SceneObject);
            }
        }
    }

    private void ReleaseButtons()
    {
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            (Key key, Button button) = _held[i];
            if (Input.IsHeld(key) && button.IsUsable)
                continue;

            _held.RemoveAt(i);
            PointerEvent.Release.Send(button.SceneObject);
            if (button.IsUsable && !Input.IsTyping && !World.Current.Input.WasInterrupted)
                PointerEvent.Click.Send(button.SceneObject);
        }
    }

    private bool IsTaken(Key key)
    {
        foreach ((Key held, _) in _held)
        {
            if (held == key)
                return true;
        }

        return false;
    }

    private void FocusNext()
    {
        List<TextInput> inputs = [.. Enumerable.Range(0, hits.Count)
            .Where(index => hits[index].IsReachable).Select(index => hits[index].Get<TextInput>()).OfType<TextInput>()];
        if (Focus is not null && inputs.Count > 0)
            inputs[(inputs.IndexOf(Focus) + 1) % inputs.Count].IsFocused = true;
    }
}
