namespace Savannah.Content;

/// <summary>The quests, in the order in which the player meets them.</summary>
public static class QuestDatabases
{
    /// <summary>Before the tutorial's wipe, which clears the queue, and so before the player.</summary>
    private const int WakeOrder = -20;

    /// <summary>The pictures of the quests that are not hunts, by item.</summary>
    public static IReadOnlyDictionary<string, string> Icons { get; } = new Dictionary<string, string>
    {
        ["Eat"] = "eat",
        ["Drink"] = "drink",
        ["BuyHomeElement"] = "home",
        ["MakeLove"] = "egg",
        ["FeedCub"] = "meat",
        ["PlayWithCub"] = "ball",
        ["HealCub"] = "heal",
        ["ReleaseCub"] = "cub",
        ["BossFish"] = WildKinds.Find("BossFish")!.Icon,
        ["BossCommon"] = WildKinds.Find("BossCommon")!.Icon,
    };

    /// <summary>The first pays a level. The second only keeps the queue from running out.</summary>
    public static SimpleQuest[] Tutorial() =>
    [
        Hunt(Heavyweights.Warthog, 1, xp: 65, coins: 50),
        Once("Drink", 1, xp: 10, coins: 10),
    ];

    /// <summary>
    /// One paragraph for each queue, with roughly the level to which the quests before it bring a player.
    /// </summary>
    public static SimpleQuest[] Bolgrith() =>
    [
        // Level 2: what lives round the start of the savannah.
        Hunt(SmallGame.Hare, 2, xp: 40, coins: 30),
        Once("Eat", 1, xp: 25, coins: 20),
        Hunt(SmallGame.Meerkat, 3, xp: 45, coins: 35),
        Hunt(Grazers.Gazelle, 2, xp: 60, coins: 45),
        Once("Drink", 1, xp: 40, coins: 30),
        Hunt(SmallGame.Fish, 2, xp: 60, coins: 45),
        Hunt(SmallGame.Ostrich, 2, xp: 75, coins: 55),
        Once("Eat", 3, xp: 60, coins: 45),
        Hunt(Heavyweights.Warthog, 2, xp: 100, coins: 80),

        // Level 4.
        Hunt(Grazers.Zebra, 2, xp: 120, coins: 80),
        Once("BuyHomeElement", 1, xp: 90, coins: 60),
        Hunt(Grazers.Gazelle, 4, xp: 130, coins: 85),

        // Level 5: down to the river.
        Hunt(Grazers.Wildebeest, 2, xp: 160, coins: 100),
        Hunt(SmallGame.Hare, 6, xp: 120, coins: 80),
        Hunt(Hunters.Hyena, 2, xp: 200, coins: 120),

        // Level 6.
        Hunt(Grazers.Giraffe, 1, xp: 180, coins: 110),
        Once("Eat", 5, xp: 150, coins: 90),
        Hunt(Grazers.Zebra, 4, xp: 220, coins: 130),

        // Level 7: across the river.
        Hunt(Hunters.Crocodile, 1, xp: 240, coins: 140),
        Hunt(Heavyweights.Warthog, 5, xp: 230, coins: 135),
        Hunt(Hunters.Hyena, 4, xp: 320, coins: 180),

        // A family. Below level 7, a player who had a cub already could not have the one that is asked for.
        Once("MakeLove", 1, xp: 250, coins: 400),
        Once("FeedCub", 2, xp: 150, coins: 90),
        Once("PlayWithCub", 2, xp: 150, coins: 90),

        // Level 8.
        Hunt(Grazers.Buffalo, 2, xp: 360, coins: 200),
        Hunt(Grazers.Wildebeest, 5, xp: 330, coins: 185),
        Hunt(Hunters.Crocodile, 3, xp: 420, coins: 230),

        // Level 9: the giants.
        Hunt(Heavyweights.Rhinoceros, 1, xp: 420, coins: 230),
        Hunt(Grazers.Giraffe, 4, xp: 450, coins: 240),
        Hunt(Grazers.Buffalo, 4, xp: 560, coins: 290),

        // Level 10: the bosses.
        Hunt(Heavyweights.Elephant, 1, xp: 600, coins: 320),
        Once("BossFish", 1, xp: 900, coins: 500),
        Once("BossCommon", 1, xp: 1300, coins: 750),

        // Last, because a cub takes hours to grow and the queue waits for it.
        Once("HealCub", 3, xp: 200, coins: 120),
        Once("ReleaseCub", 1, xp: 1500, coins: 1000),
    ];

    /// <summary>Gives a playable location its queue. All but the tutorial share one.</summary>
    internal static void AddTo(SceneObject owner) => owner.Add<SimpleQuestSystem>(quests =>
    {
        bool isTutorial = owner.Scene?.Name == CoreConfig.TutorialScene;
        (quests.Location, quests.QuestDb) =
            isTutorial ? (nameof(Tutorial), Tutorial()) : (nameof(Bolgrith), Bolgrith());
        quests.WakeOrder = WakeOrder;
    });

    private static SimpleQuest Hunt(Species prey, int count, int xp, int coins) =>
        Quest(QuestType.Repeatable, prey.Name, count, xp, coins);

    /// <summary>Its item needs one of the <see cref="Icons"/>, and a title and a description among the terms.</summary>
    private static SimpleQuest Once(string item, int count, int xp, int coins) =>
        Quest(QuestType.NotRepeatable, item, count, xp, coins);

    private static SimpleQuest Quest(QuestType type, string item, int count, int xp, int coins) =>
        new() { Type = type, ItemNAme = new ItemName(item), KillCount = count, XpReward = xp, CoinsReward = coins };
}
