using System.Runtime.InteropServices;

namespace Savannah.Engine;

/// <summary>
/// Adds up everything that sounds. The game starts and stops voices while the device's thread draws samples.
/// </summary>
public sealed class Mixer
{
    private const int VoiceCount = 32;

    /// <summary>No sample is ever louder than this.</summary>
    private const float Ceiling = 0.95f;

    /// <summary>
    /// How much of the way back to full loudness the limiter goes with each sample: about 0.1 s in all.
    /// </summary>
    private const float Recovery = 1f / 4096;

    /// <summary>The most that the overall volume changes from one sample to the next.</summary>
    private const float VolumeStep = 1f / 2048;

    private readonly Voice[] _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly Lock _lock = new();
    private long _lastTicket;
    private float? _heardVolume;
    private float _limit = 1;

    internal float Volume { get; set; } = 1;

    /// <summary>
    /// Fills a buffer with the next samples, left and right in turn. One thread calls this, whichever.
    /// </summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        Span<Vector2> frames = MemoryMarshal.Cast<float, Vector2>(output);
        lock (_lock)
        {
            foreach (Voice voice in _voices)
                voice.AddTo(frames);
        }

        foreach (ref Vector2 frame in frames)
        {
            _heardVolume = Maths.MoveTowards(_heardVolume ?? Volume, Volume, VolumeStep);
            frame *= _heardVolume.Value;

            // Turning the whole mix down keeps the shape of the wave, where cutting its peaks would crackle.
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _limit = MathF.Min(_limit + (1 - _limit) * Recovery, Ceiling / MathF.Max(peak, Ceiling));
            frame *= _limit;
        }
    }

    /// <summary>
    /// Takes a free voice, else the oldest that doesn't loop. Gives the ticket by which to change it.
    /// </summary>
    internal long Start(SoundClip clip, bool loops, float pitch, Vector2 gain)
    {
        lock (_lock)
        {
            Voice? oldest = null;
            foreach (Voice voice in _voices)
            {
                if (!voice.Loops && (oldest is null || voice.Ticket < oldest.Ticket))
                    oldest = voice;
            }

            oldest?.Start(_lastTicket + 1, clip, loops, pitch, gain);
            return ++_lastTicket;
        }
    }

    internal void Change(long ticket, float pitch, Vector2 gain)
    {
        lock (_lock)
        {
            if (Find(ticket) is { } voice)
                (voice.Pitch, voice.Gain) = (pitch, gain);
        }
    }

    internal void Stop(long ticket)
    {
        lock (_lock)
            Find(ticket)?.Stop();
    }

    private Voice? Find(long ticket)
    {
        foreach (Voice voice in _voices)
        {
            if (voice.Ticket == ticket)
                return voice;
        }

        return null;
    }
}
