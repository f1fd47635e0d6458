namespace Savannah.Content;

/// <summary>A kind of wild animal. Its numbers are in the configuration document, under its name.</summary>
/// <param name="Name">Names its template, its records, its term, its icon and its quest item.</param>
public sealed record WildKind(string Name, Species Species)
{
    public WildKind(Species species) : this(species.Name, species) { }

    /// <summary>It flees instead of fighting back.</summary>
    public bool IsScared { get; init; }

    public BossType Boss { get; init; }

    /// <summary>How much of it is under water, in metres before scaling; 0 for a land animal.</summary>
    public float Draught { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>Without one it wears its species' first.</summary>
    public Coat? Coat { get; init; }

    public string Tag { get; init; } = "";

    /// <summary>For a boss of the daily event, which lives only in rooms: how many skulls it drops.</summary>
    public (int Least, int Most)? Skulls { get; init; }

    public bool Swims => Draught > 0;

    /// <summary>The path of its template.</summary>
    public string Path => $"Animals/{Name}";

    /// <summary>The name of the sprite that shows its head.</summary>
    public string Icon { get; init; } = $"animal-{Name}";

    /// <summary>Gives the species' model another look altogether. A kind that has one brings its own icon.</summary>
    public Action<CreatureModel>? Disguise { get; init; }

    public Template Template => Assets.Load<Template>(Path)!;
}
