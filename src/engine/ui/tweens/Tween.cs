namespace Savannah.Engine;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

public enum Easing
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Shoots a little past the end and settles back.</summary>
    Overshoot,
}

/// <summary>
/// Moves something from one value to another in real time, so that it also runs while play is paused.
/// </summary>
public abstract class Tween : Component
{
    private float _progress;
    private float _waited;

    /// <summary>In seconds.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>The wait before it leaves the beginning, in seconds.</summary>
    public float Delay { get; set; }

    public Easing Easing { get; set; } = Easing.InOut;

    public TweenStyle Style { get; set; }

    /// <summary>Plays from the beginning each time that its object is shown.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    public ActionList Finished { get; } = new();

    public bool IsPlaying { get; private set; }

    public void ResetToBeginning()
    {
        (_progress, _waited) = (0, 0);
        Apply(0);
    }

    public void Restart()
    {
        ResetToBeginning();
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    /// <param name="blend">0 at the beginning and 1 at the end; an easing may take it beyond.</param>
    protected abstract void Apply(float blend);

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Restart();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || (_waited += Time.RealDelta) < Delay)
            return;

        _progress += Time.RealDelta / MathF.Max(Duration, 0.001f);
        _progress = Style switch
        {
            TweenStyle.Loop => Maths.Repeat(_progress, 1),
            TweenStyle.PingPong => Maths.Repeat(_progress, 2),
            _ => Maths.Clamp01(_progress),
        };
        Apply(Ease(Maths.PingPong(_progress, 1)));

        if (Style == TweenStyle.Once && _progress == 1)
        {
            Stop();
            Finished.Invoke();
        }
    }

    private float Ease(float t) => Easing switch
    {
        Easing.In => t * t,
        Easing.Out => t * (2 - t),
        Easing.InOut => Maths.SmoothStep(0, 1, t),
        Easing.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        _ => t,
    };
}
