namespace Savannah.Game.Quests;

/// <summary>A base for things in the world that stand for a quest item.</summary>
public abstract class AbstractQuestItem : Component
{
    public string ItemName { get; set; } = "";
}
