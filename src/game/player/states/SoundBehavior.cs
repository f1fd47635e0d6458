/*
 * Entering the state, or passing a set point in it, plays a random clip on the sound source found
 * among the animator's parents, and leaving the state stops that source.
 */
namespace Savannah.Game.Player;

/// <summary>Gives a state its voice, through the animal's own sound source.</summary>
public sealed class SoundBehavior : StateBehaviour
{
    public SoundClip[] Sounds { get; init; } = [];

    public bool PlayOnEnter { get; init; } = true;

    /// <summary>Plays from <see cref="NormalizedTime"/> on, whenever the source is silent.</summary>
    public bool PlayOnTime { get; init; }

    public float NormalizedTime { get; init; } = 0.5f;

    public float Pitch { get; init; } = 1;

    public float Volume { get; init; } = 1;

    /// <summary>
    /// A found source is kept; while there is none, each access searches again.
    /// </summary>
    private SoundSource? Source => field ??= Animator.GetInParents<SoundSource>();

    protected override void OnEnter(StateInfo state)
    {
        if (PlayOnEnter)
            Play();
    }

    protected override void OnFrame(StateInfo state)
    {
        if (PlayOnTime && state.NormalizedTime > NormalizedTime && Source is { IsPlaying: false })
            Play();
    }

    /// <summary>
    /// Stops whatever the source is playing then, even a clip that something else has started on
    /// it.
    /// </summary>
    protected override void OnExit(StateInfo state) => Source?.Stop();

    private void Play()
    {
        if (Source is not { } source || Sounds.Length == 0)
            return;

        (source.Clip, source.Pitch, source.Volume) = (Rng.Pick(Sounds), Pitch, Volume);
        source.Play();
    }
}
