namespace Savannah.Content;

/// <summary>Every species in the game.</summary>
public static class Bestiary
{
    public static IReadOnlyList<Species> All { get; } =
    [
        Bolgriths.Male, Bolgriths.Female, Bolgriths.Cub,
        SmallGame.Hare, SmallGame.Meerkat, SmallGame.Fish, SmallGame.Ostrich,
        Grazers.Gazelle, Grazers.Zebra, Grazers.Wildebeest, Grazers.Buffalo, Grazers.Giraffe,
        Heavyweights.Warthog, Heavyweights.Rhinoceros, Heavyweights.Elephant, Hunters.Hyena, Hunters.Crocodile,
        SmallGame.SnowHare, Grazers.Deer, Heavyweights.Boar, Heavyweights.Mammoth, Hunters.Wolf, Hunters.Bear,
        Bosses.Common, Bosses.Fish, Bosses.Dragon, Bosses.Guardian,
        Pets.Dragon, Pets.Butterfly,
    ];

    /// <summary>The species that location data names, or null when there is none.</summary>
    public static Species? Find(string name) => All.FirstOrDefault(species => species.Name == name);
}
