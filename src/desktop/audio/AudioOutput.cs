/*
 * Opens a playback stream and keeps it filled from the mixer. The constructor passes SDL a handle
 * to the mixer, and SDL passes it back to Feed whenever the stream wants more data. If a step
 * fails, the object remains usable and the game runs without sound.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Savannah.Desktop;

/// <summary>Feeds a mixer to the default audio device, on the device's own thread. No device means silence.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    /// <summary>
    /// 256 samples for each of 2 channels make 512 floats, or 2048 bytes.
    /// </summary>
    private const int SamplesPerChunk = 256 * Channels;

    private readonly bool _initialised;
    private GCHandle<Mixer> _mixer;
    private SDL_AudioStream* _stream;

    public AudioOutput(Mixer mixer)
    {
        // Native code can't hold a managed reference. The handle stands in for it and keeps the
        // mixer alive until Dispose frees it.
        _mixer = new GCHandle<Mixer>(mixer);
        _initialised = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SoundClip.SampleRate };
        if (_initialised)
        {
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer));
        }

        // A failed start leaves the stream null, so this covers that case too. A newly opened
        // stream is paused and has to be resumed.
        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
            EngineLog.Info($"Playing without sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // A freed handle marks a second call, which then does nothing.
        if (!_mixer.IsAllocated)
            return;

        // This waits for a running callback, so the handle is safe to free afterwards.
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        if (_initialised)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _stream = null;
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int chunkBytes = SamplesPerChunk * sizeof(float);
        float* chunk = stackalloc float[SamplesPerChunk];
        // Writes whole chunks, so it may supply more than was asked: for 3000 bytes it sends two
        // chunks, 4096 bytes, and the stream keeps the rest. A request of zero sends nothing.
        for (; bytesWanted > 0; bytesWanted -= chunkBytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, SamplesPerChunk));
            SDL_PutAudioStreamData(stream, (nint)chunk, chunkBytes);
        }
    }
}
