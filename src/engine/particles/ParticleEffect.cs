namespace Savannah.Engine;

/// <summary>
/// A number that is drawn anew each time from between two others: <c>(0.5f, 1)</c>, or just <c>2</c>.
/// </summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Rng.Range(Min, Max);
}

public enum EmitterShape
{
    /// <summary>From within the radius, outward in every direction.</summary>
    Sphere,

    /// <summary>From a level disc, upward within the cone's angle.</summary>
    Cone,

    /// <summary>From the rim of a level circle, outward.</summary>
    Ring,
}

/// <summary>How particles are born, move and look. Effects are shared; make a changed one with <c>with</c>.</summary>
public sealed record ParticleEffect
{
    /// <summary>Transparent or additive. Without a texture a particle is a soft round dot.</summary>
    public Material Material { get; init; } = new() { Shading = Shading.Transparent };

    /// <summary>Lies level, like a footprint or a ripple, instead of facing the camera.</summary>
    public bool LiesFlat { get; init; }

    /// <summary>Particles move with the emitter instead of staying behind in the world.</summary>
    public bool FollowsEmitter { get; init; }

    /// <summary>The length of one run, in seconds.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>Particles at the start of each run.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second during a run.</summary>
    public float Rate { get; init; }

    /// <summary>While this many are alive, no more are born.</summary>
    public int Capacity { get; init; } = 256;

    public EmitterShape Shape { get; init; }

    /// <summary>In metres.</summary>
    public float Radius { get; init; }

    /// <summary>The furthest from the vertical that a cone throws, in degrees.</summary>
    public float ConeAngle { get; init; } = 25;

    /// <summary>In seconds.</summary>
    public Spread Lifetime { get; init; } = 1;

    /// <summary>At birth, in metres a second.</summary>
    public Spread Speed { get; init; } = 1;

    /// <summary>At birth, in metres.</summary>
    public Spread Size { get; init; } = 0.2f;

    /// <summary>At birth, in degrees.</summary>
    public Spread Roll { get; init; }

    /// <summary>In degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Downward, in metres a second squared. Smoke has it below zero.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle is born in one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Multiplies the size; the values are spaced evenly from birth to death.</summary>
    public float[] SizeOverLife { get; init; } = [1];

    /// <summary>
    /// Multiplies the colour likewise. Unless set, particles fade out in the second half of their life.
    /// </summary>
    public Color[] ColorOverLife { get; init; } = [Color.White, Color.White, Color.White with { A = 0 }];

    /// <summary>Where a new particle starts and which way it heads, along the emitter's axes.</summary>
    internal (Vector3 Offset, Vector3 Direction) DrawStart()
    {
        if (Shape == EmitterShape.Sphere)
        {
            Vector3 outward = Rng.OnUnitSphere;
            return (outward * Radius * MathF.Cbrt(Rng.Value), outward);
        }

        Vector2 disc = Rng.InsideUnitCircle;
        Vector3 aside = new Vector3(disc.X, 0, disc.Y).Normalized;
        if (Shape == EmitterShape.Ring)
            return (aside * Radius, aside);

        (float sine, float cosine) = MathF.SinCos(disc.Length() * ConeAngle * Maths.DegreesToRadians);
        return (aside * disc.Length() * Radius, aside * sine + Vector3.Up * cosine);
    }

    internal void Age(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        particle.Velocity = (particle.Velocity + Vector3.Down * Gravity * seconds) / (1 + Drag * seconds);
        particle.Position += particle.Velocity * seconds;
        particle.Roll += particle.Spin * seconds;

        float life = Maths.InverseLerp(0, particle.Lifetime, particle.Age);
        particle.Size = particle.BirthSize * Along(SizeOverLife, life, Maths.Lerp);
        particle.Color = particle.BirthColor * Along(ColorOverLife, life, Color.Lerp);
    }

    private static T Along<T>(T[] keys, float life, Func<T, T, float, T> lerp)
    {
        float position = life * (keys.Length - 1);
        int key = (int)position;
        return lerp(keys[key], keys[Math.Min(key + 1, keys.Length - 1)], position - key);
    }
}
