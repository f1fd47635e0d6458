namespace Savannah.Content;

/// <summary>The settings that are built into the game.</summary>
public static class Configuration
{
    /// <summary>How far the home camera draws grass and pebbles, in metres.</summary>
    private const float DetailDistance = 55;

    /// <summary>How far the home camera draws wild animals, in metres.</summary>
    private const float AnimalDistance = 120;

    /// <summary>The configuration document: the built-in one, and the one that our server hands out.</summary>
    public static string GameState() => EmbeddedText.Read("balance/game-state.json");

    public static void Install()
    {
        Assets.Register(AppModel.BuiltInGameState, GameState);
        Assets.Register(DevModeSettings.Path, () => new DevModeSettings());
        Assets.Register(ConfigDataHolder.Path, () => new ConfigDataHolder
        {
            ApiServer = Application.Server,
            DefaultLocationName = "BolgriSavannah",
        });
        Assets.Register(CameraConfigDataHolder.Path, () => new CameraConfigDataHolder
        {
            LayerSettings =
            [
                new LayerCullDistance(new SingleLayer(Layers.Detail), DetailDistance),
                new LayerCullDistance(new SingleLayer(Layers.Animal), AnimalDistance),
            ],
        });
    }
}
