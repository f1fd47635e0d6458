namespace Savannah.Game.Core;

/// <summary>A sound that can be played by name, at a volume of its own in 0..1.</summary>
public sealed record SoundItem(string ClipName, SoundClip Clip, float ClipVolume = 1, bool IsLooped = false);

/// <summary>The game's named sounds and its music, as content supplies them.</summary>
public sealed record AudioConfigDataHolder(IReadOnlyList<SoundItem> SoundClips, SoundClip? Music = null);

/// <summary>Finds sounds in the audio configuration.</summary>
public static class AudioConfig
{
    public const string Path = "Config/AudioConfig";

    public static SoundClip? Music => Data.Music;

    private static AudioConfigDataHolder Data => field ??= Load();

    public static SoundItem? GetSoundByName(string name) => Find(Data.SoundClips, name);

    internal static SoundItem? Find(IReadOnlyList<SoundItem> items, string name)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].ClipName == name)
                return items[i];
        }

        return null;
    }

    private static AudioConfigDataHolder Load()
    {
        if (Assets.Load<AudioConfigDataHolder>(Path) is { } data)
            return data;

        EngineLog.Error("Can't load player config");
        return new AudioConfigDataHolder([]);
    }
}
