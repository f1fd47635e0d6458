namespace Savannah.Game.Core;

// The home's decorations. Each has the instant at which its construction ends, from the moment it is bought.
public static partial class RpgData
{
    private static readonly Dictionary<string, MissionType> MissionsByHomeElement = new()
    {
        [BadgesController.MONUMENT_WATER_NAME] = MissionType.OPEN_MONUMENT_WATER,
        [BadgesController.STATUES_NAME] = MissionType.OPEN_STATUES,
        [BadgesController.TOTEM_NAME] = MissionType.OPEN_TOTEM,
        [BadgesController.PATH_NAME] = MissionType.OPEN_PATH,
    };

    public static event Action<string>? OnHomeItemBought;

    /// <summary>Starts a construction that takes so many minutes, and returns its end.</summary>
    public static long BuildHomeElement(string name, int timeToConstruct)
    {
        long end = TimelineUtils.CurrentTimeMilis() + timeToConstruct * TimeSpan.MillisecondsPerMinute;
        LocalStorage.SetLong(ConstructionKey(name), end);
        OpenHomeElement(name);
        return end;
    }

    public static void OpenHomeElement(string name)
    {
        OnHomeItemBought?.Invoke(name);
        if (MissionsByHomeElement.TryGetValue(name, out MissionType mission))
            OnMissionStatsChanged?.Invoke(mission);
    }

    /// <summary>The end of the construction; now, for a decoration that was never bought.</summary>
    public static long GetElementConstructionTime(string name) =>
        LocalStorage.GetLong(ConstructionKey(name), TimelineUtils.CurrentTimeMilis());

    /// <summary>Whether the decoration has been bought.</summary>
    public static bool IsHomeElementOpened(string name) => LocalStorage.HasKey(ConstructionKey(name));

    public static bool IsHomeElementUnlocked(string name) =>
        IsHomeElementOpened(name) && GetElementConstructionTime(name) < TimelineUtils.CurrentTimeMilis();

    public static bool IsHomeElementUnderConstruction(string name) =>
        IsHomeElementOpened(name) && !IsHomeElementUnlocked(name);

    /// <summary>Halves the time that is left, and returns the new end.</summary>
    public static long ReduceHomeElementConstructionTime(string name)
    {
        long end = GetElementConstructionTime(name);
        end -= (end - TimelineUtils.CurrentTimeMilis()) / 2;
        LocalStorage.SetLong(ConstructionKey(name), end);
        return end;
    }

    private static string ConstructionKey(string name) => "vantrel_decor_time_" + name;
}
