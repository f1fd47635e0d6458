using System.Diagnostics;

namespace Savannah.Desktop;

/// <summary>Holds frames to a rate when the display doesn't, and measures how long each one took.</summary>
public sealed class FramePacer
{
    /// <summary>
    /// A frame that is this close to its time is let through, in seconds: the display is setting the pace, and a sleep
    /// would miss its next refresh.
    /// </summary>
    private const double Tolerance = 0.002;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrame;
    private double _due;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        double length = 1.0 / framesPerSecond;
        double now = _clock.Elapsed.TotalSeconds;

        // Time lost to a slow frame is not made up for with a burst of fast ones.
        _due = Math.Max(_due + length, now - length);
        if (_due - now > Tolerance)
            Thread.Sleep(TimeSpan.FromSeconds(_due - now));

        now = _clock.Elapsed.TotalSeconds;
        float elapsed = (float)(now - _lastFrame);
        _lastFrame = now;
        return elapsed;
    }
}
