/*
 * Reads and writes the player's settings straight through local storage, so a getter gives the
 * default until a value is first written. Music, camera, quality and sensitivity store the new
 * value before they raise their event, so a handler that reads the property back sees it. The
 * event comes on each write, even of an equal value. Values are stored as given, without a range
 * check.
 */
namespace Savannah.Game.Core;

// What the player has chosen in the settings.
public static partial class RpgData
{
    private const string MusicLevelKey = "vantrel_music_level";
    private const string IsCameraFixedKey = "vantrel_is_camera_fixed";
    private const string QualityLevelKey = "vantrel_quality_level";
    private const string TurnSensitivityKey = "vantrel_turn_sensitivity";
    private const string IsBloodModeKey = "vantrel_is_blood_mod";
    private const string IsHuntingWithFamilyKey = "vantrel_rpg_hunting_with_family";

    public static event Action? OnMusicChanged;

    public static event Action? OnCameraModeChanged;

    public static event Action? OnQualityLevelChanged;

    public static event Action? OnChangeSensitivity;

    public static float MusicLevel
    {
        get => LocalStorage.GetFloat(MusicLevelKey, 0.3f);
        set
        {
            LocalStorage.SetFloat(MusicLevelKey, value);
            OnMusicChanged?.Invoke();
        }
    }

    public static bool IsCameraFixed
    {
        // A key that was never written reads as 0, so the camera starts out fixed. Setting false
        // stores the flag as true, which no longer reads as 0.
        get => GetInverted(IsCameraFixedKey);
        set
        {
            SetInverted(IsCameraFixedKey, value);
            OnCameraModeChanged?.Invoke();
        }
    }

    /// <summary>A <see cref="LevelOfQuality"/>.</summary>
    public static int QualityLevel
    {
        // Until a level is stored, each read takes the application's current quality and doesn't
        // save it.
        get => LocalStorage.GetInt(QualityLevelKey, (int)Application.Quality);
        set
        {
            LocalStorage.SetInt(QualityLevelKey, value);
            OnQualityLevelChanged?.Invoke();
        }
    }

    public static float TurnSensitivity
    {
        get => LocalStorage.GetFloat(TurnSensitivityKey, 0.5f);
        set
        {
            LocalStorage.SetFloat(TurnSensitivityKey, value);
            OnChangeSensitivity?.Invoke();
        }
    }

    public static bool IsBloodMode
    {
        // Inverted like the camera flag, so this is true until it is set to false.
        get => GetInverted(IsBloodModeKey);
        set => SetInverted(IsBloodModeKey, value);
    }

    public static bool IsHuntingWithFamily
    {
        get => LocalStorage.GetBool(IsHuntingWithFamilyKey, true);
        set => LocalStorage.SetBool(IsHuntingWithFamilyKey, value);
    }
}
