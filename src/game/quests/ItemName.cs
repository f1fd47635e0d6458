namespace Savannah.Game.Quests;

/// <summary>The key of something that quests and kill counters count: a kind of animal, or a deed.</summary>
public sealed record ItemName(string Name)
{
    public static implicit operator string(ItemName item) => item.Name;

    public override string ToString() => Name;
}
