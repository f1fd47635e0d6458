namespace Savannah.Game.Core;

/// <summary>Loads the settings that are built into the game.</summary>
public static class ConfigAsset
{
    /// <summary>The asset at a path. When it is missing the complaint is logged, and blank settings stand in.</summary>
    public static T Load<T>(string path, string complaint) where T : class, new()
    {
        if (Assets.Load<T>(path) is { } settings)
            return settings;

        Log.Err(complaint);
        return new T();
    }
}
