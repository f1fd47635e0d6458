namespace Savannah.Game.Quests;

/// <summary>An achievement's texts, picture and reward.</summary>
public sealed record BadgeData(
    MissionType Type, string TitleKey, string DescriptionKey, string ImageName, int Experiance, int Coins);

/// <summary>The asset that holds a record for every <see cref="MissionType"/>.</summary>
public sealed class BadgesConfigDataHolder
{
    public const string Path = "Data/BadgeDataList";

    public List<BadgeData> Data { get; set; } = [];
}

/// <summary>Access to the <see cref="BadgesConfigDataHolder"/>.</summary>
public static class BadgeConfig
{
    public static IReadOnlyList<BadgeData> Data => field ??=
        ConfigAsset.Load<BadgesConfigDataHolder>(BadgesConfigDataHolder.Path, "Can't load player config").Data;
}
