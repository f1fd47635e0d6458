namespace Savannah.Content;

/// <summary>A pattern of footfalls. Lengths are in heights of the hips.</summary>
/// <param name="Sweep">How far the body travels over a planted foot.</param>
/// <param name="Contact">The part of a cycle for which a foot is planted.</param>
/// <param name="Lift">How high a foot is raised.</param>
/// <param name="Landings">The phases at which the left fore, right fore, left hind and right hind foot land.</param>
internal sealed record Gait(float Sweep, float Contact, float Lift, Vector4 Landings)
{
    public static readonly Gait Walk = new(0.86f, 0.6f, 0.12f, new(0.25f, 0.75f, 0, 0.5f));

    /// <summary>A hunter's long, swinging walk, on the edge of a trot.</summary>
    public static readonly Gait Lope = new(1, 0.46f, 0.17f, new(0.37f, 0.87f, 0, 0.5f));

    public static readonly Gait Trot = new(0.95f, 0.38f, 0.2f, new(0.48f, 0.98f, 0, 0.5f));
    public static readonly Gait Gallop = new(1.05f, 0.25f, 0.3f, new(0.42f, 0.53f, 0, 0.1f));
    public static readonly Gait Hop = new(0.8f, 0.4f, 0.22f, new(0.45f, 0.5f, 0, 0));
    public static readonly Gait Bound = new(1.15f, 0.18f, 0.36f, new(0.47f, 0.54f, 0, 0));
    public static readonly Gait Sprint = new(0.95f, 0.3f, 0.3f, new(0, 0, 0, 0.5f));

    /// <summary>The ground that one cycle covers.</summary>
    public float Stride => Sweep / Contact;

    public Posture FeetAt(float t) => new()
    {
        LeftFore = FootAt(t - Landings.X),
        RightFore = FootAt(t - Landings.Y),
        LeftHind = FootAt(t - Landings.Z),
        RightHind = FootAt(t - Landings.W),
    };

    private Vector4 FootAt(float phase)
    {
        phase = Maths.Repeat(phase, 1);
        if (phase < Contact)
            return new Vector4(0, 0, Sweep * (0.5f - phase / Contact), 0);

        // The foot trails on after it leaves the ground and reaches past where it lands, so its speed never jumps.
        float swing = (phase - Contact) / (1 - Contact);
        float overshoot = MathF.Min((1 - Contact) / Contact, 2) * swing * (1 - swing) * (2 * swing - 1);
        float fold = Timing.Pulse(swing, 0, 0.3f, 0.9f) * MathF.Min(Lift * 420, 95);
        return new Vector4(
            0, Lift * MathF.Pow(MathF.Abs(float.SinPi(swing)), 0.8f),
            Sweep * (Timing.Rise(swing, 0, 1) - 0.5f + overshoot), fold);
    }
}
