using System.Globalization;

namespace Savannah.Game.Quests;

public enum QuestType
{
    /// <summary>A hunt, which comes round again once the database has been gone through.</summary>
    Repeatable,
    NotRepeatable,
}

public enum TextType
{
    Title,
    Desc,
}

/// <summary>One record of a quest database: do something so many times, for a reward.</summary>
public sealed class SimpleQuest
{
    private const string TermFolder = "QuestDescription/";
    private const string KillTemplate = "KillTemplate";

    /// <summary>The record's position in its database, from the moment that it is looked up.</summary>
    public int Id { get; set; }

    public QuestType Type { get; init; }

    /// <summary>The item whose reports count.</summary>
    public required ItemName ItemNAme { get; init; }

    /// <summary>The number of reports needed.</summary>
    public int KillCount { get; init; } = 1;

    public int XpReward { get; init; }

    public int CoinsReward { get; init; }

    /// <summary>The help window's picture; empty for the item's own icon.</summary>
    public string HelpImageName { get; init; } = "";

    public string QuestTitle => Localize(TextType.Title);

    public string QuestDesc => Localize(TextType.Desc);

    /// <summary>Hunts share one text, which names the animal. Other quests have texts of their item's own.</summary>
    public string Localize(TextType type)
    {
        bool isHunt = Type == QuestType.Repeatable;
        string item = isHunt ? Localizer.Localize(ItemNAme) : "";

        // The terms have no plurals: the description's template reads the count and the name as a tally.
        if (type == TextType.Desc && KillCount > 1)
            item = string.Create(CultureInfo.InvariantCulture, $"{KillCount} {item}");

        string text = Localizer.Localize($"{TermFolder}{(isHunt ? KillTemplate : ItemNAme.Name)}{type}Key");
        return text.Contains("{0}") ? string.Format(CultureInfo.InvariantCulture, text, item) : text;
    }
}
