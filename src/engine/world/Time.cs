namespace Savannah.Engine;

/// <summary>The clocks of play, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    /// <summary>Game time since the start.</summary>
    public static float Now => (float)(Clock.InPhysicsStep ? Clock.PhysicsNow : Clock.Now);

    /// <summary>Game time that this frame covers; inside a physics step, the length of the step.</summary>
    public static float Delta => Clock.InPhysicsStep ? Clock.StepLength : Clock.Delta;

    public static float RealNow => (float)Clock.RealNow;

    public static float RealDelta => Clock.RealDelta;

    /// <summary>The pace of game time. At 0 frames and the interface go on and physics stops.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(value, 0);
    }

    /// <summary>The length of a physics step.</summary>
    public static float PhysicsStep
    {
        get => Clock.StepLength;
        set => Clock.StepLength = value;
    }

    public static int FrameCount => Clock.Frame;

    public static int PhysicsStepCount => Clock.Steps;

    public static bool InPhysicsStep => Clock.InPhysicsStep;

    /// <summary>How far this frame lies between the last physics step and the next, as 0..1.</summary>
    public static float StepFraction =>
        Clock.StepLength > 0 ? Maths.Clamp01((float)(Clock.Now - Clock.PhysicsNow) / Clock.StepLength) : 1;

    private static FrameClock Clock => World.Current.Clock;
}
