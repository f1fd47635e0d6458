/*
 * Plays sounds through GlobalAudioManager and the AudioManager behind it, and judges the result by
 * the SoundSources that are really playing. Sounds.Install comes first in every test and brings
 * the music, the clip Plains, which the checks therefore either expect or filter out. Two volumes
 * are followed: the stored one, which GetVolume returns, and Listener.Volume, which is what is
 * heard. They part when the game loses the focus or is muted, and meet again afterwards.
 */
namespace Savannah.Game.Tests;

public sealed class AudioManagerTests
{
    [Fact]
    public void TheVolumeStartsAtHalfIsClampedAndStoredAndFallsSilentWithoutTheFocus() => Isolated.Run(
        world =>
        {
            Sounds.Install();
            Assert.Equal((0.5f, 0.5f), (GlobalAudioManager.GetVolume(), Listener.Volume));
            GlobalAudioManager.SetVolume(1.5f);
            Assert.Equal(1, GlobalAudioManager.GetVolume());

            GlobalAudioManager.SetVolume(0.3f);
            // The focus is lost before the load on purpose: a new scene brings the stored volume
            // back, but it must not do so while the game is in the background.
            world.World.SetFocus(false);
            Scenes.Register(SceneRecipe.Of("Next", _ => { }));
            Scenes.Load("Next");
            world.Step();
            Assert.Equal(0, Listener.Volume);
            world.World.SetFocus(true);
            Assert.Equal(0.3f, Listener.Volume);
        },
        _ =>
        {
            Sounds.Install();
            Assert.Equal(0.3f, GlobalAudioManager.GetVolume());
        });

    [Fact]
    public void ASoundRestartsInsteadOfDoublingWhicheverChannelLastHeldIt() => Isolated.Run(world =>
    {
        Sounds.Install();
        Play(AudioClipsKeys.Sleeping);
        GlobalAudioManager.Player.Play(AudioConfig.GetSoundByName(AudioClipsKeys.Sleeping));
        // Stopped on the source itself, past the manager, so that the next play can't rely on the
        // channel still sounding.
        Scenes.FindByName("Channel 1")!.Require<SoundSource>().Stop();
        // The unknown name in the middle is passed over and doesn't keep the one after it from
        // being played.
        Play(AudioClipsKeys.Sleeping, "no such sound", AudioClipsKeys.Sleeping);
        world.Run(10);
        Assert.Equal(["Plains", "Sleeping"], Playing().Order());

        GlobalAudioManager.StopSound(AudioClipsKeys.Sleeping);
        Assert.Equal(["Plains"], Playing());
    });

    [Fact]
    public void TenSoundsPlayAtOnceAndTheMusicKeepsToItsOwnLevel() => Isolated.Run(_ =>
    {
        Sounds.Install();
        Play([.. Assets.Load<AudioConfigDataHolder>(AudioConfig.Path)!.SoundClips.Select(item => item.ClipName)]);
        // Every configured clip was asked for, but ten is the limit for sounds; the music has a
        // source of its own and isn't counted.
        Assert.Equal(10, Playing().Count(name => name != "Plains"));

        GlobalAudioManager.StopAllSounds();
        RpgData.MusicLevel = 0.8f;
        // Single also shows that StopAllSounds spares the music, the one source still playing.
        Assert.Equal(0.8f, Scenes.FindAll<SoundSource>().Single(source => source.IsPlaying).Volume);
    });

    [Fact]
    public void TheManagersOwnSoundsAnswerByKeyAndMutingLeavesTheStoredVolume() => Isolated.Run(_ =>
    {
        Sounds.Install();
        AudioManager manager = GlobalAudioManager.Player;
        SoundItem own = AudioConfig.GetSoundByName(AudioClipsKeys.Sleeping)! with { ClipName = "own" };
        // The questions by key look only in this list. The configured Sleeping sound isn't in it,
        // so further down it is reported as not playing, and the stop by key leaves it sounding;
        // both calls warn.
        manager.SoundClips.Add(own);
        List<string> warnings = [];
        void Note(LogSeverity severity, string line)
        {
            if (severity == LogSeverity.Warning)
                warnings.Add(line);
        }

        EngineLog.Written += Note;
        manager.Play(own);
        Assert.True(manager.IsSoundPlaying("own"));
        manager.StopSoundByKey("own");
        Assert.False(manager.IsSoundPlaying("own"));
        manager.PlaySound(AudioClipsKeys.Sleeping);
        Assert.False(manager.IsSoundPlaying(AudioClipsKeys.Sleeping));
        manager.StopSoundByKey(AudioClipsKeys.Sleeping);
        EngineLog.Written -= Note;
        Assert.Equal(["Sleeping"], Playing().Where(name => name != "Plains"));
        Assert.Equal(
            [
                $"AudioManager: isSoundPlaying(): Key [{AudioClipsKeys.Sleeping}] not found",
                $"AudioManager: stopSoundByKey(): Key [{AudioClipsKeys.Sleeping}] not found",
            ],
            warnings);

        GlobalAudioManager.SetVolume(0.4f);
        // MuteOff is the call that silences the listener, and MuteOn brings the stored level back.
        manager.MuteOff();
        Assert.Equal((0, 0.4f), (Listener.Volume, GlobalAudioManager.GetVolume()));
        manager.MuteOn();
        Assert.Equal(0.4f, Listener.Volume);
    });

    [Fact]
    public void AChannelPlaysAtTheMasterTimesItsClipsVolumeAndEachSceneBringsTheStoredVolumeBack() => Isolated.Run(
        world =>
        {
            Sounds.Install();
            AudioManager manager = GlobalAudioManager.Player;
            GlobalAudioManager.SetVolume(0.5f);
            manager.Play(AudioConfig.GetSoundByName(AudioClipsKeys.Sleeping)! with { ClipVolume = 0.4f });
            // 0.5 for the master times 0.4 for the clip.
            Assert.Equal(0.2f, Scenes.FindAll<SoundSource>().Single(source => source.Clip?.Name == "Sleeping").Volume);

            manager.MuteOff();
            Scenes.Register(SceneRecipe.Of("Next", _ => { }));
            Scenes.Load("Next");
            world.Step();
            Assert.Equal(0.5f, Listener.Volume);

            // The music goes round for as long as the game runs.
            world.Run(AudioConfig.Music!.Length + 1);
            Assert.True(Scenes.FindAll<SoundSource>().Single(source => source.Clip == AudioConfig.Music).IsPlaying);

            var second = new SceneObject("Second");
            second.Add<AudioManager>();
            world.Step();
            // The newcomer destroys its whole object, not just the component, and the first
            // manager remains the instance.
            Assert.Equal((false, manager), (second.Exists(), AudioManager.GetInstance()));
            Assert.Equal(["Another instance of Audiomanager is destroyed"], world.TakeErrors());
        });

    private static void Play(params string[] names) => Array.ForEach(names, GlobalAudioManager.PlaySound);

    /// <summary>
    /// The query runs anew each time it is enumerated, so each call describes that moment; the
    /// music is included.
    /// </summary>
    private static IEnumerable<string> Playing() =>
        Scenes.FindAll<SoundSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name);
}
