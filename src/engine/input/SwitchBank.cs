namespace Savannah.Engine;

/// <summary>
/// Keys or buttons: which are held, and which have just changed. A change is seen by one frame and also by one physics
/// step, however the two fall.
/// </summary>
internal sealed class SwitchBank(int count)
{
    private readonly bool[] _held = new bool[count];
    private readonly Change[] _inFrame = new Change[count];
    private readonly Change[] _inStep = new Change[count];

    [Flags]
    private enum Change : byte
    {
        Pressed = 1,
        Released = 2,
    }

    public bool AnyPressed
    {
        get
        {
            for (int index = 0; index < count; index++)
            {
                if (WasPressed(index))
                    return true;
            }

            return false;
        }
    }

    private Change[] Changes => Time.InPhysicsStep ? _inStep : _inFrame;

    public bool IsDown(int index) => _held[index];

    public bool WasPressed(int index) => (Changes[index] & Change.Pressed) != 0;

    public bool WasReleased(int index) => (Changes[index] & Change.Released) != 0;

    public void Set(int index, bool held)
    {
        if (_held[index] == held)
            return;

        _held[index] = held;
        Change change = held ? Change.Pressed : Change.Released;
        _inFrame[index] |= change;
        _inStep[index] |= change;
    }

    public void ReleaseAll()
    {
        for (int index = 0; index < count; index++)
            Set(index, false);
    }

    public void ForgetFrame() => Array.Clear(_inFrame);

    public void ForgetStep() => Array.Clear(_inStep);
}
