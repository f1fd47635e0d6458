namespace Savannah.Content;

/// <summary>What makes a piece of land playable. Each location places it once, where the player is to start.</summary>
internal static class PlayableLocation
{
    public const string Template = "Scene/Playable";

    public static void Install() => Placeable.Register(Template, Build);

    /// <summary>The data of a location that can be played, in which the player starts at exactly one place.</summary>
    /// <exception cref="InvalidDataException">It is land alone, or has more than one start.</exception>
    public static LocationData Require(LocationData data) =>
        data.Placements.Count(placement => placement.Template == Template) == 1
            ? data
            : throw new InvalidDataException($"A location places '{Template}' once.");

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
