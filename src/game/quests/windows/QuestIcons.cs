namespace Savannah.Game.Quests;

/// <summary>Hunts are pictured by their animal, and other quests by the quest window's own icons.</summary>
public static class QuestIcons
{
    /// <summary>The name of a sprite; empty, which shows nothing, when there is none.</summary>
    public static string Find(QuestType type, string name)
    {
        IReadOnlyDictionary<string, string>? atlas = type == QuestType.Repeatable
            ? AnimalDatabase.I?.AnimalsIconsAtlas
            : QuestWindowGuiController.Instance?.DefaultQuestAtlas;
        return atlas?.GetValueOrDefault(name) ?? "";
    }
}
