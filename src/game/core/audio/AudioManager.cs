namespace Savannah.Game.Core;

/// <summary>Owns the master volume, the music, and the channels on which named sounds play.</summary>
public sealed class AudioManager : Component
{
    private const string MasterVolumeKey = "vantrel_masterVolumeKey";
    private const float FirstVolume = 0.5f;
    private const int Channels = 10;

    private static AudioManager? _instance;

    private SoundSource[] _sources = [];
    private bool _focused = true;

    /// <summary>Sounds of this manager's own, for the operations that take a key.</summary>
    public List<SoundItem> SoundClips { get; } = [];

    public static AudioManager? GetInstance() => _instance.IfExists();

    public float GetVolume() => LocalStorage.GetFloat(MasterVolumeKey, 1);

    public void SetVolume(float volume)
    {
        LocalStorage.SetFloat(MasterVolumeKey, Maths.Clamp01(volume));
        ApplyVolume();
    }

    /// <summary>Lets sound through at the stored volume.</summary>
    public void MuteOn() => ApplyVolume();

    /// <summary>Silences everything, leaving the stored volume alone.</summary>
    public void MuteOff() => Listener.Volume = 0;

    /// <summary>A sound that is already playing starts again instead of doubling.</summary>
    public void PlaySound(string name)
    {
        SoundItem? item = AudioConfig.GetSoundByName(name);
        Stop(item?.Clip);
        Play(item);
    }

    /// <summary>Plays on the first idle channel. When all are busy the sound is dropped.</summary>
    public void Play(SoundItem? item)
    {
        if (item is null)
        {
            Log.InfoF("[{0}] : soundItem is null", SceneObject.Name);
        }
        else if (Array.Find(_sources, static source => !source.IsPlaying) is { } channel)
        {
            (channel.Clip, channel.Loops, channel.Volume) = (item.Clip, item.IsLooped, GetVolume() * item.ClipVolume);
            channel.Play();
        }
    }

    public void StopSound(string name) => Stop(AudioConfig.GetSoundByName(name)?.Clip);

    // Idle channels keep their last clip, so the first that holds this one need not be the one that plays it.
    public void Stop(SoundClip? clip)
    {
        foreach (SoundSource source in _sources)
        {
            if (source.Clip == clip)
                source.Stop();
        }
    }

    public void StopAllSounds() => Array.ForEach(_sources, static source => source.Stop());

    public void StopSoundByKey(string key) => Stop(FindOwnClip(key, "stopSoundByKey"));

    public bool IsSoundPlaying(string key) =>
        FindOwnClip(key, "isSoundPlaying") is { } clip
        && _sources.Any(source => source.Clip == clip && source.IsPlaying);

    protected override void OnWake()
    {
        if (_instance.Exists())
        {
            SceneObject.Destroy();
            EngineLog.Error("Another instance of Audiomanager is destroyed");
            return;
        }

        _instance = this;
        InitSound();
        _sources = [.. Enumerable.Range(1, Channels)
            .Select(number => SceneObject.AddChild($"Channel {number}").Add<SoundSource>())];
        SceneObject.AddChild("Music").Add<MusicPlayer>();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnApplicationFocus(bool focused)
    {
        _focused = focused;
        ApplyVolume();
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode) => InitSound();

    private void InitSound() => SetVolume(LocalStorage.HasKey(MasterVolumeKey) ? GetVolume() : FirstVolume);

    private void ApplyVolume() => Listener.Volume = _focused ? GetVolume() : 0;

    private SoundClip? FindOwnClip(string key, string operation)
    {
        SoundItem? item = AudioConfig.Find(SoundClips, key);
        if (item is null)
            EngineLog.Warning($"AudioManager: {operation}(): Key [{key}] not found");
        return item?.Clip;
    }
}
