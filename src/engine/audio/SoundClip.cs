namespace Savannah.Engine;

/// <summary>
/// A mono sound that is generated when it is first heard, off the main thread. A game without an audio device never
/// generates any.
/// </summary>
/// <param name="name">For logs and checks.</param>
/// <param name="length">In seconds.</param>
/// <param name="generate">Fills silence of that length with samples in -1..1.</param>
public sealed class SoundClip(string name, float length, Action<float[]> generate)
{
    /// <summary>Samples a second, of every clip and of the mixer's output.</summary>
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> _samples = new(() => Task.Run(() =>
    {
        var samples = new float[Math.Max((int)MathF.Round(length * SampleRate), 1)];
        Guard.Run(samples, generate);
        return samples;
    }));

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>Starts generating the samples, unless that has been done.</summary>
    public Task<float[]> Prepare() => _samples.Value;
}
