namespace Savannah.Content;

/// <summary>The settings that are built into the game.</summary>
public static class Configuration
{
    /// <summary>How far the home camera draws grass and pebbles, in metres.</summary>
    private const float DetailDistance = 55;

    /// <summary>How far the home camera draws wild animals, in metres.</summary>
    private const float AnimalDistance = 120;

    public static void Install()
    {
        Assets.Register(AppModel.BuiltInGameState, () => EmbeddedText.Read("balance/game-state.json"));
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
