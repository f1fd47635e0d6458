namespace Savannah.Game.Core;

/// <summary>
/// Properties that labels can bind to. They share keys with <see cref="RpgData"/>, but not all of its defaults and
/// encodings, so the game itself goes by that class.
/// </summary>
public static class RpgDataExperimental
{
    public static readonly IntStorageProperty CoinsAmount = new("vantrel_playercoins", 0);
    public static readonly IntStorageProperty MeatCount = new("vantrel_meatcount", 0);
    public static readonly IntStorageProperty MeaetCountMax = new("MeatCountMax", 15);
    public static readonly StringStorageProperty PlayerName = new("vantrel_player_name", "");
    public static readonly FloatStorageProperty SoundLevel = new("vantrel_sound_level", 0.5f);
    public static readonly FloatStorageProperty MusicLevel = new("vantrel_music_level", 0.5f);
    public static readonly BoolStorageProperty IsCameraFixed = new("vantrel_is_camera_fixed", false);
    public static readonly FloatStorageProperty TurnSensitivity = new("vantrel_turn_sensitivity", 1);
    public static readonly IntStorageProperty PriceForCub = new("PriceForCub", 500);

    /// <summary>The property that a binding's path names, or null.</summary>
    internal static object? Find(string name) => name switch
    {
        nameof(CoinsAmount) => CoinsAmount,
        nameof(MeatCount) => MeatCount,
        nameof(MeaetCountMax) => MeaetCountMax,
        nameof(PlayerName) => PlayerName,
        nameof(SoundLevel) => SoundLevel,
        nameof(MusicLevel) => MusicLevel,
        nameof(IsCameraFixed) => IsCameraFixed,
        nameof(TurnSensitivity) => TurnSensitivity,
        nameof(PriceForCub) => PriceForCub,
        _ => (object?)null,
    };
}
