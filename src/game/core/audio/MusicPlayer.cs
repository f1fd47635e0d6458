/*
 * Plays the configured music on a looping source while the component is enabled, with its volume
 * following RpgData through an event.
 */
namespace Savannah.Game.Core;

/// <summary>Loops the music at the level that the player has set.</summary>
public sealed class MusicPlayer : Component
{
    private SoundSource _source = null!;

    protected override void OnWake() => _source = SceneObject.Add<SoundSource>(source => source.Loops = true);

    protected override void OnEnable()
    {
        RpgData.OnMusicChanged += FollowLevel;
        // The event tells only of later changes, so the current level is applied here.
        FollowLevel();
        _source.Clip = AudioConfig.Music;
        _source.Play();
    }

    protected override void OnDisable()
    {
        RpgData.OnMusicChanged -= FollowLevel;
        _source.Stop();
    }

    private void FollowLevel() => _source.Volume = RpgData.MusicLevel;
}
