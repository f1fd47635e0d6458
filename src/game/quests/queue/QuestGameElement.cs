namespace Savannah.Game.Quests;

/// <summary>A place that reports an item each time that the player walks into it.</summary>
public sealed class QuestGameElement : PlayerZone
{
    public ItemName QuestItem { get; set; } = null!;

    protected override void OnPlayerEnter(RpgPlayerController player) =>
        SimpleQuestSystem.Instance?.RegisterItem(QuestItem);
}
