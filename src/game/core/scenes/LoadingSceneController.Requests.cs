namespace Savannah.Game.Core;

// Asking for a change of scene. Each request notes its target, and then loads the loading scene in place of all others.
public sealed partial class LoadingSceneController
{
    private const string ProfileRestoredKey = "vantrel_old_profile_restored";

    private static readonly ILog Log = LogManager.GetLogger("Loading Scene", LogLevel.Error);

    private static bool _nextSceneIsMultiplayer;

    /// <summary>The room is being left for a named scene.</summary>
    public static event Action? OnOnlineSceneLeave;

    /// <summary>Whether the scene being played is a room's. It changes only when the loading scene starts.</summary>
    public static bool IsMultiplayerScene { get; internal set; }

    /// <summary>Whether the next target is the scene of <see cref="BudnleToLoad"/>.</summary>
    public static bool IsBundle { get; private set; }

    public static string BudnleToLoad { get; private set; } = "";

    /// <summary>Whether the home scene opens on its main menu.</summary>
    public static bool ShowStartUiOnEnterHome { get; set; } = true;

    public static bool IsProfileRestored
    {
        get => LocalStorage.GetBool(ProfileRestoredKey, true);
        set => LocalStorage.SetBool(ProfileRestoredKey, value);
    }

    public static string CurrentSceneName => Scenes.Active.Name;

    public static void LoadScene(string name)
    {
        if (IsMultiplayerScene)
        {
            Room.Leave();
            OnOnlineSceneLeave?.Invoke();
        }

        Log.Info("Loading scene: " + name);
        CoreConfig.NextScene = name;
        Depart(toMultiplayer: false);
    }

    public static void LoadBundle(string name)
    {
        if (!BundleUtils.BundleExistsAndValid(name))
        {
            Log.Err("Trying to load not valid bundle");
            return;
        }

        if (IsMultiplayerScene)
            Room.Leave();
        IsBundle = true;
        BudnleToLoad = name;
        Depart(toMultiplayer: false);
    }

    /// <summary>Goes to the scene of the room that has just been joined.</summary>
    public static void LoadMultiplayerScene()
    {
        CoreConfig.NextScene = CoreConfig.MultiplayerScene;

        // The room's messages wait until the scene's loader has put up something to receive them.
        Room.IsPaused = true;
        MultiplayerController.DisconnectedIntentionally = false;
        Depart(toMultiplayer: true);
    }

    public static void RestartCurrent()
    {
        // A room tells of its objects only on entry, so it has to be entered again.
        if (IsMultiplayerScene && Room.InRoom)
        {
            MultiplayerController.ReturnToRoom();
            return;
        }

        if (AppModel.AssetBundleManager.BundleLoaded())
            IsBundle = true;
        CoreConfig.NextScene = CurrentSceneName;
        Depart(_nextSceneIsMultiplayer);
    }

    private static void Depart(bool toMultiplayer)
    {
        NoteOrigin();
        _nextSceneIsMultiplayer = toMultiplayer;
        Scenes.Load(CoreConfig.LoadingScene);
    }
}
