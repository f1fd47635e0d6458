namespace Savannah.Game.Quests;

/// <summary>Names what the death of a wild animal counts as.</summary>
public sealed class QuestItem : Component
{
    public ItemName Name { get; set; } = null!;

    public void RewardItem()
    {
        RpgData.AddKilled(Name, 1);
        SimpleQuestSystem.Instance?.RegisterItem(Name);
    }
}
