namespace Savannah.Engine;

/// <summary>Turns the real time between frames into game time and a whole number of physics steps.</summary>
internal sealed class FrameClock
{
    /// <summary>A longer frame counts as this many seconds of play, so that a hitch doesn't snowball.</summary>
    private const float LongestFrame = 0.1f;

    /// <summary>Keeps rounding from putting off a step that is due exactly now.</summary>
    private const double Slack = 1e-6;

    public float Scale { get; set; } = 1;
    public float StepLength { get; set; } = 0.02f;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public double PhysicsNow { get; private set; }
    public int Frame { get; private set; }
    public int Steps { get; private set; }
    public bool InPhysicsStep { get; private set; }

    public void BeginFrame(float elapsed)
    {
        Frame++;
        RealDelta = elapsed;
        RealNow += elapsed;
        Delta = MathF.Min(elapsed, LongestFrame) * Scale;
        Now += Delta;
    }

    public bool BeginPhysicsStep()
    {
        if (Scale <= 0 || StepLength <= 0 || PhysicsNow + StepLength > Now + Slack)
            return false;

        PhysicsNow += StepLength;
        Steps++;
        InPhysicsStep = true;
        return true;
    }

    public void EndPhysicsStep() => InPhysicsStep = false;
}
