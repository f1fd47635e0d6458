/*
 * Lists the kinds of wild animal as data for the rest of the wildlife code. Wildlife walks the
 * full list to register templates and to fill a location's databases, while WildAnimals turns a
 * single entry into an object. Names must be distinct, since the icon dictionary is keyed by them
 * and throws on a duplicate.
 */
namespace Savannah.Content;

/// <summary>Every kind of wild animal, roughly from the easiest to the hardest of each land.</summary>
public static class WildKinds
{
    /// <summary>
    /// Must stay above All, which spreads this list while the class initialises; further down, it
    /// would still be null there. A Draught above 0 is all that makes a kind swim.
    /// </summary>
    public static IReadOnlyList<WildKind> OfSavannah { get; } =
    [
        new(SmallGame.Meerkat) { IsScared = true, Scale = 1.5f },
        new(SmallGame.Hare) { IsScared = true, Scale = 1.25f },
        new(SmallGame.Fish) { IsScared = true, Draught = 0.27f, Scale = 1.7f },
        new(Grazers.Gazelle) { IsScared = true },
        new(SmallGame.Ostrich) { IsScared = true },
        new(Heavyweights.Warthog),
        new(Grazers.Zebra) { IsScared = true },
        new(Grazers.Wildebeest),
        new(Hunters.Hyena),
        new(Grazers.Giraffe),
        new(Hunters.Crocodile) { Draught = 0.33f, Scale = 1.3f },
        new(Grazers.Buffalo),
        new(Heavyweights.Rhinoceros),
        new(Heavyweights.Elephant),
        new(Bosses.Fish) { Boss = BossType.Fish, Draught = 1.15f },
        new(Bosses.Common) { Boss = BossType.Common },
    ];

    public static IReadOnlyList<WildKind> All { get; } =
    [
        .. OfSavannah,
        new(SmallGame.SnowHare) { IsScared = true, Scale = 1.25f },
        new(Grazers.Deer) { IsScared = true },
        new(Heavyweights.Boar),
        new(Hunters.Wolf),
        new(Hunters.Bear),
        new(Heavyweights.Mammoth),
        Snowman.Kind("SnowmanFlurry", scarf: 0x3FA65A),
        Snowman.Kind("SnowmanFrost", scarf: 0x3D7FD9),
        Snowman.Kind("SnowmanBlizzard", scarf: 0xD8452F),
        new("IceGuardianBoss", Bosses.Guardian) { Boss = BossType.Guardian, Tag = "Guardian", Skulls = (3, 5) },
        new("DragonBoss", Bosses.Dragon) { Boss = BossType.Dragon, Tag = "DailyBoss", Skulls = (12, 18) },
    ];

    /// <summary>The kind with that name, or null when there is none.</summary>
    public static WildKind? Find(string name) => All.FirstOrDefault(kind => kind.Name == name);
}
