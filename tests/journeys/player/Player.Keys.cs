using System.Runtime.CompilerServices;

namespace Savannah.Journeys;

// The keyboard.
public sealed partial class Player
{
    /// <summary>The time between the presses of a key that is tapped again and again, in seconds.</summary>
    private const float TapInterval = 0.2f;

    private readonly HashSet<Key> _held = [];

    public void Press(Key key)
    {
        Do(InputEvent.KeyDown(key));
        Do(InputEvent.KeyUp(key));
    }

    public void PressUntil(
        Key key, Func<bool> done, float seconds = Patience, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        float end = Time.RealNow + seconds;
        while (!done())
        {
            Expect(Time.RealNow < end, $"pressing {key} to lead to: {what}");
            Press(key);
            float next = Time.RealNow + TapInterval;
            WaitUntil(() => done() || Time.RealNow >= next);
        }
    }

    public void Hold(Key key, float seconds) => While(key, () => Wait(seconds));

    public void HoldUntil(
        Key key,
        Func<bool> done,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(done))] string what = "") =>
        While(key, () => WaitUntil(done, seconds, what));

    /// <summary>Does something with a key held down.</summary>
    public void While(Key key, Action action)
    {
        SetHeld(key, true);
        action();
        SetHeld(key, false);
        WaitFrames(2);
    }

    /// <summary>Puts a key down or lets it up, with effect from the next frame.</summary>
    public void SetHeld(Key key, bool held)
    {
        if (held ? _held.Add(key) : _held.Remove(key))
            Post(held ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
    }

    public void Type(string text) => Do(InputEvent.Text(text));

    /// <summary>Clicks into a text field and types over what it holds.</summary>
    public void TypeInto(string field, string text)
    {
        Click(field);
        While(Key.Control, () => Press(Key.A));
        Press(Key.Backspace);
        Type(text);
    }

    public void Paste(string text)
    {
        _game.World.Host.Clipboard.Text = text;
        While(Key.Control, () => Press(Key.V));
    }
}
