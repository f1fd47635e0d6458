namespace Savannah.Game.Core;

/// <summary>The names of the built-in scenes, and the scene that is loaded next.</summary>
public static class CoreConfig
{
    public const string LoadingScene = "LoadScene";
    public const string LogicScene = "LogicScene";
    public const string MainMenuLogicScene = "MainMenuLogicScene";
    public const string Postfix = "Android";

    private const string NextSceneKey = "vantrel_next_level";

    /// <summary>
    /// Stays false on the desktop too: mouse and keys drive the touch controls, and true would hide the joystick and
    /// switch cub care off.
    /// </summary>
    public static bool IS_DESCKTOP => false;

    public static string GameScene => field ??= GetFullSceneName(nameof(GameScene));

    public static string HomeScene => field ??= GetFullSceneName(nameof(HomeScene));

    public static string TutorialScene => field ??= GetFullSceneName(nameof(TutorialScene));

    public static string MultiplayerScene => GameScene;

    public static string NextScene
    {
        get => LocalStorage.GetString(NextSceneKey);
        set => LocalStorage.SetString(NextSceneKey, value);
    }

    public static string GetFullSceneName(string name) => $"{name}-{GameConfig.DefaultLocationName}-{Postfix}";
}
