namespace Savannah.Content;

/// <summary>Marks a setting that must name a wild animal which can live outside rooms.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class AnimalNameAttribute() : ValidationAttribute("{0} names no wild animal.")
{
    public override bool IsValid(object? value) => value is string name && WildKinds.Find(name) is { Skulls: null };
}
