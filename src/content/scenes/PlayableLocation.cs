namespace Savannah.Content;

/// <summary>What makes a piece of land playable. Each location places it once, where the player is to start.</summary>
internal static class PlayableLocation
{
    public static void Install() => Placeable.Register("Scene/Playable", Build);

    // One line for each feature. These wake a frame before the logic scene and the player exist.
    private static void Build(SceneObject start, Location location)
    {
        QuestDatabases.AddTo(start);
        start.Add<PlayerPosMarker>();
        start.Add<LogicSceneLoader>();
        start.Add<PerksManager>();
        location.Water.Add<WatterTrigger>();
    }
}
