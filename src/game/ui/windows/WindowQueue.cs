namespace Savannah.Game.Ui;

/// <summary>
/// The line in which windows that open by themselves wait for the screen. One opens only when no other window, no
/// phrase dialog and no finishing move is on the screen; of those that are due together, the lowest
/// <see cref="WindowTurn"/> goes first, and the rest follow one after another.
/// </summary>
public static class WindowQueue
{
    /// <summary>
    /// How long a request waits before it may open, in seconds of real time, so that windows which fall due in the
    /// same moment are put in order by their turns rather than by who asked first.
    /// </summary>
    private const float Settling = 0.3f;

    /// <summary>
    /// The pause between one window's going and the next one's coming, in seconds of real time: the next one reads as
    /// new, and the key or the click that closed the first doesn't fall on it.
    /// </summary>
    private const float Gap = 0.5f;

    private static readonly List<Request> Waiting = [];
    private static Routine? _pump;
    private static float _lastBusy = float.NegativeInfinity;

    /// <summary>Whether something is on the screen that a window must not open over.</summary>
    public static bool IsScreenBusy => WindowScreen.AnyOpen || IsSomeoneSpeaking
        || RpgPlayerController.Instance is { IsFinishing: true };

    /// <summary>Whether a cut-scene or a phrase dialog has the screen, whose words and faces nothing may cover.</summary>
    public static bool IsSomeoneSpeaking => CutSceneGuiController.I is { IsShowing: true }
        || DialogController.Instance is { DialogActive: true };

    /// <summary>Whether any window is waiting for its turn.</summary>
    public static bool IsWaiting => Waiting.Count > 0;

    /// <summary>Has a window opened when its turn comes.</summary>
    /// <param name="owner">The window's component. If it goes with its scene meanwhile, so does the request.</param>
    /// <param name="open">Shows the window. It runs once, on the frame of its turn.</param>
    /// <param name="delay">The least wait, in seconds of real time, for a window that leaves something else its
    /// moment first.</param>
    public static void Open(Component owner, WindowTurn turn, Action open, float delay = 0)
    {
        // A window that already waits longer than the settling has given the others of its moment their time.
        Waiting.Add(new Request(owner, turn, Time.RealNow + MathF.Max(Settling, delay), open));
        if (_pump is not { IsRunning: true })
            _pump = CoroutineLauncher.Start(Pump());
    }

    private static IEnumerator<Wait> Pump()
    {
        while (Waiting.Count > 0)
        {
            Waiting.RemoveAll(static request => !request.Owner.Exists());
            if (IsScreenBusy)
                _lastBusy = Time.RealNow;
            else if (Time.RealNow - _lastBusy >= Gap && Next() is { } next)
            {
                Waiting.Remove(next);
                next.Open();
                _lastBusy = Time.RealNow;
            }

            yield return Wait.Frame;
        }
    }

    private static Request? Next()
    {
        Request? next = null;
        foreach (Request request in Waiting)
        {
            if (request.Due <= Time.RealNow && (next is null || request.Turn < next.Turn))
                next = request;
        }

        return next;
    }

    private sealed record Request(Component Owner, WindowTurn Turn, float Due, Action Open);
}
