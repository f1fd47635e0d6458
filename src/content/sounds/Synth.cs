namespace Savannah.Content;

/// <summary>
/// Adds sounds up in a buffer. Times are in seconds and pitches in hertz; a curve runs over 0..1 of its sound. Whatever
/// runs past the end of a loop comes round to its start, so a loop has no seam.
/// </summary>
public sealed class Synth
{
    private const int Rate = SoundClip.SampleRate;

    /// <summary>Every clip's loudest sample.</summary>
    private const float Peak = 0.8f;

    /// <summary>The time that a struck note takes to reach its height. Anything quicker would click.</summary>
    private const float StrikeSeconds = 0.002f;

    /// <summary>A struck note is dropped after this many of its decay times, when it has fallen by 60 dB.</summary>
    private const float DecaysHeard = 7;

    private const float FadeOutSeconds = 0.02f;

    // Seeded, so that a clip always comes out the same.
    private readonly Random _dice = new(1);
    private readonly float[] _samples;
    private readonly bool _loops;

    private Synth(float[] samples, bool loops) => (_samples, _loops) = (samples, loops);

    public static SoundClip Clip(string name, float seconds, Action<Synth> compose, bool loops = false) =>
        new(name, seconds, samples =>
        {
            var synth = new Synth(samples, loops);
            compose(synth);
            synth.Master();
        });

    /// <summary>The pitch that lies some semitones above middle C.</summary>
    public static float Note(int semitones) => 261.63f * MathF.Pow(2, semitones / 12f);

    /// <summary>A curve that slides from one pitch to another, evenly to the ear.</summary>
    public static Func<float, float> Glide(float from, float to) => t => from * MathF.Pow(to / from, t);

    /// <summary>
    /// A curve of loudness that rises from silence to its height, at some share of the way, and dies away.
    /// </summary>
    public static Func<float, float> Swell(float gain, float height) =>
        t => gain * Maths.SmoothStep(0, height, t) * MathF.Pow(Maths.InverseLerp(1, height, t), 2);

    /// <summary>A note of something that is struck or plucked, and rings out.</summary>
    public void Strike(float at, float pitch, float gain, Overtone[] timbre)
    {
        foreach ((float ratio, float share, float decay) in timbre)
        {
            // Turning and shrinking a complex number makes a dying sine for one multiplication a sample.
            var step = Complex.FromPolarCoordinates(Math.Exp(-1 / (decay * Rate)), Math.Tau * pitch * ratio / Rate);
            Complex wave = gain * share;
            for (int i = 0, start = (int)(at * Rate); i < decay * DecaysHeard * Rate; i++, wave *= step)
                Add(start + i, (float)wave.Imaginary * MathF.Min(i / (StrikeSeconds * Rate), 1));
        }
    }

    /// <summary>A pure tone.</summary>
    public void Tone(float at, float seconds, Func<float, float> pitch, Func<float, float> loudness)
    {
        float phase = 0;
        Play(at, seconds, t => MathF.Sin((phase = (phase + pitch(t) / Rate) % 1) * MathF.Tau) * loudness(t));
    }

    /// <summary>Noise in a band about a pitch: air, grass, water or grit. The sharper, the narrower the band.</summary>
    public void Hiss(
        float at, float seconds, Func<float, float> pitch, Func<float, float> loudness, float sharpness = 1)
    {
        // Two filters in a row, because one lets too much of the harsh top through.
        Resonator first = default, second = default;
        Play(at, seconds, t =>
        {
            float centre = pitch(t);
            float band = second.Pass(first.Pass(Noise(), centre, sharpness), centre, sharpness);
            return band * MathF.Sqrt(sharpness * Rate / centre) * loudness(t);
        });
    }

    /// <summary>
    /// An animal's voice: the buzz of its throat, shaped by the pitch at which its mouth rings. A roughness of 0 hums,
    /// and 1 growls.
    /// </summary>
    public void Cry(
        float at, float seconds, Func<float, float> pitch, Func<float, float> mouth, Func<float, float> loudness,
        float roughness)
    {
        (float phase, float drift, float force) = (0, 0, 1);
        Resonator low = default, high = default, chest = default;
        Play(at, seconds, t =>
        {
            phase += pitch(t) * (1 + drift) / Rate;
            if (phase >= 1)
                (phase, drift, force) = (phase - 1, Noise() * 0.18f * roughness, 1 + Noise() * 0.6f * roughness);

            float throat = (1 - 2 * phase) * force + Noise() * roughness * 1.5f * (1 - phase);
            float voice = low.Pass(throat, mouth(t), 3) + 0.4f * high.Pass(throat, mouth(t) * 2.3f, 5);
            return chest.Pass(voice, mouth(t), 0.5f) * 2.5f * loudness(t);
        });
    }

    /// <summary>Gives everything so far the faint, repeating echoes of an open place.</summary>
    public void Echo(float delay, float share)
    {
        float[] dry = [.. _samples];
        for (int repeat = 1; MathF.Pow(share, repeat) > 0.01f; repeat++)
        {
            (int offset, float gain) = ((int)(delay * repeat * Rate), MathF.Pow(share, repeat));
            for (int i = 0; i < dry.Length; i++)
                Add(i + offset, dry[i] * gain);
        }
    }

    /// <summary>A random number between two others.</summary>
    public float Between(float min, float max) => Maths.Lerp(min, max, _dice.NextSingle());

    private float Noise() => Between(-1, 1);

    private void Play(float at, float seconds, Func<float, float> sampleAt)
    {
        for (int i = 0, start = (int)(at * Rate), count = (int)(seconds * Rate); i < count; i++)
            Add(start + i, sampleAt((float)i / count));
    }

    private void Add(int index, float sample)
    {
        if (_loops || index < _samples.Length)
            _samples[index % _samples.Length] += sample;
    }

    private void Master()
    {
        float gain = Peak / _samples.Max(MathF.Abs);
        for (int i = 0; i < _samples.Length; i++)
            _samples[i] *= gain * (_loops ? 1 : Maths.SmoothStep(0, FadeOutSeconds * Rate, _samples.Length - 1 - i));
    }
}
