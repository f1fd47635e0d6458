namespace Savannah.Content;

/// <summary>The curves by which clips weigh their postures, as functions of a phase in 0..1.</summary>
internal static class Timing
{
    /// <summary>Swings between -1 and 1, a whole number of times so that a loop closes.</summary>
    public static float Wave(float t, int cycles = 1, float lag = 0) => float.SinPi(2 * (t * cycles - lag));

    /// <summary>Eases from 0 to 1.</summary>
    public static float Rise(float t, float from, float to) => Maths.SmoothStep(from, to, t);

    /// <summary>Eases up to 1 and back down.</summary>
    public static float Pulse(float t, float from, float peak, float to) => Hold(t, from, peak, peak, to);

    /// <summary>Eases up to 1, stays there, and eases back down.</summary>
    public static float Hold(float t, float from, float reached, float left, float to) =>
        Rise(t, from, reached) - Rise(t, left, to);

    /// <summary>The flight of a thrown thing: from 0 up to 1 and down again.</summary>
    public static float Arc(float t, float from, float to)
    {
        float part = Maths.InverseLerp(from, to, t);
        return 4 * part * (1 - part);
    }
}
