namespace Savannah.Game.DevTools;

public enum DevModeFeature
{
    UnlockSkills,
    AlwaysShowAds,
    MakeCubWithoutMate,
    UltimateCoins,
    UltimateMana,
    UltimateHealth,
    NoSound,
    NoAds,
    OverrideGameState,
    SkipTutorial,
    RealtimeDevOnly,
    SkipConstruction,
    InstantCubBirth,
    FakeEventTime,
    UnlockHomeElements,
}

/// <summary>The shortcuts that a developer has asked for.</summary>
public sealed class DevModeSettings
{
    public const string Path = "Config/DevModeSettings";

    public List<DevModeFeature> EnabledFeatures { get; set; } = [];
}

/// <summary>
/// The switch for developers' shortcuts. It is locked, so that a forgotten setting can't reach players.
/// </summary>
public static class DevModeController
{
    private static readonly bool IsUnlocked = false;
    private static readonly DevModeSettings? Settings = Assets.Load<DevModeSettings>(DevModeSettings.Path);

    static DevModeController()
    {
        if (Settings is null)
            LogManager.GetLogger(nameof(DevModeController)).Err("Settings not found");
    }

    public static bool IsFeatureEnabled(DevModeFeature feature) =>
        IsUnlocked && Settings?.EnabledFeatures.Contains(feature) == true;
}
