using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>What lives as long as the game runs: the configuration document, and the services built on it.</summary>
public static class AppModel
{
    public const string BuiltInGameState = "GameState";

    /// <summary>How long after a change of scene an ad is asked for, in seconds.</summary>
    private const float AdDelayAfterLoad = 2;

    private static readonly ILog Log = LogManager.GetLogger(nameof(AppModel));

    private static bool _updateStarted;

    static AppModel()
    {
        LoadGameState();
        AdsController = new AdController(GameState.GameConfig, GameState.AdProvidersManager);
        AssetBundleManager = GameObjectHelper.CreateObject<AssetBundleManager>();
        Scenes.Loaded += OnSceneLoaded;
        SaveTrouble.Watch();

        // Asking is enough to make the channels and apply the stored volume.
        GlobalAudioManager.GetVolume();
    }

    /// <summary>A downloaded document has been loaded. This happens at most once.</summary>
    public static event Action? OnModelUpdated;

    public static ResourceManager ResourceManager { get; } = new();

    /// <summary>Always the same object, but a download replaces the records inside it.</summary>
    public static GameStateDto GameState { get; } = new();

    public static AdController AdsController { get; }

    public static AssetBundleManager AssetBundleManager { get; }

    private static string ModelPath => Application.DataDirectory + "/model";

    public static void Init() => TryUpdateModel();

    /// <summary>Starts the one download of the document. One that has failed is not tried again.</summary>
    public static void TryUpdateModel()
    {
        if (_updateStarted)
            return;

        _updateStarted = true;
        CoroutineLauncher.Start(UpdateModel());
    }

    /// <summary>Loads the built-in document, and over it the stored one, which need not name every key.</summary>
    public static void LoadGameState()
    {
        if (ResourceManager.LoadTextAsset(BuiltInGameState) is { } builtIn)
            GameState.Populate(builtIn);
        if (!TryLoadStoredModel())
            LocalizerHelper.GenerateLocalization();
    }

    private static bool TryLoadStoredModel()
    {
        try
        {
            if (FileUtils.ReadEnciphered(ModelPath) is not [_, ..] json)
                return false;

            GameState.Populate(json);
            return true;
        }
        catch (Exception exception)
        {
            Log.ErrF("Exception: {0}", exception);
            return false;
        }
    }

    private static IEnumerator<Wait> UpdateModel()
    {
        const string serverError = "Server [{0}] error: {1}";
        string url = NetworkUtils.GetConfigUrl();
        Task<HttpReply> request = Http.Get(url);
        yield return Wait.For(request);

        HttpReply reply = request.Result;
        if (GameConfig.ApiServer.Length == 0)
            Log.WarnF(serverError, url, "no server is set");
        else if (!reply.Succeeded)
            Log.ErrF(serverError, url, reply.Error);
        else if (!TryAdopt(reply.Text))
            Log.ErrF("Downloaded json is corrupted: {0}: {1}", url, reply.Text);
        else
            Guard.Raise(OnModelUpdated, static listener => listener());
    }

    // Only a document that has loaded is stored, so that a bad reply can't spoil the next start.
    private static bool TryAdopt(string json)
    {
        if (!Utils.IsValidJson(json))
            return false;

        try
        {
            GameState.Populate(json);
        }
        catch (JsonException)
        {
            return false;
        }

        Log.InfoF("Path: {0}", Application.DataDirectory);
        if (FileUtils.TryOnDisk(() => FileUtils.EncryptStringToFile(json, ModelPath)) is { } fault)
            Log.ErrF("Exception: {0}", fault);
        return true;
    }

    private static void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        TryUpdateModel();
        if (mode == LoadMode.Single && scene.Name != CoreConfig.LoadingScene && scene.Name != CoreConfig.TutorialScene)
            CoroutineLauncher.Start(GeneralActions.ShowInterstitialLater(AdTags.SceneLoaded, AdDelayAfterLoad));
    }
}
