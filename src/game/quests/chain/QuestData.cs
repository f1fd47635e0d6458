namespace Savannah.Game.Quests;

/// <summary>The asset that holds the quests of the <see cref="QuestController"/>, in order.</summary>
public sealed class QuestData
{
    public const string Path = "Data/QuestData";

    public List<string> QuestItemNames { get; init; } = [];

    public List<Quest> Quests { get; init; } = [];
}

/// <summary>A quest of the chain, which may need several kinds of item.</summary>
public sealed class Quest
{
    public required string QuestId { get; init; }
    public string QuestName { get; init; } = "";
    public string QuestDescription { get; init; } = "";
    public string QuestActivatedMessage { get; init; } = "";
    public string QuestOverMessage { get; init; } = "";
    public List<QuestItems> Items { get; init; } = [];
    public int Experience { get; init; }
    public int Coins { get; init; }
}

/// <summary>How many of one item a quest needs.</summary>
public sealed record QuestItems(ItemName ItemName, int ItemNumber, string Description = "");
