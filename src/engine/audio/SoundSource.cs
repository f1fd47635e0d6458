namespace Savannah.Engine;

/// <summary>Plays one clip at a time, in real time, while it is enabled.</summary>
public sealed class SoundSource : Component
{
    private const float LowestPitch = 0.1f, HighestPitch = 4;

    private long? _ticket;

    // Counted here rather than asked of the mixer, so that the game behaves the same without an audio device.
    private float _secondsLeft;

    public SoundClip? Clip { get; set; }

    /// <summary>In 0..1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The pace of playing: 2 is an octave up.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, LowestPitch, HighestPitch); } = 1;

    /// <summary>Read when playing starts.</summary>
    public bool Loops { get; set; }

    /// <summary>At 0 the sound is heard alike everywhere; at 1 it comes from this object.</summary>
    public float SpatialBlend { get; set; }

    public bool PlaysOnEnable { get; set; }

    public bool IsPlaying => _secondsLeft > 0;

    private Vector2 Gain => Maths.Clamp01(Volume)
        * (SpatialBlend > 0 ? Maths.Lerp(Vector2.One, Listener.Hear(Transform.Position), SpatialBlend) : Vector2.One);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (IsPlaying)
            Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;

        _ticket = World.Current.Mixer.Start(Clip, Loops, Pitch, Gain);
        _secondsLeft = Loops ? float.PositiveInfinity : Clip.Length;
    }

    public void Stop()
    {
        if (_ticket is { } ticket)
            World.Current.Mixer.Stop(ticket);
        (_ticket, _secondsLeft) = (null, 0);
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnLateFrame()
    {
        if (!IsPlaying || _ticket is not { } ticket)
            return;

        _secondsLeft -= Time.RealDelta * Pitch;
        World.Current.Mixer.Change(ticket, Pitch, Gain);
    }

    protected override void OnDisable() => Stop();
}
