namespace Savannah.Game.Player;

/// <summary>
/// Remembers the presses of one HUD button, so that every reader sees each of them in the following frame.
/// </summary>
public sealed class VirtualButton
{
    private const int Never = -5;

    private int _lastPressedFrame = Never;
    private int _releasedFrame = Never;

    // Some frames have no physics step, so for the readers in one a press waits for the first frame that has.
    // This is that frame, or null while the press is waiting.
    private int? _steppedFrame = Never;

    public bool GetButton { get; private set; }

    public bool GetButtonDown
    {
        get
        {
            Deliver();
            return Time.FrameCount == (Time.InPhysicsStep ? _steppedFrame : _lastPressedFrame + 1);
        }
    }

    public bool GetButtonUp => _releasedFrame == Time.FrameCount - 1;

    public void Pressed()
    {
        if (!GetButton)
            (GetButton, _lastPressedFrame, _steppedFrame) = (true, Time.FrameCount, null);
    }

    public void Released() => (GetButton, _releasedFrame) = (false, Time.FrameCount);

    /// <summary>
    /// Ends the wait of a press in a physics step; in a pause too, or it would fire when play went on.
    /// </summary>
    internal void Deliver()
    {
        if (Time.FrameCount > _lastPressedFrame && (Time.InPhysicsStep || Time.Scale == 0))
            _steppedFrame ??= Time.FrameCount;
    }
}
