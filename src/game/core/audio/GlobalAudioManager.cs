namespace Savannah.Game.Core;

/// <summary>Plays sounds by name (see <see cref="AudioClipsKeys"/>) from anywhere in the game.</summary>
public static class GlobalAudioManager
{
    /// <summary>The manager, which is made on first use and outlives every scene.</summary>
    public static AudioManager Player => field = field.IfExists() ?? Scenes.Find<AudioManager>() ?? Create();

    public static void PlaySound(string name) => Player.PlaySound(name);

    public static void StopSound(string name) => Player.StopSound(name);

    public static void StopAllSounds() => Player.StopAllSounds();

    public static void SetVolume(float volume) => Player.SetVolume(volume);

    public static float GetVolume() => Player.GetVolume();

    private static AudioManager Create()
    {
        AudioManager manager = new SceneObject(nameof(AudioManager)).Add<AudioManager>();
        Utils.DontDestroyOnLoad(manager.SceneObject);
        return manager;
    }
}
