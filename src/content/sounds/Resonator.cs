namespace Savannah.Content;

/// <summary>A band-pass filter that stays stable while its pitch slides.</summary>
internal struct Resonator
{
    private float _band;
    private float _low;

    /// <summary>Filters the next sample. What lies at the pitch, in hertz, passes at its full strength.</summary>
    public float Pass(float sample, float pitch, float sharpness)
    {
        float turn = MathF.Tan(MathF.PI * pitch / SoundClip.SampleRate);
        float band = (_band + turn * (sample - _low)) / (1 + turn * (turn + 1 / sharpness));
        _band = 2 * band - _band;
        _low += 2 * turn * band;
        return band / sharpness;
    }
}
