/*
 * Counts the watched states that play, since a blend enters the new state before the old one
 * exits. Going from one watched state to another counts 1, 2, 1, so the group calls stay silent;
 * they come only when the count leaves 0 or returns to it.
 */
namespace Savannah.Engine;

/// <summary>Tells one behaviour about the states that it watches.</summary>
internal sealed class StateWatcher(StateBehaviour behaviour, AnimatorState[] watched)
{
    private int _playing;

    public void Enter(StateInfo state)
    {
        if (!Watches(state))
            return;

        if (_playing++ == 0)
            Guard.Run((behaviour, state), static call => call.behaviour.OnGroupEnter(call.state));
        Guard.Run((behaviour, state), static call => call.behaviour.OnEnter(call.state));
    }

    public void Frame(StateInfo state)
    {
        if (_playing > 0 && Watches(state))
            Guard.Run((behaviour, state), static call => call.behaviour.OnFrame(call.state));
    }

    public void Exit(StateInfo state)
    {
        if (_playing == 0 || !Watches(state))
            return;

        // Counted down before the calls, so that a state entered from within OnExit finds the
        // right number.
        bool last = --_playing == 0;
        Guard.Run((behaviour, state), static call => call.behaviour.OnExit(call.state));
        if (last)
            Guard.Run((behaviour, state), static call => call.behaviour.OnGroupExit(call.state));
    }

    private bool Watches(StateInfo state) => Array.IndexOf(watched, state.State) >= 0;
}
