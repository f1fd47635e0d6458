namespace Savannah.Game.Quests;

/// <summary>What an achievement asks of the player.</summary>
public enum MissionType
{
    KILLED_FIRST,
    KILLED_20,
    REACHED_50,
    REACHED_100,
    RISE_CUB,
    RELEASE_CUB,
    OPEN_MONUMENT_WATER,
    OPEN_STATUES,
    OPEN_TOTEM,
    OPEN_PATH,
    TUTORIAL,
    FIND_MATE,
}
