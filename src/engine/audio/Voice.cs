namespace Savannah.Engine;

/// <summary>One sounding of a clip in the mixer.</summary>
internal sealed class Voice
{
    /// <summary>
    /// The most that a gain changes from one sample to the next: a stop takes 6 ms and doesn't click.
    /// </summary>
    private const float GainStep = 1f / 256;

    private SoundClip? _clip;
    private double _position;
    private Vector2 _gain;
    private bool _stopping;

    /// <summary>Tells this sounding from the earlier ones of the same voice. A free voice has 0.</summary>
    public long Ticket { get; private set; }

    public bool Loops { get; private set; }

    public float Pitch { get; set; }

    /// <summary>Left and right.</summary>
    public Vector2 Gain { get; set; }

    public void Start(long ticket, SoundClip clip, bool loops, float pitch, Vector2 gain)
    {
        (Ticket, _clip, Loops, Pitch, Gain) = (ticket, clip, loops, pitch, gain);
        (_gain, _position, _stopping) = (gain, 0, false);
    }

    public void Stop() => (_stopping, Loops) = (true, false);

    public void AddTo(Span<Vector2> frames)
    {
        if (Ticket == 0 || _clip!.Prepare() is not { IsCompleted: true, Result: var samples })
            return;

        Vector2 wanted = _stopping ? Vector2.Zero : Gain;
        foreach (ref Vector2 frame in frames)
        {
            if (Loops && _position >= samples.Length)
                _position %= samples.Length;
            if (_position >= samples.Length || (_stopping && _gain == Vector2.Zero))
            {
                Ticket = 0;
                return;
            }

            int index = (int)_position;
            float next = index + 1 < samples.Length ? samples[index + 1] : Loops ? samples[0] : 0;
            _gain += Vector2.Clamp(wanted - _gain, new Vector2(-GainStep), new Vector2(GainStep));
            frame += _gain * Maths.LerpUnclamped(samples[index], next, (float)(_position - index));
            _position += Pitch;
        }
    }
}
